namespace Brantox.Core;

/// <summary>Why a save did not reach the disk, in the words of the translation key that tells the player.</summary>
public static class SaveFailure
{
    public const string DiskFull = "savenotice.reason.full";
    public const string ReadOnly = "savenotice.reason.readonly";
    public const string Refused = "savenotice.reason.refused";
    public const string Other = "savenotice.reason.other";

    // The system's own error numbers, which .NET passes on as the low bits of the result: no space on Linux and
    // macOS, and the two "disk full" codes of Windows; a read-only file system on Linux and macOS.
    private static readonly int[] DiskFullCodes = [28, 112, 39];
    private static readonly int[] ReadOnlyCodes = [30];

    public static string Describe(Exception failure)
    {
        int code = failure.HResult & 0xFFFF;
        return failure switch
        {
            UnauthorizedAccessException when ReadOnlyCodes.Contains(code) => ReadOnly,
            UnauthorizedAccessException => Refused,
            IOException when DiskFullCodes.Contains(code) => DiskFull,
            IOException when ReadOnlyCodes.Contains(code) => ReadOnly,
            IOException when failure.Message.Contains("Read-only", StringComparison.OrdinalIgnoreCase) => ReadOnly,
            _ => Other,
        };
    }
}
