using System.Diagnostics;

namespace Brantox.Dev;

/// <summary>
/// Makes the system refuse every write of a file while it lasts, as a locked-down folder would: its name, or that of
/// the temporary copy a save makes, is taken by a file that the system lets nobody remove or replace, not even an
/// administrator. Where the user cannot mark a file so, the folder itself is made to refuse new files, which binds
/// everyone but an administrator.
/// </summary>
public sealed class WriteRefusal : IDisposable
{
    private const UnixFileMode ReadOnlyFolder = UnixFileMode.UserRead | UnixFileMode.UserExecute;

    private readonly string blocker;
    private readonly string folder;
    private readonly UnixFileMode folderMode;
    private readonly bool marked;
    private bool lifted;

    public WriteRefusal(string path)
    {
        blocker = path;
        folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        File.WriteAllBytes(blocker, []);
        marked = Attribute("+i");
        if (marked || OperatingSystem.IsWindows())
            return;
        folderMode = File.GetUnixFileMode(folder);
        File.SetUnixFileMode(folder, ReadOnlyFolder);
    }

    /// <summary>Lets writes go on again.</summary>
    public void Dispose()
    {
        if (lifted)
            return;
        lifted = true;
        if (marked)
            Attribute("-i");
        else if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(folder, folderMode);
        File.Delete(blocker);
    }

    private bool Attribute(string change)
    {
        var start = new ProcessStartInfo("chattr", [change, blocker])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        try
        {
            using Process process = Process.Start(start)!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
