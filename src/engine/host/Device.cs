/*
 * Answers for the machine's memory, language and network once Open has read the settings; until
 * then memory is 0 and the culture invariant.
 */
using System.Globalization;

namespace Brantox.Engine;

/// <summary>What the machine reports of itself. The settings' "device" section overrides each answer.</summary>
public static class Device
{
    private const int BytesPerMegabyte = 1024 * 1024;

    /// <summary>0 when there is no figure.</summary>
    public static int MemoryMb { get; private set; }

    public static CultureInfo Culture { get; set; } = CultureInfo.InvariantCulture;

    /// <summary>
    /// Taken from the settings alone, Local by default: nothing here probes the connection.
    /// </summary>
    public static NetworkKind Network { get; private set; }

    internal static void Open()
    {
        Overrides overrides = Settings.Section<Overrides>("device");
        // The default of -1 asks the runtime, while an override of 0 stands. 8589934592 available
        // bytes come out as 8192.
        MemoryMb =
            overrides.MemoryMb >= 0
                ? overrides.MemoryMb
                : (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / BytesPerMegabyte);
        Culture = overrides.Language == "" ? CultureInfo.CurrentUICulture : CultureNamed(overrides.Language);
        Network = overrides.Network;
    }

    private static CultureInfo CultureNamed(string name)
    {
        try
        {
            return CultureInfo.GetCultureInfo(name);
        }
        catch (CultureNotFoundException)
        {
            // Turns an unknown culture into a settings error that names the key.
            throw Settings.Malformed("device.language", "names no language");
        }
    }

    private sealed record Overrides(int MemoryMb = -1, string Language = "", NetworkKind Network = NetworkKind.Local);
}
