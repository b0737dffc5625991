/*
 * Explores the game's interface as a graph, with screens as nodes and presses as edges, and
 * collects broken promises as breaches. Run launches the game, and Arrive registers and examines
 * the first screen; Expand then tries the presses of each queued screen, which may bring further
 * arrivals. Compare works afterwards from the recorded leads alone, and pictures are drawn last.
 * Each launch starts from the same profile folder and is disposed before the next one begins.
 * Examine has to fill in a screen before Expand or Compare reads it.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.UI;

namespace Brantox.Dev;

/// <summary>
/// Finds every screen and dialog by pressing every control it can see, breadth first and each screen once, and
/// holds each screen to the promises of the keys, the pad and the texts. A screen is reached again by replaying
/// its presses from a fresh launch.
/// </summary>
public sealed class Crawl(CrawlOptions options, DevWindow? window, Action<string> progress)
{
    /// <summary>What stands in front once the game has been asked to quit.</summary>
    public const string Quit = "the game quits";

    /// <summary>
    /// Matched against a control's whole name, case included.
    /// </summary>
    private static readonly string[] WaysBack = ["Back", "Close", "CloseButton"];
    private static readonly Press Arrow = Press.Key("DownArrow");
    private const float TapAnywhereShare = 0.8f;

    /// <summary>
    /// Keyed by identity, the text by which two visits count as the same screen.
    /// </summary>
    private readonly Dictionary<string, ScreenNode> screens = [];
    private readonly Queue<ScreenNode> waiting = [];
    private readonly List<Breach> breaches = [];
    /// <summary>
    /// Promise and fault together, without the screen, so a fault that shows on many screens is
    /// told only where it was first met.
    /// </summary>
    private readonly HashSet<string> told = [];
    /// <summary>
    /// Made at the first check of texts, when a launch is already running.
    /// </summary>
    private Wording? wording;
    private readonly FigureBook figures = new();
    private string profile = "";

    public IReadOnlyCollection<ScreenNode> Screens => screens.Values;

    /// <summary>Crawls, and answers each promise broken, each once.</summary>
    public List<Breach> Run()
    {
        using var files = new DevHome();
        profile = files.Path;
        CrawlProfile.Make(options, profile);
        using (CrawlLaunch launch = Launch())
            Arrive(launch, launch.Replay([]), []);
        // First in, first out: a screen is expanded before the deeper ones found from it, which
        // keeps the recorded paths short.
        while (waiting.TryDequeue(out ScreenNode? screen))
            Expand(screen);
        foreach (ScreenNode screen in screens.Values)
            Compare(screen);
        // Has to wait until every screen's figures have been read. These breaches do not pass
        // through Tell.
        breaches.AddRange(figures.Disagreements());
        return [.. breaches.Select(Pictured)];
    }

    private CrawlLaunch Launch(DevWindow? drawing = null) => new(options, profile, drawing);

    private string? PictureFolder => options.PictureFolder is { } folder ? Path.Combine(folder, options.Name) : null;

    // A screen seen for the first time is examined there and then, in the launch that reached it.
    private void Arrive(CrawlLaunch launch, string identity, IReadOnlyList<Press> path)
    {
        // A screen beyond the limit is neither examined nor expanded, but the press that led there
        // is still recorded as a lead.
        if (identity == Quit || screens.ContainsKey(identity) || screens.Count >= options.MostScreens)
            return;
        var screen = new ScreenNode(screens.Count + 1, identity, path);
        screens[identity] = screen;
        progress($"  screen {screen.Number}: {Glance.Panels(identity)} at {Press.Describe(path)}");
        Examine(launch, screen);
        // Queued only after Examine, which fills in the controls that Expand presses. Examine also
        // moves the focus about, so callers do nothing more with the launch after arriving.
        waiting.Enqueue(screen);
    }

    // The crawl itself draws nothing, which would take most of its time: a broken promise's screen is drawn afterwards,
    // from a launch of its own, with the ring that the first arrow shows.
    private Breach Pictured(Breach breach)
    {
        // A breach is tied to its screen by its path alone; one whose path belongs to no known
        // screen stays without a picture.
        if (
            window is null
            || PictureFolder is null
            || !screens.Values.Any(screen => screen.Path.SequenceEqual(breach.Path))
        )
            return breach;
        ScreenNode screen = screens.Values.First(screen => screen.Path.SequenceEqual(breach.Path));
        // Several breaches of one screen share a single drawing.
        screen.Picture ??= Draw(screen);
        return breach with { Picture = screen.Picture };
    }

    /// <summary>
    /// Null when the path cannot be replayed; the breach is then told without a picture.
    /// </summary>
    private string? Draw(ScreenNode screen)
    {
        using CrawlLaunch launch = Launch(window);
        try
        {
            launch.Replay(screen.Path);
            if (!screen.Steering)
                launch.Make(Arrow);
            return launch.Picture(PictureFolder, $"{screen.Number:000}.png");
        }
        catch (JourneyException)
        {
            return null;
        }
    }

    /// <summary>
    /// The order matters: controls, texts and figures are read as the screen first stood, before
    /// CheckKeys presses anything.
    /// </summary>
    private void Examine(CrawlLaunch launch, ScreenNode screen)
    {
        List<Selectable> controls = Glance.Controls();
        // One control of each kind is enough: "List/Row[0]" and "List/Row[1]" both count as
        // "List/Row", and only the first is pressed later.
        screen.Controls.AddRange(controls.DistinctBy(KindOf).Select(Glance.NameOf));
        screen.MainButton = MainButton.InFront() is { } main ? Glance.NameOf(main) : null;
        // By name the last match is taken, and only if the game declares no way back itself.
        screen.BackButton =
            DeclaredWayBack() ?? (controls.LastOrDefault(IsWayBack) is { } back ? Glance.NameOf(back) : null);
        screen.Steering = Glance.Steering();
        CheckTexts(screen);
        figures.Read(screen);
        if (!screen.Steering && controls.Exists(control => !IsTapAnywhere(control)))
            CheckKeys(launch, screen);
    }

    // A control over the whole window, as "tap to start" is, wears no ring: any key or click will do.
    private static bool IsTapAnywhere(Selectable control)
    {
        // Compares areas, not sides. In a window of 1920 by 1080 the threshold is 1,658,880, so a
        // control of 1920 by 900 counts and one of 1600 by 1000 does not.
        RectTransform rect = control.RectTransform;
        Vector2 across =
            rect.TransformPoint(rect.Rect.Max.WithZ(0f)).XY() - rect.TransformPoint(rect.Rect.Min.WithZ(0f)).XY();
        return MathF.Abs(across.X * across.Y) >= TapAnywhereShare * Display.Size.X * Display.Size.Y;
    }

    private static string KindOf(Selectable control) => Glance.NameOf(control).Split('[')[0];

    private static bool IsWayBack(Selectable control) => WaysBack.Contains(control.Name);

    // What the game itself gives the back key to, as the dimmer around a drawer, outranks a button by its name: a
    // list's rows may each have a close button of their own, which takes that row away rather than leaving.
    private static string? DeclaredWayBack() =>
        Sight
            .Everything()
            .Select(rect => rect.Owner.GetComponent<Selectable>())
            .FirstOrDefault(control =>
                control is { IsWithinReach: true } && control.Owner.GetComponent<BackKeyButton>() is not null
            )
            is { } declared
            ? Glance.NameOf(declared)
            : null;

    private void CheckTexts(ScreenNode screen)
    {
        wording ??= new Wording(options.Language);
        foreach (RectTransform rect in Sight.Everything())
        {
            if (rect.Owner.GetComponent<Text>() is not { Value: { Length: > 0 } value } text || value.Trim() == "")
                continue;
            string line = $"{Sight.PathOf(rect)} \"{value.ReplaceLineEndings(" ")}\"";
            // A text that does not fit is not also reported as cut; the check of its language
            // below is made in either case.
            if (!text.FitsItsBox)
                Tell(screen, "No text leaves its box or is cut", $"{line} does not fit its box");
            else if (TextClip.CutBy(text) is { } clip)
                Tell(screen, "No text leaves its box or is cut", $"{line} is cut by {clip}");
            if (wording.StaysEnglish(value))
                Tell(screen, "No text is English where the language has it", $"{line} is English");
        }
    }

    // The first arrow shows one ring, on the main button; the arrows and the pad then reach every control, and come
    // back.
    private void CheckKeys(CrawlLaunch launch, ScreenNode screen)
    {
        // Back from what one of this screen's controls opened, the focus is on that control again, and the first arrow
        // moves on from it.
        bool backOnOpener = FocusedName() is { } kept && screen.Path.Contains(Press.Click(kept));
        // The focus kept from an earlier screen had to be read above, before this press moves it.
        launch.Make(Arrow);
        Selectable? first = EventSystem.Current?.Selected?.GetComponent<Selectable>();
        (string? focused, int rings) = (FocusedName(), Rings());
        // Stored for Expand, which clicks this control, and for Compare, which judges Space and
        // Return by it.
        screen.Focused = focused;
        if (rings != 1 || focused is null)
            Tell(
                screen,
                "After one arrow exactly one visible ring",
                $"{rings} rings, the focus on {focused ?? "nothing"}"
            );
        else if (screen.MainButton is { } main && focused != main && !backOnOpener)
            Tell(screen, "The first arrow shows the ring on the main button", $"it is on {focused}, not {main}");
        // Reach ends by going back to the first control, so the pad's turn below starts where the
        // arrows' did.
        Attempt(
            screen,
            "The arrows reach every control the mouse can, and come back",
            () => Reach(launch, first, withPad: false)
        );
        Attempt(
            screen,
            "The pad reaches every control the mouse can, and comes back",
            () => Reach(launch, first, withPad: true)
        );
        // Counts again, because moving about may leave a second ring behind or lose the only one.
        if (Rings() != 1)
            Tell(
                screen,
                "Exactly one visible ring",
                $"{Rings()} rings after moving about, the focus on {FocusedName() ?? "nothing"}"
            );
    }

    private static void Reach(CrawlLaunch launch, Selectable? first, bool withPad)
    {
        launch.Player.ReachEverything(withPad);
        if (first is not null)
            launch.Player.MoveFocusBackTo(first, withPad);
    }

    private static string? FocusedName() =>
        EventSystem.Current?.Selected?.GetComponent<Selectable>() is { } control ? Glance.NameOf(control) : null;

    private static int Rings() => Sight.Everything().Count(rect => rect.Name == Content.Screens.ControlFeel.RingName);

    /// <summary>
    /// Turns a journey's failure into a breach, so that the crawl goes on; other exceptions still
    /// end it.
    /// </summary>
    private void Attempt(ScreenNode screen, string promise, Action action)
    {
        try
        {
            action();
        }
        catch (JourneyException failure)
        {
            Tell(screen, promise, failure.Message.TrimEnd('.'));
        }
    }

    /// <summary>
    /// Tries each press from a launch of its own, because a press changes the game for those after
    /// it. The leads recorded here are all that Compare has to go by.
    /// </summary>
    private void Expand(ScreenNode screen)
    {
        progress($"screen {screen.Number} of {screens.Count}: {Glance.Panels(screen.Identity)}");
        IEnumerable<Press> presses = screen.Controls.Select(Press.Click);
        // The way back may be missing from the list, as when it was dropped as another of the same
        // kind.
        if (screen.BackButton is { } back && !screen.Controls.Contains(back))
            presses = presses.Append(Press.Click(back));
        if (screen.Steering)
            presses = presses.Append(Press.Crash);
        else if (screen.Controls.Count > 0)
            presses = presses.Concat([Press.Key("Escape"), Press.Pad("B")]);
        foreach (Press press in presses)
            Follow(screen, press);
        if (screen.Steering || screen.Controls.Count == 0)
            return;
        // A key and the click it stands for are made alike, each from a launch of its own once the first arrow has
        // shown the focus, so that they differ in nothing but the press.
        IEnumerable<Press> keys = [Press.Key("Space"), Press.Key("Return")];
        if (screen.Focused is { } focused)
            keys = keys.Append(Press.Click(focused));
        foreach (Press press in keys)
            FollowAfterArrow(screen, press);
    }

    /// <summary>
    /// Replays the screen's path, makes one press and records where it leads. A press that fails
    /// leaves no lead, and Compare then passes over it.
    /// </summary>
    private void Follow(ScreenNode screen, Press press)
    {
        using CrawlLaunch launch = Launch();
        try
        {
            if (!ReplayAgain(launch, screen, press))
                return;
            string reached = launch.Make(press);
            // A page outside the game is recorded by this text and not explored further.
            screen.Leads[press] = launch.LeftTheGame ? "a page outside the game" : reached;
            progress($"    {press} leads to {Glance.Panels(screen.Leads[press])}");
            if (!launch.LeftTheGame)
                Arrive(launch, reached, screen.Then(press));
        }
        catch (JourneyException failure)
        {
            Tell(screen, "Every control the mouse can see can be pressed", $"{press}: {failure.Message}");
        }
    }

    /// <summary>
    /// Unlike Follow, this does not arrive at the screen it reaches: it only records the lead for
    /// Compare.
    /// </summary>
    private void FollowAfterArrow(ScreenNode screen, Press press)
    {
        using CrawlLaunch launch = Launch();
        try
        {
            if (!ReplayAgain(launch, screen, press))
                return;
            launch.Make(Arrow);
            // With the focus elsewhere, Space, Return and the click would no longer be comparable,
            // so the press is not made.
            if (FocusedName() != screen.Focused)
            {
                Tell(
                    screen,
                    "A path of presses leads to the same screen every time",
                    $"the first arrow put the focus on {FocusedName() ?? "nothing"}, not {screen.Focused}, before {press}"
                );
                return;
            }
            string reached = launch.Make(press);
            screen.LeadsAfterArrow[press] = launch.LeftTheGame ? "a page outside the game" : reached;
            progress($"    {Arrow} {press} leads to {Glance.Panels(screen.LeadsAfterArrow[press])}");
        }
        catch (JourneyException failure)
        {
            Tell(screen, "Every control the mouse can see can be pressed", $"{press}: {failure.Message}");
        }
    }

    /// <summary>
    /// Guards every press: a lead is only worth recording if the replay stands on the expected
    /// screen again.
    /// </summary>
    private bool ReplayAgain(CrawlLaunch launch, ScreenNode screen, Press press)
    {
        if (launch.Replay(screen.Path) is var again && again == screen.Identity)
            return true;
        Tell(
            screen,
            "A path of presses leads to the same screen every time",
            $"it led to {again}, not {screen.Identity}, before {press}"
        );
        return false;
    }

    /// <summary>
    /// Judges the keys by what the matching click did, using recorded leads only.
    /// </summary>
    private void Compare(ScreenNode screen)
    {
        string? Lead(string? control) =>
            control is not null && screen.Leads.TryGetValue(Press.Click(control), out string? to) ? to : null;
        string? AfterArrow(Press press) => screen.LeadsAfterArrow.GetValueOrDefault(press);

        string? clickFocused = screen.Focused is { } focused ? AfterArrow(Press.Click(focused)) : null;
        string? spaceFor = screen.MainButton ?? screen.Focused;
        // If Space stands for the focused control, it is compared with the click made after the
        // same arrow. If the main button is a different control, only its click from the untouched
        // screen is known, so that one serves.
        Expect(
            screen,
            "Space presses the main button, or the focused control where there is none",
            AfterArrow(Press.Key("Space")),
            spaceFor == screen.Focused ? clickFocused : Lead(spaceFor),
            spaceFor
        );
        Expect(
            screen,
            "Return presses the focused control",
            AfterArrow(Press.Key("Return")),
            clickFocused,
            screen.Focused
        );
        string? back = BackShould(screen, out string wayBack);
        Expect(
            screen,
            "Escape does what the back or close button does",
            screen.Leads.GetValueOrDefault(Press.Key("Escape")),
            back,
            wayBack
        );
        Expect(
            screen,
            "B does what the back or close button does",
            screen.Leads.GetValueOrDefault(Press.Pad("B")),
            back,
            wayBack
        );
    }

    // Where a screen has no way back of its own, Escape on the results goes home, and on a home screen asks whether
    // to quit.
    private string? BackShould(ScreenNode screen, out string wayBack)
    {
        wayBack = screen.BackButton ?? "";
        if (screen.BackButton is { } button)
            return screen.Leads.GetValueOrDefault(Press.Click(button));
        if (
            screen.Controls.Find(control => control.EndsWith("/Home", StringComparison.Ordinal)) is { } home
            && IsResults(screen)
        )
            return screen.Leads.GetValueOrDefault(Press.Click(wayBack = home));
        // No click shows what should happen here. Null, on a screen that is not a home screen,
        // makes Expect skip the check.
        wayBack = "a question whether to quit";
        return IsHome(screen) ? AskingToQuit(screen) : null;
    }

    /// <summary>
    /// Accepts whatever dialog Escape opened by returning it as the expected lead, which B then has
    /// to match too. Otherwise it returns a text that is no lead: if Escape stayed on the screen,
    /// the breach reads "it does nothing, where it should lead to a question whether to quit".
    /// </summary>
    private string? AskingToQuit(ScreenNode screen)
    {
        string? escape = screen.Leads.GetValueOrDefault(Press.Key("Escape"));
        return
            escape is not null
            && escape != screen.Identity
            && Glance.HasDialog(escape)
            && !Glance.HasDialog(screen.Identity)
            ? escape
            : "a dialog over this screen";
    }

    private static bool IsResults(ScreenNode screen) =>
        Glance.Panels(screen.Identity).Contains("GameOver", StringComparison.Ordinal);

    private static bool IsHome(ScreenNode screen) =>
        !Glance.HasDialog(screen.Identity)
        && Glance.Panels(screen.Identity).Contains("MainMenu", StringComparison.Ordinal);

    /// <summary>
    /// A null on either side means that nothing was observed or nothing is expected, and is no
    /// breach.
    /// </summary>
    private void Expect(ScreenNode screen, string promise, string? got, string? should, string? control)
    {
        if (got is null || should is null || got == should)
            return;
        string did = got == screen.Identity ? "it does nothing" : $"it leads to {Glance.Panels(got)}";
        // An expected lead that was really seen is told as what the control does; one that was not
        // is told as what ought to happen.
        string ought =
            screen.Leads.ContainsValue(should) || screen.LeadsAfterArrow.ContainsValue(should)
                ? $"{control} leads to {Glance.Panels(should)}"
                : $"it should lead to {control}";
        Tell(screen, promise, $"{did}, where {ought}");
    }

    private void Tell(ScreenNode screen, string promise, string what)
    {
        if (told.Add($"{promise}: {what}"))
            breaches.Add(new Breach(promise, what, screen.Path, null));
    }
}
