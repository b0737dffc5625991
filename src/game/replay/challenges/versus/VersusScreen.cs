using Brantox.Economy;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Flow;
using Brantox.Garage;
using Brantox.UI;

namespace Brantox.Replay;

/// <summary>
/// Frames a versus race at both ends. In the menus it takes the fee and presents the opponent; in the game scene it
/// names the winner and pays the pool.
/// </summary>
public sealed partial class VersusScreen : UIScreen
{
    private const string CoinBling = "coins";

    /// <summary>What the fees have put up and no result has yet handed out. It crosses to the game scene.</summary>
    public static int poolAmount;
    public static int opponentCustomRank;

    public required UIVersusDisplay playerDisplay;
    public required UIVersusDisplay opponentDisplay;
    public required Image classBG;
    public required Text classTxt;
    public required Text poolTxt;
    public required RectTransform poolBlingTarget;
    public required Sprite coinSprite;
    public required UIBlinger.BlingParams blingStyle;
    public int maxCoinBlingAmount;

    /// <summary>The pool at which the most coins fly.</summary>
    public int maxPoolAmount;

    public required SceneObject rig;
    public SceneObject? topBar;
    public SceneObject? versusCamera;
    public SceneObject? mainCamera;

    private BrantoxReplay? opponentReplay;
    private TweenScale poolBlingTween = null!;

    // True before the race, false on its result.
    private bool challengeMode;

    // The opponent has been revealed and the fees poured into the pool: the race may start.
    private bool presented;
    private float transitionTime = float.PositiveInfinity;

    public static VersusScreen Open()
    {
        UIScreenManager.Open<VersusScreen>();
        return UIScreenManager.Get<VersusScreen>();
    }

    protected override void Wake() => poolBlingTween = poolBlingTarget.Owner.GetComponentInParent<TweenScale>()!;

    protected override void Start() => UIBlinger.AddBlingType(CoinBling, coinSprite, maxCoinBlingAmount, blingStyle);

    // With the top bar goes the back button, and so Escape cannot leave a race that has been paid for.
    protected override void OnEnable()
    {
        VehicleDiorama.instance.OrNull()?.SetVehicleDisplay(false);
        ClassBadge.Show(ClassBadge.OfCurrentVehicle, classTxt, classBG);
        rig.SetActive(true);
        topBar?.SetActive(false);
        mainCamera?.SetActive(false);
        versusCamera?.SetActive(true);
    }

    protected override void OnDisable()
    {
        mainCamera.OrNull()?.SetActive(true);
        versusCamera.OrNull()?.SetActive(false);
    }

    protected override void Update()
    {
        if (opponentReplay is null || Clock.Time <= transitionTime || (challengeMode && !presented))
            return;

        transitionTime = float.PositiveInfinity;
        if (challengeMode)
        {
            StartChallenge();
            return;
        }

        GameOverScreen.challengeMode = true;
        UIScreenManager.Open<GameOverScreen>();
    }

    private int CoinsToFly(int pool) =>
        Maths.CeilToInt(Maths.Clamp01((float)pool / maxPoolAmount) * maxCoinBlingAmount);

    private void FlyCoins(int count, RectTransform from, RectTransform to, TweenScale arrival) =>
        UIBlinger.Bling(
            count,
            CoinBling,
            from.ScreenCenter,
            to.ScreenCenter,
            () => arrival.OrNull()?.ResetAndPlay(true),
            blingStyle
        );
}
