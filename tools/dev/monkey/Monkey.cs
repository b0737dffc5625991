/*
 * Play drives the running game for a given time by alternating Act, which makes one random move,
 * with Check, which throws when the game seems stuck. Check keeps two timers: one since the
 * reachable controls last changed, the other since time scale and sound were last normal or
 * excused. Moves go into a short trail, which Play prints to standard error before letting an
 * exception through. The object also stands in as the link opener, so an opened link ends up in
 * the trail.
 */
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Audio;
using Brantox.Engine.Input;
using Brantox.Engine.Interface;
using Brantox.Flow;
using Brantox.Replay;
using Brantox.UI;

namespace Brantox.Dev;

/// <summary>Clicks, presses, drives, resizes and minimises at random, and fails when the game leaves it no way on.</summary>
public sealed class Monkey(Host host, Player player, int seed) : ILinkOpener
{
    /// <summary>
    /// The base allowance only: Check adds ten seconds for each reachable control, so a screen with
    /// five of them gets 110 seconds.
    /// </summary>
    private const float LongestStandstillSeconds = 60f;
    private const float LongestOddTimeSeconds = 30f;
    private const int TrailLength = 30;

    /// <summary>
    /// Escape is listed twice, which gives it two chances in seven.
    /// </summary>
    private static readonly Key[] Keys = [Key.Escape, Key.Escape, Key.Space, Key.Return, Key.A, Key.D, Key.Q];
    private static readonly (int Width, int Height)[] Sizes =
    [
        (1280, 720),
        (960, 540),
        (1920, 1080),
        (2560, 1080),
        (1024, 768),
    ];

    /// <summary>
    /// All choices draw from this one generator, so adding, removing or reordering a draw changes
    /// what a given seed does from there on.
    /// </summary>
    private readonly Random random = new(seed);
    private readonly Queue<string> trail = [];
    private string view = "";
    private double viewSince;
    private double normalTimeSince;

    // In a watched run the steering keys slow and speed up time instead, for as long as they are held.
    private static bool Driving =>
        GameManager.instance.Exists()
        && !BrantoxReplayManager.PlayingReplay()
        && GameManager.instance.gameReady
        && !GameManager.paused
        && !Run.IsOver
        && !GameManager.introActive;

    public void Play(float seconds)
    {
        Platform.Provide<ILinkOpener>(this);
        // Asked before the host runs here, so that the answer tells of an earlier launch and not
        // of a save written while reaching the title.
        bool playedBefore = File.Exists(GameData.GetSaveGamePath() + "/savegame.dat");
        host.RunUntil(() => Scenes.ActiveIndex == GameManager.TITLE_SCENE_INDEX, Player.PatienceSeconds);
        if (playedBefore && GameData.newSaveGame)
            throw new JourneyException("The save from the last launch did not load.");

        // Most of the game lies behind rank and money.
        if (random.Next(3) > 0)
            Enrich();

        // Both timers start only now, so the wait for the title scene does not count against the
        // limits.
        viewSince = normalTimeSince = Clock.PreciseRealTime;
        try
        {
            // Check stands in the loop's step, so it follows each Act, the last one included.
            for (double end = Clock.PreciseRealTime + seconds; Clock.PreciseRealTime < end; Check())
                Act();
        }
        catch (Exception)
        {
            Console.Error.WriteLine("The monkey's last moves:\n  " + string.Join("\n  ", trail));
            throw;
        }
    }

    void ILinkOpener.Open(Uri address) => Note($"opens {address}");

    /// <summary>
    /// Sight.Obstacle leaves out controls that are covered or disabled, so what remains is what a
    /// click should work on.
    /// </summary>
    private static List<Selectable> Reachable() =>
        Scenes
            .FindAll<Selectable>()
            .FindAll(control => control.IsRunning && Sight.Obstacle(control.RectTransform) is null);

