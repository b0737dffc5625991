using System.Globalization;
using Brantox.Core;
using Brantox.Economy;
using Brantox.Engine;
using Brantox.Engine.Input;
using Brantox.Flow;
using Brantox.Replay;
using Brantox.World;

namespace Brantox.Dev;

/// <summary>
/// Drives a run from a new profile with the autopilot, lets it end, watches it from the results, and tells how the
/// watched run compares with the run as it was driven, and the player's files with those of a run that was not watched.
/// </summary>
public sealed class Rewatch(NotingHost host)
{
    // Past the length asked for, the car is steered off the road to end the run as a player would.
    private const float SteerOffSeconds = 20f;
    private const float PatienceSeconds = 600f;
    private const string DiscardBox = "Offer/Buttons/Discard";
    private const string GiveUp = "GiveUp";
    private const float BoxSeconds = 1f;
    private const float SettleSeconds = 5f;
    private const string HomePlay = "GameModeButtons/Play";
    private const string OfferClose = "DynamicDialogs/Pack/Dialog/Close";
    private const string CrashScreenDistance = "DistanceRoot/Value";
    private const string NewCarLater = "VehicleAwarded/Window/Buttons/Later";

    private readonly Player player = new(host);

    private static GameManager Hub => GameManager.instance;

    /// <summary>Drives the run, watches it from the results and goes home, beside a control run that went home at once.</summary>
    /// <param name="control">The player's files after the control run.</param>
    public RewatchOutcome Check(RewatchCase job, string home, IReadOnlyDictionary<string, string> control)
    {
        Start(new RunOptions(job.Seed, job.Vehicle));
        App.TargetFrameRate = job.DrivenFps;
        Ending driven = Drive(job.Metres);
        Results drivenResults = Finish();

        App.TargetFrameRate = job.WatchedFps;
        BeginWatching();
        Ending watched = Watch();
        Results watchedResults = Finish();
        GoHome();
        return new RewatchOutcome(
            job,
            driven,
            watched,
            drivenResults,
            watchedResults,
            PlayerSnapshot.Differences(control, PlayerSnapshot.Take(home))
        );
    }

    /// <summary>The same run, driven the same way, and then home from the results without watching it.</summary>
    public SortedDictionary<string, string> Control(RewatchCase job, string home)
    {
        Start(new RunOptions(job.Seed, job.Vehicle));
        App.TargetFrameRate = job.DrivenFps;
        Drive(job.Metres);
        Finish();
        GoHome();
        return PlayerSnapshot.Take(home);
    }

    private void BeginWatching()
    {
        player.Click("Watch");
        if (!host.RunUntil(BrantoxReplayManager.PlayingReplay, PatienceSeconds))
            throw new JourneyException("The replay never began.");
    }

    /// <summary>Home from the results, turning down any offer on the way, and on until all that it writes is written.</summary>
    private void GoHome()
    {
        player.Click("Home");
        bool AtHome() => Scenes.ActiveIndex == GameManager.HOME_SCENE_INDEX && Sight.Find(HomePlay) is not null;
        while (!AtHome())
        {
            if (!host.RunUntil(() => AtHome() || Sight.Find(OfferClose) is not null, PatienceSeconds))
                throw new JourneyException("The results never led home.");
            player.ClickIfThere(OfferClose);
        }

        host.RunFor(SettleSeconds);
    }

    private void Start(RunOptions options)
    {
        Run.Start(host, options);

        // The tool's own seed would otherwise outrank the replay's on the watched road.
        TrackBuilder.GetRNGSeed = BrantoxReplayManager.GetWorldBuilderSeed;
        GameData.RankData.gameDataState = GameDataState.FreePlay;
        AdConfiguration.minimumGames = int.MaxValue;
    }

    private Ending Drive(float metres)
    {
        Ending? ending = null;
        host.betweenFrames = () => ending ??= Hub.playerVehicle.crashed ? Ending.Now(driven: true) : null;
        Autopilot.Drive(host, metres);
        SteerOff();
        DeclineRevives(() => ending is not null);
        host.betweenFrames = null;
        return ending ?? throw new JourneyException("The driven run never crashed.");
    }

    private Ending Watch()
    {
        Ending? ending = null;
        host.betweenFrames = () => ending ??= Hub.playerVehicle.crashed ? Ending.Now(driven: false) : null;
        if (!host.RunUntil(() => ending is not null, PatienceSeconds))
            throw new JourneyException($"The watched run never crashed; it stopped at {Hub.distanceTravelled:0} m.");
        host.betweenFrames = null;
        return ending!;
    }

    private void SteerOff()
    {
        Controls.SetKey(Key.D, true);
        host.RunUntil(() => Run.IsOver, SteerOffSeconds);
        Controls.SetKey(Key.D, false);
        if (!Run.IsOver)
            Hub.ForceCrash();
    }

    private void DeclineRevives(Func<bool> crashed)
    {
        while (!crashed())
        {
            if (!host.RunUntil(() => crashed() || Sight.Find(GiveUp) is not null, PatienceSeconds))
                throw new JourneyException("The run neither crashed nor offered a revive.");
            if (!crashed())
                player.ClickWhenReady(GiveUp);
        }
    }

    /// <summary>From the crash through the results, setting aside any box that they bring, until Watch shows.</summary>
    private Results Finish()
    {
        player.Until("Skip");
        string title = CrashedScreen.crashedBy.ToString();
        int crashScreenMetres = int.Parse(
            Sight.TextOf(Sight.Find(CrashScreenDistance)!)!,
            CultureInfo.InvariantCulture
        );
        player.Click("Skip");
        while (true)
        {
            if (
                !host.RunUntil(
                    () =>
                        Sight.Find("Watch") is not null
                        || Sight.Find(DiscardBox) is not null
                        || Sight.Find(NewCarLater) is not null,
                    120f
                )
            )
                throw new JourneyException("The results never offered to watch the run.");
            if (Sight.Find("Watch") is not null)
                break;
            // The next box can take the place of the last at once.
            player.ClickIfThere(DiscardBox);
            player.ClickIfThere(NewCarLater);
            host.RunFor(BoxSeconds);
        }

        player.Until("Watch");
        return new Results(GameOverScreen.total, ScoreMessageManager.instance.pointScore, title, crashScreenMetres);
    }

    /// <summary>How a run ended, as the player saw it.</summary>
    /// <param name="Cause">As the replay plays it: it keeps the kind of a crash, not every cause.</param>
    /// <param name="Seconds">
    /// By the replay's clock: when the driven crash was recorded, which may be a physics step inside a frame, or the
    /// tick at which the watched crash came, which can only be the first one after that.
    /// </param>
    public sealed record Ending(float Metres, string Cause, int Points, float Seconds)
    {
        public static Ending Now(bool driven)
        {
            BrantoxReplay replay = BrantoxReplayManager.currentReplay!;
            return new(
                Hub.distanceTravelled,
                replay.PlaybackCrashType.ToString(),
                ScoreMessageManager.instance.pointScore,
                driven ? replay.frameTimestamps[^1] : replay.Elapsed
            );
        }
    }

    /// <summary>What the crash screen, once the way on showed, and the results screen showed of a run.</summary>
    public sealed record Results(int Metres, int Points, string Title, int CrashScreenMetres);
}
