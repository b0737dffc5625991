using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Garage;
using Brantox.World;

namespace Brantox.Flow;

/// <summary>The overlay that covers every load of the game scene, with a progress fill and, from rank 2, a tip.</summary>
public sealed class LoadingBar : Component
{
    private const int FirstRankWithTips = 2;
    private const string TipIndexKey = "TipIndex";
    private const double TipReadingSeconds = 1.5;

    public static LoadingBar? instance;

    public required TipScript tip;

    private SceneObject rootObject = null!;
    private Image loadingBar = null!;

    public float progress { get; private set; }

    public float Progress
    {
        get => progress;
        set => progress = Maths.Clamp01(value);
    }

    /// <summary>What is being built. The overlay does not show it.</summary>
    public string Status { get; set; } = "";

    public static void LoadGameSequence()
    {
        GameManager.RefreshSettings();
        if (instance.Exists())
            instance.StartRoutine(instance.LoadGame());
        else
            GameManager.LoadGameScene();
    }

    public void Reset()
    {
        progress = 0f;
        rootObject.SetActive(false);
    }

    protected override void Wake()
    {
        instance = this;
        rootObject = Require<SceneObject>("LoadingRoot");
        loadingBar = rootObject.Require<Image>("LoadingBar");
        Owner.KeepAcrossLoads();
    }

    protected override void Update() => loadingBar.FillAmount = progress;

    private IEnumerator<Wait> LoadGame()
    {
        if (Global.lowMemoryDevice)
            Assets.UnloadUnused();

        // The road's pools add their own share when they still have to be made.
        float share = TrackBuilder.poolCreated ? 0.66f : 0.33f;
        loadingBar.FillAmount = progress = 0f;
        rootObject.SetActive(true);
        tip.Owner.SetActive(false);
        yield return Wait.EndOfFrame;

        // Held by real time, not by the calendar, which stands still at its end and can be set back meanwhile.
        double holdUntil = Clock.PreciseRealTime;
        if (GameData.RankData.rank >= FirstRankWithTips)
        {
            ShowNextTip();
            yield return Wait.EndOfFrame;
            holdUntil = Clock.PreciseRealTime + TipReadingSeconds;
        }

        // The garage's stage outlives its scene, and would otherwise stand in the road's world.
        VehicleDiorama.instance.OrNull()?.Owner.SetActive(false);
        if (TrackBuilder.SectionsLoading is { } sections)
            yield return sections;
        SceneLoad load = Scenes.Load(GameManager.GAME_SCENE_INDEX);
        while (!load.IsDone)
        {
            load.MayActivate = Clock.PreciseRealTime > holdUntil;
            progress = load.Progress * share;
            yield return Wait.Frame;
        }

        loadingBar.FillAmount = progress = share;
    }

    private void ShowNextTip()
    {
        if (TipDatabase.Instance?.tips is not { Length: > 0 } tips)
            return;

        int stored = Preferences.GetInt(TipIndexKey);
        int index = stored >= 0 && stored < tips.Length ? stored : 0;
        tip.Setup(tips[index]);
        tip.Owner.SetActive(true);
        Preferences.SetInt(TipIndexKey, (index + 1) % tips.Length);
    }
}