    private void Enrich()
    {
        GameData.Currency.AddCoinsByCheat(random.Next(20_000));
        GameData.Currency.AddGemsByCheat(random.Next(300));
        for (int ranks = random.Next(12); ranks > 0; ranks--)
            GameData.RankData.RankUp();
    }

    private void Act()
    {
        // While driving, the shares are 45% driving, 33% clicks, 18% keys, 2% resizing and 2%
        // minimising. Otherwise the first range falls to clicks, which then take 78%.
        int dice = random.Next(100);
        if (Driving && dice < 45)
            Drive(random.Next(1, 20));
        else if (dice < 78)
            ClickSomething();
        else if (dice < 96)
            PressKey(Pick(Keys));
        else if (dice < 98)
            Resize(Pick(Sizes));
        else
            Minimise();

        // Often straight on, since most faults hide in the frames of a fade.
        host.RunFor(random.Next(3) == 0 ? 0f : random.NextSingle() * random.NextSingle() * 2f);
    }

    private void Drive(float seconds)
    {
        Note($"drives for {seconds} s");
        var pilot = new Autopilot();
        // Driving is asked again before each frame, so a crash, a pause or an intro ends the
        // steering early.
        for (double end = Clock.PreciseRealTime + seconds; Driving && Clock.PreciseRealTime < end; host.RunFrame())
            pilot.Steer();
        // The loop can end in mid-turn, and a key left down would go on steering or act on the
        // next screen.
        Controls.SetKey(Key.A, false);
        Controls.SetKey(Key.D, false);
    }

    private void ClickSomething()
    {
        if (Reachable() is not { Count: > 0 } controls)
            return;

        Selectable control = Pick(controls);
        Note($"clicks {control.Owner.Path}");
        player.ClickAt(control.RectTransform.ScreenCenter, random.Next(8) == 0 ? 2 : 1);
    }

    private void PressKey(Key key)
    {
        Note($"presses {key}");
        // Only the steering keys are held, for up to three seconds; the others get a hold of zero.
        player.Press(key, key is Key.A or Key.D ? random.NextSingle() * 3f : 0f);
    }

    private void Resize((int Width, int Height) size)
    {
        Note($"resizes to {size}");
        Display.Resize(size.Width, size.Height);
    }

    private void Minimise()
    {
        Note("minimises");
        player.Minimise(random.Next(4) == 0 ? random.Next(100_000) : random.Next(60));
    }

    private void Check()
    {
        double now = Clock.PreciseRealTime;
        List<Selectable> controls = Reachable();
        // While driving, the current time serves as the view. It differs from check to check, so a
        // long run without any change of controls is not taken for a standstill.
        string seen = Driving ? $"{now}" : string.Join(' ', controls.Select(control => control.Owner.Path));
        if (seen != view)
            (view, viewSince) = (seen, now);
        if (now - viewSince > LongestStandstillSeconds + controls.Count * 10f)
            throw new JourneyException("Nothing that the monkey does leads on from this screen.");

        bool heard = AudioListener.Volume > 0f;
        bool held =
            Controls.Cover is not null
            || UIScreenManager.MessageDialogActive
            || UIScreenManager.instance.OrNull()?.current is PauseScreen;
        // The && binds before the ||: either something is holding the game, or time scale, volume,
        // mute and pause must all be normal at once. A single normal check restarts the timer.
        if (held || Clock.TimeScale > 0.5f && heard && !GameManager.muted && !GameManager.paused)
            normalTimeSince = now;
        if (now - normalTimeSince > LongestOddTimeSeconds)
            throw new JourneyException(
                $"Stuck at time scale {Clock.TimeScale} and volume {AudioListener.Volume}; muted: {GameManager.muted}."
            );
    }

    private T Pick<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    private void Note(string move)
    {
        // The oldest move drops out once there are more than thirty.
        trail.Enqueue($"{Clock.RealTime, 7:0.00} {move}");
        if (trail.Count > TrailLength)
            trail.Dequeue();
    }
}
