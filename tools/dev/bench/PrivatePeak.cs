using Microsoft.Win32.SafeHandles;

namespace Brantox.Dev;

/// <summary>
/// The most memory the process has held of its own, sampled while it runs: what the system counts as resident less
/// the pages read from files (libraries and assemblies), which the system shares between processes and can drop and
/// read again at need. Linux only. A sample makes no garbage, so that it does not add to what it measures.
/// </summary>
internal sealed class PrivatePeak : IDisposable
{
    private const string Status = "/proc/self/status";
    private static readonly TimeSpan Every = TimeSpan.FromMilliseconds(50);

    private readonly byte[] text = new byte[8192];
    private readonly Lock sampling = new();
    private readonly Timer timer;
    private long peakKb;

    public PrivatePeak() => timer = new Timer(_ => Sample(), null, TimeSpan.Zero, Every);

    /// <summary>In megabytes; null where the system does not say.</summary>
    public double? Megabytes
    {
        get
        {
            Sample();
            lock (sampling)
                return peakKb > 0 ? Math.Round(peakKb / 1024.0) : null;
        }
    }

    public void Dispose() => timer.Dispose();

    private void Sample()
    {
        if (!OperatingSystem.IsLinux())
            return;

        lock (sampling)
        {
            int length;
            using (SafeFileHandle file = File.OpenHandle(Status))
                length = RandomAccess.Read(file, text, 0);
            ReadOnlySpan<byte> status = text.AsSpan(0, length);
            peakKb = Math.Max(peakKb, Kilobytes(status, "RssAnon:"u8) + Kilobytes(status, "RssShmem:"u8));
        }
    }

    private static long Kilobytes(ReadOnlySpan<byte> status, ReadOnlySpan<byte> field)
    {
        int at = status.IndexOf(field);
        if (at < 0)
            return 0;

        long kb = 0;
        foreach (byte character in status[(at + field.Length)..])
        {
            if (character == (byte)'\n')
                break;
            if (char.IsAsciiDigit((char)character))
                kb = kb * 10 + (character - '0');
        }
        return kb;
    }
}
