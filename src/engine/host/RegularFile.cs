using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Brantox.Engine;

/// <summary>
/// Opens a player's file for reading only if it is an ordinary file, and reads it only up to a limit. A pipe would
/// hang the opening and a device or a huge file would fill memory, and the player's folder can hold anything.
/// </summary>
public static partial class RegularFile
{
    // Neither system has its own name for this flag in .NET. Without it, opening a pipe waits for a writer for ever.
    private const int LinuxNonBlocking = 0x800;
    private const int MacNonBlocking = 0x4;

    // A shared lock, refused at once rather than waited for: what .NET takes for a stream that lets others read, so
    // that a file another stream holds alone is as closed to this one as to any of .NET's own.
    private const int SharedLockNow = 1 | 4;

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
        FileStream stream = Open(path);
        try
        {
            // A device such as an endless source of zeros seeks but has no length; a pipe does not seek at all.
            if (!stream.CanSeek || (stream.Length == 0 && IsDevice(path)))
                throw new IOException($"{Path.GetFileName(path)} is not an ordinary file.");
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

    private static FileStream Open(string path)
    {
        if (OperatingSystem.IsWindows())
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        if (!File.Exists(path))
            throw new FileNotFoundException($"{Path.GetFileName(path)} is missing.", path);

        int flags = OperatingSystem.IsMacOS() ? MacNonBlocking : LinuxNonBlocking;
        int descriptor = OpenDescriptor(path, flags);
        if (descriptor < 0)
            throw new IOException(
                $"{Path.GetFileName(path)} cannot be opened (error {Marshal.GetLastPInvokeError()})."
            );
        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        if (Lock(descriptor, SharedLockNow) != 0)
        {
            handle.Dispose();
            throw new IOException($"{Path.GetFileName(path)} is held by another.");
        }
        return new FileStream(handle, FileAccess.Read);
    }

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

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Lock(int descriptor, int operation);
}
