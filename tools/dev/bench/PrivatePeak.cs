using System.Globalization;

namespace Brantox.Dev;

/// <summary>
/// The most memory the process has held of its own, sampled while it runs: what the system counts as resident less
/// the pages read from files (libraries and assemblies), which the system shares between processes and can drop and
/// read again at need. Linux only.
/// </summary>
internal sealed class PrivatePeak : IDisposable
{
    private const string Status = "/proc/self/status";
    private static readonly TimeSpan Every = TimeSpan.FromMilliseconds(50);

    private readonly Timer timer;
    private long peakKb;

    public PrivatePeak() => timer = new Timer(_ => Sample(), null, TimeSpan.Zero, Every);

    /// <summary>In megabytes; null where the system does not say.</summary>
    public double? Megabytes
    {
        get
        {
            Sample();
            long peak = Interlocked.Read(ref peakKb);
            return peak > 0 ? Math.Round(peak / 1024.0) : null;
        }
    }

    public void Dispose() => timer.Dispose();

    private void Sample()
    {
        if (!OperatingSystem.IsLinux())
            return;

        long kb = 0;
        foreach (string line in File.ReadLines(Status))
            if (
                line.StartsWith("RssAnon:", StringComparison.Ordinal)
                || line.StartsWith("RssShmem:", StringComparison.Ordinal)
            )
                kb += long.Parse(
                    line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1],
                    CultureInfo.InvariantCulture
                );

        long seen;
        while (kb > (seen = Interlocked.Read(ref peakKb)) && Interlocked.CompareExchange(ref peakKb, kb, seen) != seen)
        { }
    }
}
