/*
 * Plays the steps of one launch in order, in the process it runs in, and stops at the first that
 * fails. Each step goes through Attempt, which reports failures, to Take, which tries the set-up
 * verbs, then starts the game if need be and tries the acts and the checks. Starting goes in two
 * stages that each happen once: StartEngine brings up the engine and the host, and StartGame adds
 * the roads, the first scene and the player. Closing the window is attempted like a step, and only
 * when all the others held.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Brantox.Desktop;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Input;

namespace Brantox.Dev;

/// <summary>One launch of a journey. The game starts at the first step that needs it, so set-up steps come first.</summary>
public sealed class JourneyLaunch(JourneyOptions options, string home, int number)
{
    private const int FirstScene = 0;

    private readonly JourneyFiles files = new(home);
    /// <summary>
    /// Replaced in StartEngine when there is a window, so nothing may hold on to it before then.
    /// </summary>
    private Host host = new HeadlessHost();
    private DevWindow? window;
    /// <summary>
    /// The first exception the game logged. It is never cleared, and Attempt turns it into a
    /// failure of the step that was running.
    /// </summary>
    private Exception? logged;
    private bool engineStarted;
    private Player? player;
    private SoundTape? tape;

    private Player Player => player ??= StartGame();

    /// <summary>Answers whether every step held, having said on standard error which did not.</summary>
    public bool Play(List<JourneyStep> steps)
    {
        // A window is opened only if there is a folder for pictures and a step that takes one;
        // other launches run without drawing.
        bool draws = options.PictureFolder is not null && steps.Exists(step => step.Verb == "picture");
        using DevWindow? opened = window = draws ? new DevWindow() : null;
        Log.ExceptionLogged += failure => logged ??= failure;
        foreach (JourneyStep step in steps)
        {
            // Returning here skips Quit, so a failed launch records no quitting date and saves no
            // sound tape.
            if (!Attempt($"{Path.GetFileName(options.File)}:{step.Line} {step}", () => Take(step)))
                return false;
        }
        return Attempt("closing the window", Quit);
    }

    private static Key KeyNamed(string name) =>
        Enum.TryParse(name, ignoreCase: true, out Key key)
            ? key
            : throw new JourneyException($"There is no key \"{name}\".");

    private static void SetPreference(string key, string value)
    {
        // A whole number is stored as an integer and everything else as a string, so 2 goes to
        // SetInt but 2.5 to SetString.
        if (int.TryParse(value, CultureInfo.InvariantCulture, out int number))
            Preferences.SetInt(key, number);
        else
            Preferences.SetString(key, value);
    }

    private static void Resize(string size)
    {
        (int width, int height) = JourneyOptions.ParseSize(size);
        Display.Resize(width, height);
    }

    private static void Show(TextWriter writer)
    {
        foreach (string line in Sight.Describe())
            writer.WriteLine("  " + line);
    }

    private bool Attempt(string what, Action action)
    {
        // Said before the step runs, so that the last line printed names the step if the process
        // hangs or dies in it.
        Console.Error.WriteLine(what);
        try
        {
            action();
            // Looked at after the action, since the game can log an exception while the step
            // itself seems to succeed.
            if (logged is not null)
                throw new JourneyException($"The game logged {logged}");
            if (Sight.FindRawKey() is { } text)
                throw new JourneyException($"{text.Owner.Path} shows the raw key \"{text.Value}\".");
            return true;
        }
        catch (JourneyException failure)
        {
            // What is in sight is listed before the failure, to show the screen the step met. Only
            // a JourneyException counts as a failed step; other exceptions pass through to the
            // caller of Play.
            Show(Console.Error);
            Console.Error.WriteLine($"FAILED {what}: {failure.Message}");
            return false;
        }
    }

    private void Take(JourneyStep step)
    {
        // Set-up verbs must be tried before the game starts, as the engine reads the settings when
        // it does.
        if (SetUp(step))
            return;
        player ??= StartGame();
        // Act and Check answer false only for a verb they do not know, so a step known to neither
        // ends here. A step that is known but fails throws instead.
        if (!Act(step) && !Check(step))
            throw new JourneyException($"There is no step \"{step.Verb}\".");
    }

    private bool SetUp(JourneyStep step)
    {
        switch (step.Verb)
        {
            case "kill":
                // As the power going would: no quit, and whatever is still being written is cut short.
                Console.Out.Flush();
                // Output still in a buffer would be lost with the process.
                Console.Error.Flush();
                Process.GetCurrentProcess().Kill();
                // The kill may take effect a moment after the call returns; sleeping keeps later
                // steps and Quit from running meanwhile.
                Thread.Sleep(Timeout.Infinite);
                return true;
            // Must stand before the plain case, which would otherwise accept a setting that comes
            // too late to be read.
            case "setting" when engineStarted:
                throw new JourneyException("Settings are read at the launch: put this step before all others.");
            case "setting":
                files.SetSetting(step.Word(0), step.Word(1));
                return true;
            case "remote":
                files.SetRemoteValue(step.Word(0), step.Word(1));
                return true;
            case "preference":
                StartEngine();
                SetPreference(step.Word(0), step.Word(1));
                return true;
            case "days":
                // The engine goes first because its start sets the simulated date that the days
                // are added to.
                StartEngine();
                Clock.SimulateCalendar(Clock.UtcNow.AddDays(step.Number(0)));
                return true;
            case "clock":
                StartEngine();
                // A time with an offset is turned into UTC, so 12:00+02:00 becomes 10:00.
                Clock.SimulateCalendar(
                    DateTime.Parse(step.Word(0), CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal)
                );
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// The switch only picks an action, and Done runs it; null marks a verb that belongs elsewhere.
    /// The guarded pad cases come before the plain one, which would take focus and reach for names
    /// of buttons.
    /// </summary>
    private bool Act(JourneyStep step) =>
        Done(
            step.Verb switch
            {
                "click" => () => Player.Click(step.Word(0)),
                "tap" => () => Player.ClickWhenReady(step.Word(0)),
                "maybe" => () => Player.ClickIfThere(step.Word(0)),
                "hover" => () => Player.Point(step.Word(0)),
                "drag" => () => Player.Drag(step.Word(0), new Vector2(step.Number(1), step.Number(2))),
                "swipe" => () => Player.Drag(Display.Size / 2f, new Vector2(step.Number(0), step.Number(1))),
                "scroll" => () => Player.Scroll(step.Word(0), step.Number(1)),
                "key" => () => Player.Press(KeyNamed(step.Word(0)), step.Number(1, 0f)),
                "pad" when step.Word(0) == "focus" => () => Player.MoveFocusTo(step.Word(1), withPad: true),
                "pad" when step.Word(0) == "reach" => () => Player.ReachEverything(withPad: true),
                "pad" => () => Player.PressPad(step.Word(0), step.Number(1, 0f)),
                "focus" => () => Player.MoveFocusTo(step.Word(0), withPad: false),
                "reach" => () => Player.ReachEverything(withPad: false),
                "monkey" => () => new Monkey(host, Player, options.Seed * 100 + number).Play(step.Number(0)),
                "wait" => () => host.RunFor(step.Number(0)),
                "autopilot" => () => Autopilot.Drive(host, step.Number(0)),
                "crash" => () => Run.Crash(step.Word(0)),
                "give" => () => ProfileSteps.Give(step),
                "resize" => () => Resize(step.Word(0)),
                "minimise" => () => Player.Minimise(step.Number(0)),
                _ => null,
            }
        );

    private bool Check(JourneyStep step) =>
        Done(
            step.Verb switch
            {
                "until" => () => Player.Until(step.Word(0), step.Words.ElementAtOrDefault(1)),
                "gone" => () => Player.UntilGone(step.Word(0)),
                "expect" => () => Player.Expect(step.Word(0), step.Words.ElementAtOrDefault(1)),
                "absent" => () => Player.ExpectAbsent(step.Word(0)),
                "focused" => () => Player.ExpectFocus(step.Word(0)),
                "quits" => Player.ExpectQuit,
                "picture" => () => TakePicture(step.Word(0)),
                "record" => () => tape ??= SoundTape.Start(Path.Combine(options.PictureFolder ?? ".", step.Word(0))),
                "show" => () => Show(Console.Out),
                _ => null,
            }
        );

    private static bool Done(Action? action)
    {
        action?.Invoke();
        return action is not null;
    }

    private void TakePicture(string name)
    {
        // Without a drawing host or a folder the step passes and writes nothing, so the same
        // journey can be played with or without pictures.
        if (host is not SimulatedHost drawing || options.PictureFolder is not { } folder)
            return;
        string file = Path.GetFullPath(Path.Combine(folder, name));
        // The name may hold folders of its own, which are made as needed.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, drawing.Screenshot().EncodePng());
    }

    /// <summary>
    /// Safe to repeat: every step that needs the engine calls this, and only the first call does
    /// anything.
    /// </summary>
    private void StartEngine()
    {
        if (engineStarted)
            return;
        engineStarted = true;
        LaunchOptions launch = Launcher.Simulated(home, options.Seed + number);
        // The calendar goes on from where the last launch quit; with no such date, the launcher's
        // own start date stands.
        Launcher.Start(launch with { SimulatedUtc = files.LastQuit ?? launch.SimulatedUtc });
        Resize(options.Size);
        host = window?.NewHost() ?? host;
    }

    /// <summary>
    /// The order matters: Seed hooks the loading of scenes and so comes before Load, and the player
    /// is made last, with the host that StartEngine settled on.
    /// </summary>
    private Player StartGame()
    {
        StartEngine();
        JourneyRoads.Seed(options.Seed, number);
        Scenes.Load(FirstScene);
        host.RunFrame();
        return new Player(host);
    }

    /// <summary>
    /// A launch of nothing but set-up steps has no engine yet, so it is started here. The date is
    /// read from the clock before the runtime stops. A killed launch never gets here, so the next
    /// one resumes from an earlier quit, if there was one.
    /// </summary>
    private void Quit()
    {
        StartEngine();
        files.LastQuit = Clock.UtcNow;
        tape?.Save();
        Runtime.Stop();
    }
}
