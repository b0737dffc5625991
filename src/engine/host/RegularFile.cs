using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Brantox.Engine;

/// <summary>
/// The one way to the player's files: only ordinary files of the game's own are opened, read up to a limit, written,
/// renamed or appended to. A pipe would hang the opening, a device or a huge file would fill memory, and a link would
/// take the game's bytes to whatever it points at; the player's folder can hold anything.
/// </summary>
public static partial class RegularFile
{
    // Neither system has its own name for these flags in .NET. Without the first, opening a pipe waits for a writer
    // for ever; the second makes the opening fail where a link stands, however it got there.
    private const int LinuxNonBlocking = 0x800;
    private const int MacNonBlocking = 0x4;
    private const int MacNoFollow = 0x100;
    private const int WriteOnly = 1;

    // Without it a program the game starts, a browser for a link, is handed the open file and its lock, and holds them
    // for as long as it runs: the game's next write of that file would find it held.
    private const int LinuxCloseOnExec = 0x80000;
    private const int MacCloseOnExec = 0x1000000;

    // A shared lock, refused at once rather than waited for: what .NET takes for a stream that lets others read, so
    // that a file another stream holds alone is as closed to this one as to any of .NET's own.
    private const int SharedLockNow = 1 | 4;
    private const int SoleLockNow = 2 | 4;

    // Arm keeps the flag where other Linux systems keep the one for folders.
    private static int LinuxNoFollow =>
        RuntimeInformation.ProcessArchitecture is Architecture.Arm or Architecture.Arm64 ? 0x8000 : 0x20000;

