namespace Brantox.Engine;

/// <summary>
/// A file of lines that never throws and never grows past its limit: when full it becomes the one older copy. It is
/// appended to only while it is an ordinary file of the game's own with no other name: whatever else stands at its
/// name (a link, a folder, a pipe, a device, a file with a second name elsewhere) is moved aside, never followed or
/// written into, with a line of its own, and the file starts afresh. So is a link or a folder at the older copy's name.
/// </summary>
public sealed class RollingFile(string path, long limitBytes = 512 * 1024)
{
    private readonly Lock gate = new();

    /// <summary>Why the last line was refused, or null once a line is written.</summary>
    public string? Failure { get; private set; }

    private string Older => path + ".old";

    public bool Append(string line)
    {
        string? movedAside = null;
        string? strangerMoved = null;
        bool written = false;
        lock (gate)
        {
            try
            {
                strangerMoved = PlayerFiles.StrangerMovedAside(path);
                if (new FileInfo(path) is { Exists: true } file && file.Length + line.Length > limitBytes)
                    movedAside = Rotate();
                using (FileStream stream = RegularFile.OpenAppend(path))
                    stream.Write(System.Text.Encoding.UTF8.GetBytes(line + "\n"));
                Failure = null;
                written = true;
            }
            catch (Exception failure) when (PlayerFiles.IsFileFailure(failure))
            {
                Failure = failure.Message;
            }
        }

        // Out of the lock and after the line, since the log's own file takes this as a line like any other.
        if (strangerMoved is not null)
            Log.Warning(strangerMoved);
        if (movedAside is not null)
            Log.Warning($"{Path.GetFileName(Older)} was no file of the game's own, and was kept as {movedAside}.");
        return written;
    }

    // Answers the name that a link or a folder at the older copy's name was moved to, if one stood there.
    private string? Rotate()
    {
        string? movedAside = null;
        if (RegularFile.IsLink(Older))
            movedAside = Path.GetFileName(RegularFile.MoveAside(Older, "link"));
        else if (Directory.Exists(Older))
            movedAside = Path.GetFileName(RegularFile.MoveAside(Older, "folder"));
        RegularFile.Rename(path, Older);
        return movedAside;
    }
}
