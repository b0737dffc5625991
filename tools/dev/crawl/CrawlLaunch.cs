using Brantox.Desktop;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Input;

namespace Brantox.Dev;

/// <summary>
/// One launch of the game for a crawl, in this process, on a fresh copy of the profile's files: what a path of
/// presses does from the launch is the same every time.
/// </summary>
public sealed class CrawlLaunch : ILinkOpener, IDisposable
{
    private const int FirstScene = 0;
    private const string AdvertisementClose = "Advertisement/CloseAd";

    // A screen has settled once nothing in front has moved, faded or changed its words for longer than the game ever
    // pauses between two looks of one screen: half a second in the results' counting up, or a second for a video's
    // late reward before the screen under it comes back. Counted from the first look after a press, as the press's
    // own frame may still show what was there before it. A clock ticking on a screen never stands still, so there the
    // controls standing still for a while will do.
    private const float GlanceSeconds = 0.25f;
    private const int StillGlances = 6;
    private const int SteadyGlances = 16;
    private const float LongestSettleSeconds = Player.PatienceSeconds;

    private readonly DevHome home = new();
    private readonly Host host;

    public CrawlLaunch(CrawlOptions options, string profile, DevWindow? window)
    {
        Copy(profile, home.Path);
        Launcher.Start(Launcher.Simulated(home.Path, options.Seed) with { Strict = false });
        (int width, int height) = JourneyOptions.ParseSize(options.Size);
        Display.Resize(width, height);
        host = (Host?)window?.NewHost() ?? new HeadlessHost();
        Player = new Player(host);
        Platform.Provide<ILinkOpener>(this);
        Scenes.Load(FirstScene);
        host.RunFrame();
    }

    public Player Player { get; }

    /// <summary>Whether a press has opened a page outside the game.</summary>
    public bool LeftTheGame { get; private set; }

    /// <summary>Makes the presses in turn, letting each screen settle, and answers what is in front at the end.</summary>
    /// <exception cref="JourneyException">A press could not be made, as its control is not there.</exception>
    public string Replay(IEnumerable<Press> path)
    {
        string seen = Settle();
        foreach (Press press in path)
            seen = Make(press);
        return seen;
    }

    /// <summary>Makes one press, and answers what is in front once the screen has settled.</summary>
    public string Make(Press press)
    {
        switch (press.Kind)
        {
            case Press.Kinds.Click:
                Player.Click(press.Target);
                break;
            case Press.Kinds.Key:
                Player.Press(Enum.Parse<Key>(press.Target));
                break;
            case Press.Kinds.Pad:
                Player.PressPad(press.Target);
                break;
            case Press.Kinds.Crash:
                Run.Crash(press.Target);
                break;
        }
        return Settle();
    }

    /// <summary>Lets the game run until what is in front has settled, and answers it.</summary>
    public string Settle()
    {
        (string? seen, int look) = (null, 0);
        (int still, int steady) = (0, 0);
        double end = Clock.PreciseRealTime + LongestSettleSeconds;
        while (still < StillGlances && steady < SteadyGlances && !App.QuitRequested && Clock.PreciseRealTime <= end)
        {
            host.RunFor(GlanceSeconds);
            bool skipped = SkipAdvertisement();
            (string now, int looks) = (Glance.Identity(), Glance.Look());
            // Nothing to press is a load or a fade still going on, and a video closed just now is still going away.
            bool same = now == seen && !skipped && Glance.Controls().Count > 0;
            steady = same ? steady + 1 : 0;
            still = same && looks == look ? still + 1 : 0;
            (seen, look) = (now, looks);
        }
        return App.QuitRequested ? Crawl.Quit : seen ?? Glance.Identity();
    }

    public void RunFor(float seconds) => host.RunFor(seconds);

    // Whether an advertisement comes between two screens hangs on the stand-in's pace and not on the presses: it is
    // closed as it comes, so that a path of presses meets the same screens every time.
    private bool SkipAdvertisement()
    {
        if (Sight.Find(AdvertisementClose) is not { } close || Sight.Obstacle(close) is not null)
            return false;
        Player.ClickAt(close.ScreenCenter);
        return true;
    }

    /// <summary>A picture of the window as it is, where the crawl draws; answers its file.</summary>
    public string? Picture(string? folder, string name)
    {
        if (host is not SimulatedHost drawing || folder is null)
            return null;
        string file = Path.GetFullPath(Path.Combine(folder, name));
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, drawing.Screenshot().EncodePng());
        return file;
    }

    void ILinkOpener.Open(Uri address) => LeftTheGame = true;

    public void Dispose()
    {
        Runtime.Stop();
        home.Dispose();
    }

    private static void Copy(string from, string to)
    {
        foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }
}
