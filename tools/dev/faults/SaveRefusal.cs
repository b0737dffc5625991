using System.Diagnostics;

namespace Brantox.Dev;

/// <summary>
/// Makes the system refuse every save of a file while it lasts, as a locked-down folder would: the name of its
/// temporary copy is taken by a file that the system lets nobody remove, not even an administrator. Where the user
/// cannot mark a file so, the folder itself is made to refuse new files, which binds everyone but an administrator.
/// </summary>
public sealed class SaveRefusal : IDisposable
{
    private const UnixFileMode ReadOnlyFolder = UnixFileMode.UserRead | UnixFileMode.UserExecute;

    private readonly string blocker;
    private readonly string folder;
    private readonly UnixFileMode folderMode;
    private readonly bool marked;
    private bool lifted;

    public SaveRefusal(string tempPath)
    {
        blocker = tempPath;
        folder = Path.GetDirectoryName(Path.GetFullPath(tempPath))!;
        File.WriteAllBytes(blocker, []);
        marked = Attribute("+i");
        if (marked || OperatingSystem.IsWindows())
            return;
        folderMode = File.GetUnixFileMode(folder);
        File.SetUnixFileMode(folder, ReadOnlyFolder);
    }

    /// <summary>Lets saves go on again.</summary>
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
