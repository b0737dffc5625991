namespace Brantox.Core;

/// <summary>Why a save did not reach the disk, in the words of the translation key that tells the player.</summary>
public static class SaveFailure
{
    public const string DiskFull = "savenotice.reason.full";
    public const string ReadOnly = "savenotice.reason.readonly";
    public const string Refused = "savenotice.reason.refused";
    public const string Other = "savenotice.reason.other";

    // The system's own error numbers, which .NET passes on as the low bits of the result. Windows wraps its own in a
    // result of its kind, and its "disk full" 39 is "directory not empty" elsewhere, so the two are told apart.
    private const int WindowsResult = unchecked((int)0x80070000);
    private static readonly int[] WindowsDiskFullCodes = [112, 39];
    private static readonly int[] UnixDiskFullCodes = [28, OperatingSystem.IsMacOS() ? 69 : 122];
    private static readonly int[] ReadOnlyCodes = [30];

    public static string Describe(Exception failure)
    {
        int code = failure.HResult & 0xFFFF;
        bool fromWindows = (failure.HResult & unchecked((int)0xFFFF0000)) == WindowsResult;
        int[] diskFullCodes = fromWindows ? WindowsDiskFullCodes : UnixDiskFullCodes;
        return failure switch
        {
            UnauthorizedAccessException when ReadOnlyCodes.Contains(code) => ReadOnly,
            UnauthorizedAccessException => Refused,
            IOException when diskFullCodes.Contains(code) => DiskFull,
            IOException when ReadOnlyCodes.Contains(code) => ReadOnly,
            IOException when failure.Message.Contains("Read-only", StringComparison.OrdinalIgnoreCase) => ReadOnly,
            _ => Other,
        };
    }
}
