using System.Diagnostics;
using Brantox.Desktop;
using Brantox.Engine;
using Brantox.Flow;

namespace Brantox.Dev;

/// <summary>
/// Whether the game costs the same late as early: a kilometre far down the road against the first, and what is held
/// before and after many restarts and many trips home and back.
/// </summary>
public sealed class FlatCost(SimulatedHost host)
{
    private readonly Player player = new(host);

    private const float TowSpeed = 60f;
    private const float KilometreMetres = 1000f;
    private const double BytesPerMegabyte = 1024 * 1024;

    // Until the player has finished the first runs, the pause menu's way home leads to the title.
    private const int Title = GameManager.TITLE_SCENE_INDEX;

    /// <summary>
    /// What the game holds: objects in the scenes, copies on the graphics device, managed memory, and the process's own
    /// resident memory, which the graphics driver's and the runtime's native heaps are in too.
    /// </summary>
    public readonly record struct Holding(int Objects, int DeviceResources, double ManagedMb, double? OwnMb)
    {
        public static Holding Now()
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            // As the window does every few seconds, so that what was freed is not counted as held.
            Memory.GiveBackNative();
            int objects = 0;
            foreach (SceneObject root in Scenes.Roots)
                objects += Count(root.Transform);
            return new(
                objects,
                GraphicsDevice.HeldResources,
                Math.Round(GC.GetTotalMemory(forceFullCollection: false) / BytesPerMegabyte, 1),
                PrivatePeak.OwnMegabytesNow()
            );
        }

        private static int Count(Transform node)
        {
            int count = 1;
            foreach (Transform child in node.Children)
                count += Count(child);
            return count;
        }
    }

    /// <summary>Milliseconds a frame in the first kilometre and in the given one, towed with nothing drawn.</summary>
    public (double FirstMs, double LaterMs, Holding First, Holding Later) Kilometres(int later)
    {
        var tow = new Tow
        {
            speed = TowSpeed,
            line = RoadView.HighwayLane,
            throughTraffic = true,
        };
        SceneObject.Create("Tow").AddComponent(tow);
        try
        {
            double firstMs = TimeKilometre();
            Holding first = Holding.Now();
            Run.Continue(host, (later - 1) * KilometreMetres);
            if (Run.IsOver)
                throw new JourneyException($"The towed car crashed at {GameManager.instance.distanceTravelled:0} m.");
            double laterMs = TimeKilometre();
            return (firstMs, laterMs, first, Holding.Now());
        }
        finally
        {
            tow.Owner.Destroy();
        }
    }

    public Holding AfterRestarts(int count)
    {
        for (int i = 0; i < count; i++)
        {
            GameManager.instance.Restart();
            if (!host.RunUntil(() => GameManager.introActive && GameManager.instance.gameReady, 60f))
                throw new JourneyException("A restart never became ready.");
            host.RunFor(1f);
            DrawOneFrame();
        }
        return Holding.Now();
    }

    public Holding AfterTrips(int count)
    {
        for (int i = 0; i < count; i++)
        {
            player.ClickWhenReady("Pause");
            player.ClickWhenReady("Others/Home");
            if (!host.RunUntil(() => Scenes.ActiveIndex is GameManager.HOME_SCENE_INDEX or Title, 60f))
                throw new JourneyException("The way home never arrived.");
            host.RunFor(1f);
            DrawOneFrame();
            GameManager.LoadGameScene();
            Run.AwaitLaunch(host);
            DrawOneFrame();
        }
        return Holding.Now();
    }

    // Nothing is sent to the device until it is drawn.
    private void DrawOneFrame()
    {
        host.ShowsFrames = true;
        host.RunFrame();
        host.ShowsFrames = false;
    }

    private double TimeKilometre()
    {
        float end = GameManager.instance.distanceTravelled + KilometreMetres;
        int frames = 0;
        long start = Stopwatch.GetTimestamp();
        Run.Continue(host, end, () => frames++);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds / frames;
    }
}
