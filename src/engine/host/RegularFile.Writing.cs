using System.Runtime.InteropServices;

namespace Brantox.Engine;

// Writing. Nothing is ever written into a file that was there before except by OpenWrite and OpenAppend, which
// open only an ordinary file and never through a link; everything else is a new file renamed into place.
public static partial class RegularFile
{
    /// <summary>The name, after the file's own, of the copy that a whole-file write makes before it renames it.</summary>
    public const string UnfinishedSuffix = ".new";

    /// <summary>
    /// Makes the path a new ordinary file holding the bytes, on the disk before it returns. Whatever stood at the name
    /// goes first (a link, a folder, a pipe or a device moved aside as it stands, never followed), and the file is
    /// then made only where nothing stands, so that neither a copy left by a crash nor a link put in its place can
    /// take the bytes anywhere else.
    /// </summary>
    /// <exception cref="IOException">The file could not be written whole.</exception>
    public static void WriteNew(string path, ReadOnlySpan<byte> bytes)
    {
        KeepToOwnFolders(path);

        // A folder at a copy's name would stop every write of its file for good: it goes aside whole, untouched, and
        // so does any other stranger, with a line. A file with a second name loses only this one.
        PlayerFiles.MoveAsideUnlessFile(path);
        File.Delete(path);
        using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        file.Write(bytes);
        FlushToDisk(file);
    }

    /// <summary>Replaces a file whole or not at all, through a new copy beside it.</summary>
    /// <exception cref="IOException">A link or a folder stands at the name, or the write failed.</exception>
    public static void WriteWhole(string path, ReadOnlySpan<byte> bytes)
    {
        KeepToOwnFolders(path);
        RefuseUnlessFileOrNothing(path);
        string unfinished = path + UnfinishedSuffix;
        WriteNew(unfinished, bytes);
        Rename(unfinished, path);
    }

    /// <summary>Removes whatever stands at the name, a link as a link. Nothing at all is no failure.</summary>
    /// <exception cref="IOException">A folder stands there, or it could not be removed.</exception>
    public static void Delete(string path)
    {
        KeepToOwnFolders(path);
        File.Delete(path);
    }

    /// <summary>Renames an ordinary file onto a name where an ordinary file or nothing stands.</summary>
    /// <exception cref="IOException">A link or a folder stands at either name, or the rename failed.</exception>
    public static void Rename(string from, string to)
    {
        KeepToOwnFolders(from);
        KeepToOwnFolders(to);
        RefuseUnlessFile(from);
        RefuseUnlessFileOrNothing(to);
        File.Move(from, to, overwrite: true);
    }

    /// <summary>
    /// Puts an ordinary file in the place of another in one step, which becomes the backup in place of whatever
    /// ordinary file was the backup.
    /// </summary>
    /// <exception cref="IOException">A link or a folder stands at any of the names, or the replacing failed.</exception>
    public static void Replace(string from, string to, string backup)
    {
        KeepToOwnFolders(from);
        KeepToOwnFolders(to);
        KeepToOwnFolders(backup);
        RefuseUnlessFile(from);
        RefuseUnlessFile(to);
        RefuseUnlessFileOrNothing(backup);
        File.Replace(from, to, backup);
    }

    /// <summary>A stream at the start of an ordinary file, which is made if nothing stands at its name.</summary>
    /// <exception cref="IOException">A link or anything but an ordinary file stands there, or it cannot be opened.</exception>
    public static FileStream OpenWrite(string path)
    {
        if (!Exists(path))
        {
            try
            {
                return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (Exists(path))
            {
                // Made by someone else in the meantime: opened below like any file that was there.
            }
        }

        FileStream stream = Open(path, writing: true);
        if (stream.CanSeek && !IsDevice(path))
            return stream;
        stream.Dispose();
        throw NoOrdinaryFile(path);
    }

    /// <summary>A stream at the end of an ordinary file, which is made if nothing stands at its name.</summary>
    /// <exception cref="IOException">A link or anything but an ordinary file stands there, or it cannot be opened.</exception>
    public static FileStream OpenAppend(string path)
    {
        FileStream stream = OpenWrite(path);
        stream.Seek(0, SeekOrigin.End);
        return stream;
    }

    /// <summary>Sends what the stream holds to the disk, and throws unless the system says that it got there.</summary>
    /// <exception cref="IOException">The system could not write it.</exception>
    public static void FlushToDisk(FileStream file)
    {
        // .NET lets some failures of the system's own flush pass as success, and the game would rename a copy that
        // is not on the disk over the one that is.
        if (OperatingSystem.IsWindows())
        {
            file.Flush(flushToDisk: true);
            return;
        }
        file.Flush();
        if (Sync(file.SafeFileHandle) != 0)
        {
            int error = Marshal.GetLastPInvokeError();
            throw new IOException($"{Path.GetFileName(file.Name)} did not reach the disk (error {error}).", error);
        }
    }

    private static void RefuseUnlessFile(string path)
    {
        RefuseUnlessFileOrNothing(path);
        if (!File.Exists(path))
            throw new FileNotFoundException($"{Path.GetFileName(path)} is missing.", path);
    }

    private static void RefuseUnlessFileOrNothing(string path)
    {
        if (IsLink(path))
            throw new LinkRefusedException(path);
        if (Directory.Exists(path))
            throw new UnauthorizedAccessException($"{Path.GetFileName(path)} is a folder, not a file.");
    }
}
