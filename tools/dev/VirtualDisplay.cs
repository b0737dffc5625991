using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Brantox.Dev;

/// <summary>An X server with no screen, for drawing on a machine that has no display.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private const string Variable = "DISPLAY";

    private readonly Process server;

    /// <param name="width">Of its one screen, in pixels; and so <paramref name="height"/>.</param>
    public VirtualDisplay(int width = 1280, int height = 720)
    {
        // It picks a free display and prints the number once it is ready. Should we crash, it ends with its last client.
        string screen = $"{width}x{height}x24";
        string[] arguments = ["-displayfd", "1", "-screen", "0", screen, "-nolisten", "tcp", "-terminate", "10"];
        var start = new ProcessStartInfo("Xvfb", arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        server = Process.Start(start)!;
        Name =
            ":"
            + (
                server.StandardOutput.ReadLine()
                ?? throw new InvalidOperationException($"Xvfb did not start: {server.StandardError.ReadToEnd()}")
            );
    }

    /// <summary>What a program is given as <c>DISPLAY</c> to open its window here.</summary>
    public string Name { get; }

    /// <summary>
    /// What the server has spent, which goes up with every frame that a program shows here, since it copies each one
    /// in; it stands still while the program draws nothing.
    /// </summary>
    public TimeSpan ServerProcessorTime
    {
        get
        {
            try
            {
                server.Refresh();
                return server.TotalProcessorTime;
            }
            catch (InvalidOperationException)
            {
                // It has exited, and shows nothing any more.
                return TimeSpan.Zero;
            }
        }
    }

    /// <summary>Starts one for this process's window, unless there is a display already.</summary>
    public static VirtualDisplay? StartIfNeeded()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Variable)))
            return null;

        var display = new VirtualDisplay();
        _ = SetNativeVariable(Variable, display.Name, overwrite: 1);
        return display;
    }

    public void Dispose()
    {
        // Asked to end and not killed, so that it takes its socket with it.
        const int Terminate = 15;
        if (!server.HasExited)
            _ = SendSignal(server.Id, Terminate);
        server.WaitForExit();
        server.Dispose();
    }

    // The runtime keeps its own copy of the environment, which native libraries never see.
    [DllImport("libc", EntryPoint = "setenv", BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int SetNativeVariable(
        [MarshalAs(UnmanagedType.LPStr)] string name,
        [MarshalAs(UnmanagedType.LPStr)] string value,
        int overwrite
    );

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int SendSignal(int process, int signal);
}
