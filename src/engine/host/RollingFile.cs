namespace Brantox.Engine;

/// <summary>A file of lines that never throws and never grows past its limit: when full it becomes the one older copy.</summary>
public sealed class RollingFile(string path, long limitBytes = 512 * 1024)
{
    private readonly Lock gate = new();

    public bool Append(string line)
    {
        lock (gate)
        {
            try
            {
                if (new FileInfo(path) is { Exists: true } file && file.Length + line.Length > limitBytes)
                    File.Move(path, path + ".old", overwrite: true);
                File.AppendAllText(path, line + "\n");
                return true;
            }
            catch (Exception failure) when (PlayerFiles.IsFileFailure(failure))
            {
                return false;
            }
        }
    }
}
