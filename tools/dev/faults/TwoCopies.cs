using System.Diagnostics;
using Brantox.Desktop;

namespace Brantox.Dev;

/// <summary>
/// Starts the real program on a folder, and a second copy once the first holds its claim, and says what did not
/// hold: the second must refuse, telling why, while the first goes on.
/// </summary>
public static class TwoCopies
{
    // Processor time of a copy's start, which a busy machine does not use up.
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);
    private const string Refusal = "already running";

    public static List<string> Check(string home)
    {
        using var display = new VirtualDisplay();
        using Process first = Start(home, display);
        first.BeginErrorReadLine();
        try
        {
            string claim = Path.Combine(home, FolderClaim.FileName);
            if (!ChildPatience.Until(first, () => IsHeld(claim), Patience))
                return [$"the first copy never held {FolderClaim.FileName}"];

            using Process second = Start(home, display);
            var said = new System.Text.StringBuilder();
            second.ErrorDataReceived += (_, line) =>
            {
                lock (said)
                    said.AppendLine(line.Data);
            };
            second.BeginErrorReadLine();

            // A copy that refuses says why in its window until the player closes it, so it is not waited out.
            bool refused = ChildPatience.Until(second, () => Holds(said, Refusal), Patience);
            if (!second.HasExited)
                second.Kill(entireProcessTree: true);
            second.WaitForExit();
            List<string> broken = [];
            if (!refused)
                broken.Add(
                    $"a second copy ran beside the first, or ended ({(second.HasExited ? second.ExitCode : 0)}) without saying why"
                );
            if (first.HasExited)
                broken.Add("the first copy ended when the second started");
            return broken;
        }
        finally
        {
            first.Kill(entireProcessTree: true);
            first.WaitForExit();
        }
    }

    private static bool Holds(System.Text.StringBuilder said, string text)
    {
        lock (said)
            return said.ToString().Contains(text, StringComparison.Ordinal);
    }

    private static Process Start(string home, VirtualDisplay display)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Launcher).Assembly.Location])
        {
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display.Name, [Launcher.HomeVariable] = home },
        };
        return Process.Start(start)!;
    }

    // The system lists every lock it holds by the file's number on its disk; looking there takes none itself.
    private static bool IsHeld(string claim)
    {
        if (!File.Exists(claim) || Directory.Exists(claim))
            return false;
        var stat = new ProcessStartInfo("stat", ["-c", "%i", claim]) { RedirectStandardOutput = true };
        using Process asked = Process.Start(stat)!;
        string inode = asked.StandardOutput.ReadToEnd().Trim();
        asked.WaitForExit();
        return File.ReadLines("/proc/locks")
            .Any(line =>
                line.Contains("FLOCK", StringComparison.Ordinal)
                && line.Contains($":{inode} ", StringComparison.Ordinal)
            );
    }
}
