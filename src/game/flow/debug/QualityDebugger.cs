/*
 * Displays QualityManager's level and last measured frame rate, redrawn when either of its events
 * fires. Activate and DeActivate set a static flag that Init turns into visibility, so a switch
 * made before the overlay exists is applied when it is enabled.
 */
using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.Flow;

/// <summary>An overlay of the graphics level and frame rate, hidden until it is switched on.</summary>
public sealed class QualityDebugger : Component
{
    private const int SortingOrder = 5;

    private static QualityDebugger? instance;
    private static bool debugMode;

    private Text text = null!;

    public static void Activate()
    {
        debugMode = true;
        if (!instance.Exists())
            return;

        instance.Init();
        instance.Require<Canvas>().SortingOrder = SortingOrder;
    }

    public static void DeActivate()
    {
        debugMode = false;
        instance.OrNull()?.Init();
    }

    public void Init()
    {
        Owner.SetActive(debugMode);
        text.Owner.SetActive(true);
    }

    public void Refresh()
    {
        // Without a manager the text stays as it was.
        if (QualityManager.instance.OrNull() is { } quality)
            text.Value = $"Graphics = {quality.level}\nFPS = {quality.lastAverageFramerate}";
    }

    protected override void Wake()
    {
        (instance, text) = (this, Require<Text>("Text"));
        Owner.KeepAcrossLoads();
    }

    protected override void OnEnable()
    {
        QualityManager.onRefresh += Refresh;
        QualityManager.onRefreshFPS += Refresh;
        Refresh();
        // Comes last because it may switch the owner off again, and OnDisable can then remove the
        // handlers added above.
        Init();
    }

    protected override void OnDisable()
    {
        QualityManager.onRefresh -= Refresh;
        QualityManager.onRefreshFPS -= Refresh;
    }
}
