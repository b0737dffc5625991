using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Brantox.Engine;

// What stands at a name, asked of the system itself: .NET tells a link and a folder apart, but not a pipe, a device or
// a file that has a second name elsewhere, whose bytes the game would then be writing into someone else's file.
public static partial class RegularFile
{
    // The statx record is laid out alike on every Linux machine, which the older stat record is not.
    private const int StatxBytes = 256;
    private const int StatxLinksAt = 16;
    private const int StatxModeAt = 28;
    private const int StatxInodeAt = 32;
    private const int StatxDeviceAt = 136;
    private const uint StatxTypeModeLinksInode = 0x1 | 0x2 | 0x4 | 0x100;
    private const int AtEmptyPath = 0x1000;
    private const int AtNoFollow = 0x100;
    private const int AtWorkingFolder = -100;

    private const int KindMask = 0xF000;
    private const int OrdinaryKind = 0x8000;
    private const int FolderKind = 0x4000;
    private const int LinkKind = 0xA000;
    private const int PipeKind = 0x1000;
    private const int SocketKind = 0xC000;
    private const int CharacterDeviceKind = 0x2000;
    private const int BlockDeviceKind = 0x6000;

    /// <summary>What <see cref="Stranger(string)"/> says of an ordinary file that has a second name elsewhere.</summary>
    public const string OtherName = "a file with another name";

    // A claim whose name was moved or replaced between the opening and the lock is tried again, this often.
    private const int ClaimAttempts = 3;

    /// <summary>
    /// What stands at the path, said in a few words ("a link", "a pipe", "a file with another name"), or null when it
    /// is an ordinary file with no other name, or nothing at all. Never follows a link.
    /// </summary>
    public static string? Stranger(string path)
    {
        if (IsLink(path))
            return "a link";
        if (Directory.Exists(path))
            return "a folder";
        if (!File.Exists(path) || !OperatingSystem.IsLinux())
            return null;
        return Describe(StatAt(path));
    }

    /// <summary>The one word for a stranger's kind that the name it is moved aside to carries.</summary>
    public static string StrangerWord(string stranger) =>
        stranger switch
        {
            "a link" => "link",
            "a folder" => "folder",
            "a pipe" => "pipe",
            "a device" => "device",
            "a socket" => "socket",
            OtherName => "linked",
            _ => "other",
        };

    // Null for an ordinary file with one name; otherwise what it is. A record the system would not give is taken as
    // an ordinary file, so that a system without statx keeps the checks that .NET makes.
    private static string? Describe(FileRecord? record) =>
        record switch
        {
            null => null,
            { Kind: OrdinaryKind, Links: <= 1 } => null,
            { Kind: OrdinaryKind } => OtherName,
            { Kind: FolderKind } => "a folder",
            { Kind: LinkKind } => "a link",
            { Kind: PipeKind } => "a pipe",
            { Kind: SocketKind } => "a socket",
            { Kind: CharacterDeviceKind or BlockDeviceKind } => "a device",
            _ => "no ordinary file",
        };

    /// <summary>
    /// Holds the system's advisory lock, alone, on an ordinary file of the game's own at the path, made there if
    /// nothing stands at the name. Whatever else stands there is moved aside first, by <paramref name="moveAside"/>,
    /// except a file with a second name, which may be the very file that another process holds its lock on: it is
    /// moved aside only once its lock was found free. Null when another process holds the lock.
    /// </summary>
    /// <exception cref="IOException">The file could not be made, opened or locked.</exception>
    public static FileStream? HoldAlone(string path, Action<string> moveAside)
    {
        for (int attempt = 1; ; attempt++)
        {
            if (Stranger(path) is { } and not OtherName)
                moveAside(path);
            FileStream stream;
            try
            {
                stream = OpenWrite(path);
            }
            catch (FileHeldException)
            {
                return null;
            }
            catch (StrangerRefusedException refused) when (refused.Stranger == OtherName && attempt < ClaimAttempts)
            {
                moveAside(path);
                continue;
            }
            if (StillAt(stream.SafeFileHandle, path) || attempt == ClaimAttempts)
                return stream;
            stream.Dispose();
        }
    }

    /// <summary>What an open descriptor is, as <see cref="Stranger(string)"/> says it; null for an ordinary file of one name.</summary>
    private static string? Stranger(SafeFileHandle handle) =>
        OperatingSystem.IsLinux() ? Describe(Stat(handle.DangerousGetHandle().ToInt32(), "", AtEmptyPath)) : null;

    /// <summary>Whether the open descriptor and the name are the same file, so that no one swapped the name meanwhile.</summary>
    private static bool StillAt(SafeFileHandle handle, string path)
    {
        if (!OperatingSystem.IsLinux())
            return true;
        FileRecord? open = Stat(handle.DangerousGetHandle().ToInt32(), "", AtEmptyPath);
        FileRecord? named = StatAt(path);
        return open is null || (named is { } at && at.Device == open.Value.Device && at.Inode == open.Value.Inode);
    }

    private static FileRecord? StatAt(string path) => Stat(AtWorkingFolder, Path.GetFullPath(path), AtNoFollow);

    private static FileRecord? Stat(int descriptor, string path, int flags)
    {
        var record = new byte[StatxBytes];
        if (StatRecord(descriptor, path, flags, StatxTypeModeLinksInode, record) != 0)
            return null;
        return new FileRecord(
            BitConverter.ToUInt16(record, StatxModeAt) & KindMask,
            BitConverter.ToUInt32(record, StatxLinksAt),
            BitConverter.ToUInt64(record, StatxDeviceAt),
            BitConverter.ToUInt64(record, StatxInodeAt)
        );
    }

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int StatRecord(int descriptor, string path, int flags, uint mask, byte[] record);

    private readonly record struct FileRecord(int Kind, uint Links, ulong Device, ulong Inode);
}