    /// <summary>
    /// Whether a link stands at the path, wherever it points and also when it points nowhere. Like File.Exists, no for
    /// a path that is empty, malformed or out of reach.
    /// </summary>
    public static bool IsLink(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget != null;
        }
        catch (Exception unreadable) when (unreadable is ArgumentException || PlayerFiles.IsFileFailure(unreadable))
        {
            return false;
        }
    }

    /// <summary>
    /// Whether anything at all stands at the path, a link that points nowhere among them. Nothing does beyond a link
    /// at a folder among the player's files, which is moved aside first.
    /// </summary>
    public static bool Exists(string path)
    {
        KeepToOwnFolders(path);
        return Stands(path);
    }

    /// <summary>
    /// Renames whatever stands at the path to "name.why-yyyyMMdd-HHmmss" beside it, a link as a link, and gives that
    /// path.
    /// </summary>
    /// <exception cref="IOException">It could not be renamed.</exception>
    internal static string MoveAside(string path, string why)
    {
        string kept = $"{path}.{why}-{Clock.UtcNow:yyyyMMdd-HHmmss}";
        for (int copy = 2; Stands(kept); copy++)
            kept = $"{path}.{why}-{Clock.UtcNow:yyyyMMdd-HHmmss}-{copy}";
        MoveEntry(path, kept);
        return kept;
    }

    /// <summary>Renames whatever stands at the path, a link as a link, to a name where nothing stands.</summary>
    /// <exception cref="IOException">It could not be renamed.</exception>
    internal static void MoveTo(string from, string to)
    {
        KeepToOwnFolders(from);
        KeepToOwnFolders(to);
        MoveEntry(from, to);
    }

    // Renames a link itself, wherever it points and also when it points nowhere, or a folder or a file.
    private static void MoveEntry(string from, string to)
    {
        if (OperatingSystem.IsWindows())
        {
            if (Directory.Exists(from))
                Directory.Move(from, to);
            else
                File.Move(from, to);
            return;
        }

        // .NET looks at what a link points to before it renames, and refuses a link that points nowhere.
        if (RenameEntry(from, to) != 0)
            throw new IOException(
                $"{Path.GetFileName(from)} could not be renamed (error {Marshal.GetLastPInvokeError()}).",
                Marshal.GetLastPInvokeError()
            );
    }

    private static bool Stands(string path) => File.Exists(path) || Directory.Exists(path) || IsLink(path);

    // The folders on the way to a file are checked at every use, since a link can be put in their place at any time.
    private static void KeepToOwnFolders(string path)
    {
        if (Path.GetDirectoryName(path) is { Length: > 0 } folder)
            PlayerFiles.OwnFolder(folder);
    }

    /// <summary>The file's whole content.</summary>
    /// <exception cref="IOException">It is missing, no ordinary file, longer than the limit, or cannot be read.</exception>
    public static byte[] ReadAll(string path, long maxBytes)
    {
        using FileStream stream = OpenRead(path, maxBytes);
        return ReadUpTo(stream, maxBytes);
    }

    /// <summary>A stream over an ordinary file no longer than the limit.</summary>
    /// <exception cref="IOException">It is missing, no ordinary file, longer than the limit, or cannot be opened.</exception>
    public static FileStream OpenRead(string path, long maxBytes)
    {
        FileStream stream = Open(path, writing: false);
        try
        {
            // A device such as an endless source of zeros seeks but has no length; a pipe does not seek at all.
            if (!stream.CanSeek || (stream.Length == 0 && IsDevice(path)))
                throw NoOrdinaryFile(path);
            if (stream.Length > maxBytes)
                throw new FileTooLargeException(Path.GetFileName(path), stream.Length, maxBytes);
            return stream;
        }
        catch
        {
            stream.Dispose();
            throw;
        }
    }

    private static byte[] ReadUpTo(Stream stream, long maxBytes)
    {
        using var content = new MemoryStream((int)Math.Min(stream.Length, maxBytes));
        var buffer = new byte[81920];
        int read;
        while ((read = stream.Read(buffer)) > 0)
        {
            content.Write(buffer, 0, read);
            if (content.Length > maxBytes)
                throw new FileTooLargeException(
                    stream is FileStream file ? Path.GetFileName(file.Name) : "",
                    content.Length,
                    maxBytes
                );
        }
        return content.ToArray();
    }

    private static FileStream Open(string path, bool writing)
    {
        KeepToOwnFolders(path);
        if (IsLink(path))
            throw new LinkRefusedException(path);
        if (OperatingSystem.IsWindows())
            return writing
                ? new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.None)
                : new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        if (!File.Exists(path))
            throw new FileNotFoundException($"{Path.GetFileName(path)} is missing.", path);

        int flags = OperatingSystem.IsMacOS()
            ? MacNonBlocking | MacNoFollow | MacCloseOnExec
            : LinuxNonBlocking | LinuxNoFollow | LinuxCloseOnExec;
        int descriptor = OpenDescriptor(path, writing ? flags | WriteOnly : flags);
        if (descriptor < 0)
            throw new IOException(
                $"{Path.GetFileName(path)} cannot be opened (error {Marshal.GetLastPInvokeError()}).",
                Marshal.GetLastPInvokeError()
            );
        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        if (Lock(descriptor, writing ? SoleLockNow : SharedLockNow) != 0)
        {
            handle.Dispose();
            throw new FileHeldException(path);
        }

        // Read through a second name, a file only shows what it holds; written through one, it would change another.
        if (Stranger(handle) is { } stranger && (writing || stranger != OtherName))
        {
            handle.Dispose();
            throw new StrangerRefusedException(path, stranger);
        }
        return new FileStream(handle, writing ? FileAccess.Write : FileAccess.Read);
    }

    private static IOException NoOrdinaryFile(string path) => new($"{Path.GetFileName(path)} is not an ordinary file.");

    // Character and block devices live under /dev; a link there is followed to its end before the check.
    private static bool IsDevice(string path)
    {
        string final =
            new FileInfo(path).ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? Path.GetFullPath(path);
        return final.StartsWith("/dev/", StringComparison.Ordinal)
            || final.StartsWith("/proc/", StringComparison.Ordinal);
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int OpenDescriptor(string path, int flags);

    [LibraryImport("libc", EntryPoint = "rename", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int RenameEntry(string from, string to);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Lock(int descriptor, int operation);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Sync(SafeFileHandle handle);
}
