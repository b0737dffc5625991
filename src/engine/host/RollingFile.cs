namespace Brantox.Engine;

/// <summary>
/// A file of lines that never throws and never grows past its limit: when full it becomes the one older copy. It is
/// written only while it is an ordinary file of the game's own: a link at its name, or at its older copy's, is left
/// alone and the line is refused.
/// </summary>
public sealed class RollingFile(string path, long limitBytes = 512 * 1024)
{
    private readonly Lock gate = new();

    /// <summary>Why the last line was refused, or null once a line is written.</summary>
    public string? Failure { get; private set; }

    public bool Append(string line)
    {
        lock (gate)
        {
            try
            {
                if (new FileInfo(path) is { Exists: true } file && file.Length + line.Length > limitBytes)
                    RegularFile.Rename(path, path + ".old");
                using FileStream stream = RegularFile.OpenAppend(path);
                stream.Write(System.Text.Encoding.UTF8.GetBytes(line + "\n"));
                Failure = null;
                return true;
            }
            catch (Exception failure) when (PlayerFiles.IsFileFailure(failure))
            {
                Failure = failure.Message;
                return false;
            }
        }
    }
}
