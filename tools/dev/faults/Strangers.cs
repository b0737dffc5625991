using System.Diagnostics;

namespace Brantox.Dev;

/// <summary>Puts each kind of <see cref="Standing"/> at a name.</summary>
public static class Strangers
{
    /// <summary>
    /// Puts it at the path. Links lead to <paramref name="outside"/>, a file beyond the player's folder whose bytes
    /// must never change; the device is one that takes whatever is written and gives nothing back.
    /// </summary>
    /// <exception cref="InvalidOperationException">The system would not make it.</exception>
    public static void Put(Standing standing, string path, string outside)
    {
        switch (standing)
        {
            case Standing.LinkToAFile:
                File.CreateSymbolicLink(path, outside);
                break;
            case Standing.LinkToNothing:
                File.CreateSymbolicLink(path, outside + ".nowhere");
                break;
            case Standing.HardLink:
                Run("ln", outside, path);
                break;
            case Standing.Folder:
                Directory.CreateDirectory(path);
                break;
            case Standing.Pipe:
                Run("mkfifo", path);
                break;
            case Standing.Device:
                Run("mknod", path, "c", "1", "3");
                break;
        }
    }

    /// <summary>Whether this system lets a device be made in the folder, as only a privileged user can.</summary>
    public static bool CanMakeDevice(string folder)
    {
        string trial = Path.Combine(folder, ".device-trial");
        try
        {
            Put(Standing.Device, trial, "");
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
        finally
        {
            File.Delete(trial);
        }
    }

    private static void Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardError = true };
        using Process made = Process.Start(start)!;
        made.WaitForExit();
        if (made.ExitCode != 0)
            throw new InvalidOperationException($"{program} failed: {made.StandardError.ReadToEnd()}");
    }
}
