using Microsoft.Win32.SafeHandles;

namespace Brantox.Dev;

/// <summary>
/// The most memory a process has held of its own, sampled while it runs: what the system counts as resident less
/// the pages read from files (libraries and assemblies), which the system shares between processes and can drop and
/// read again at need. Beside it, the system's own peak of what was resident. Linux only. A sample makes no garbage,
/// so that it does not add to what it measures.
/// </summary>
internal sealed class PrivatePeak : IDisposable
{
    private static readonly TimeSpan Every = TimeSpan.FromMilliseconds(50);

    private readonly string status;
    private readonly byte[] text = new byte[8192];
    private readonly Lock sampling = new();
    private readonly Timer timer;
    private long peakKb;
    private long residentPeakKb;

    /// <param name="process">Another process to sample, rather than this one.</param>
    public PrivatePeak(int? process = null)
    {
        status = process is { } id ? $"/proc/{id}/status" : "/proc/self/status";
        timer = new Timer(_ => Sample(), null, TimeSpan.Zero, Every);
    }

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

    /// <summary>The most that was resident, shared pages included, in megabytes; null where the system does not say.</summary>
    public double? ResidentMegabytes
    {
        get
        {
            Sample();
            lock (sampling)
                return residentPeakKb > 0 ? Math.Round(residentPeakKb / 1024.0) : null;
        }
    }

    public void Dispose() => timer.Dispose();

    /// <summary>What this process holds of its own at this moment, in megabytes; null where the system does not say.</summary>
    public static double? OwnMegabytesNow()
    {
        using var now = new PrivatePeak();
        return now.Megabytes;
    }

    private void Sample()
    {
        if (!OperatingSystem.IsLinux())
            return;

        lock (sampling)
        {
            int length;
            try
            {
                using SafeFileHandle file = File.OpenHandle(status);
                length = RandomAccess.Read(file, text, 0);
            }
            catch (Exception gone) when (gone is FileNotFoundException or DirectoryNotFoundException or IOException)
            {
                // Another process that has exited keeps the peak it had.
                return;
            }
            ReadOnlySpan<byte> fields = text.AsSpan(0, length);
            peakKb = Math.Max(peakKb, Kilobytes(fields, "RssAnon:"u8) + Kilobytes(fields, "RssShmem:"u8));
            residentPeakKb = Math.Max(residentPeakKb, Kilobytes(fields, "VmHWM:"u8));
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
