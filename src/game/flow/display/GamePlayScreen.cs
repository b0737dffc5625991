/*
 * Feeds the display of a run from two directions. Wake finds the child objects, builds the pickup
 * displays and the pool of floating points, and binds the buttons. OnEnable then subscribes to the
 * replay, police and durability events and fills in the first values, and OnDisable unsubscribes.
 * In between, Update polls the player's vehicle and GameManager for boost, distance and pickup
 * timers, while durability changes arrive by event through UpdateDurability. The durability and
 * shield bars come in pairs: one image holds the value and its animated twin trails after it.
 */
using System.Numerics;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Replay;
using Brantox.UI;
using Brantox.Vehicles;
using Brantox.World;

namespace Brantox.Flow;

/// <summary>The run display: distance, durability, power-ups, and whoever is being raced or giving chase.</summary>
public sealed partial class GamePlayScreen : UIScreen
{
    private const float HurtPitch = 1.1f;

    /// <summary>
    /// Null until Wake has run, whatever the declared type says.
    /// </summary>
    public static GamePlayScreen instance = null!;

    public float titleDuration = 3f;
    public float titleDelay = 0.25f;
    /// <summary>
    /// The share of the remaining gap that a trailing bar closes per second, not a fixed speed; see
    /// Trail.
    /// </summary>
    public float durabilityChangeRate = 5f;
    public float pointLossDuration = 1f;
    public int pointLossPoolSize = 4;

    public required SceneObject distanceRoot;
    public required Text distance;
    public required RectTransform distanceProgress;
    public required TweenScale distanceBar;
    public required Text bestDistance;

    public required SceneObject durabilityRoot;
    public required Image durability;
    public required Image durabilityAnimated;
    public required Text durabilityLabel;
    public required Text strength;
    public required Image shield;
    public required Image shieldAnimated;
    public required ScoreFloatingPoint pointLossTemplate;
    public required Transform startPoint;

    public required Button boostButton;
    public required SceneObject boostTimerRoot;
    public required Text boostTimer;
    public required Image boostFill;
    public required SceneObject boostTip;

    public required Text title;
    public required Button pauseButton;
    public required Button shareButton;

    /// <summary>
    /// These three are built in Wake from fixed child paths, so renaming those children in the
    /// layout breaks the screen.
    /// </summary>
    private PickupDisplay shieldDisplay;
    private PickupDisplay gunsDisplay;
    private PickupDisplay missileDisplay;
    private SceneObject steeringInputs = null!;
    private SceneObject replayInputs = null!;
    private SceneObject finishMarker = null!;
    private TweenScale durabilityTweenScale = null!;
    private TweenScale bestDistanceScaler = null!;
    private ViewRing<ScoreFloatingPoint> pointLossPool = null!;
    private RectTransform canvasRectTransform = null!;

    /// <summary>The whole metres on show; the text is rebuilt only once the distance has moved off them.</summary>
    private int lastDistance;

    public int coinCount { get; private set; }

    /// <summary>
    /// Read afresh through GameManager on each use, so a replaced vehicle is picked up without any
    /// rebinding. The run hub and its vehicle must exist before this screen is enabled, since
    /// OnEnable already reads the durability.
    /// </summary>
    private static Vehicle vehicle => GameManager.instance.playerVehicle;

    public void PauseGame()
    {
        UIScreenManager.Open<PauseScreen>();
        // Set, not toggled: a press while something else holds the game paused would set it running behind the pause.
        GameManager.Pause(true);
    }

    public void Reset()
    {
        policeRoot.SetActive(false);
        finishMarker.SetActive(true);
        // The next run races afresh: the last opponent's points would otherwise start the count and the markers.
        challengerPoints = 0;
        challengeScoreText.Value = "SCORE: 0";
    }

    /// <param name="amount">Below zero for damage.</param>
    public void UpdateDurability(int amount)
    {
        VehicleDamage damage = vehicle.vehicleDamageController;
        // Taken before the bar is overwritten below, because the floating point shows the
        // difference between the two fills.
        float before = durability.FillAmount;
        durabilityTweenScale.ResetAndPlay(true);
        durability.FillAmount = damage.durability / damage.durabilityMax;
        durabilityLabel.ShowFraction(damage.durability, damage.durabilityMax);
        // The cast drops the fraction, so a bar at 0.999 reads 99% and only a full one reads 100%.
        strength.Value = $"{(int)(durability.FillAmount * 100f)}%";

        // A refresh, such as the one that fills the bar for a new run, is neither a loss nor a repair.
        if (amount != 0)
            DisplayPointLoss(durability.FillAmount - before);
        if (amount >= 0)
            return;

        // Only damage gets this far: repairs and refreshes have returned above, so they make no
        // hurt sound.
        bool male = vehicle.ragdoll.gender == Ragdoll.Gender.Male;
        AudioManager.instance.PlaySoundEffect(
            male ? AudioManager.SoundType.HurtMale : AudioManager.SoundType.HurtFemale,
            HurtPitch
        );
    }

    /// <param name="amount">The change of the durability bar, from -1 to 1.</param>
    public void DisplayPointLoss(float amount)
    {
        // An amount can arrive here without the bar having moved, and then there is nothing to
        // float.
        if (amount == 0f)
            return;

        ScoreFloatingPoint change = pointLossPool.Next();
        // Only gains need a sign added, as a loss brings its own minus: a fall from 0.75 to 0.5
        // gives -0.25 and reads "-25%". A change too small to round to one percent, such as 0.004,
        // still floats, as "+0%".
        change.label.Value = $"{(amount > 0f ? "+" : "")}{Maths.RoundToInt(amount * 100f)}%";
        change.tc.to = amount > 0f ? Color.Green : Color.Red;
        // The same colour at zero alpha, so the tween changes only the opacity and not the hue.
        change.tc.from = change.tc.to.WithAlpha(0f);
        change.SetDuration(pointLossDuration);
        change.Transform.Position = startPoint.Position;
        // Shown last, once the text, colours, duration and starting place are all set, so nothing
        // left from an earlier use of the view is seen.
        change.Owner.SetActive(true);
    }

    public void UpdateCoinCounter() => coinCount++;

    public void DisplayTitle(string text, float delay, float duration) => Titles.Show(title, text, delay, duration);

    public void UpdateTouchControlDisplay()
    {
        // The two sets of controls exclude each other: a watched replay gets the replay inputs,
        // and a driven run the steering.
        bool watching = BrantoxReplayManager.PlayingReplay();
        steeringInputs.SetActive(!watching);
        replayInputs.SetActive(watching);
    }

    public override bool keysSteer => true;

    public void SetFirstButtonForNavigation() => Gamepad.SetFirstButtonForNavigation(pauseButton);

    protected override void Wake()
    {
        instance = this;
        shieldDisplay = new PickupDisplay(Require<Transform>("PickupTimers/ShieldRoot"));
        gunsDisplay = new PickupDisplay(Require<Transform>("PickupTimers/LMGRoot"));
        missileDisplay = new PickupDisplay(Require<Transform>("PickupTimers/MissileRoot"));
        steeringInputs = Require<SceneObject>("SteerInputs");
        replayInputs = Require<SceneObject>("ReplayInputs");
        finishMarker = Require<SceneObject>("FinishMarker");
        durabilityTweenScale = durabilityRoot.Require<TweenScale>();
        bestDistanceScaler = bestDistance.Require<TweenScale>();
        // The screen has to sit somewhere under a Canvas; without one this lookup fails here in
        // Wake.
        canvasRectTransform = GetComponentInParent<Canvas>()!.Require<RectTransform>();
        pointLossPool = new ViewRing<ScoreFloatingPoint>(pointLossTemplate, pointLossPoolSize, startPoint);

        // Bound here rather than in OnEnable, so reopening the screen does not add the handlers a
        // second time.
        pauseButton.Clicked += PauseGame;
        shareButton.Clicked += Share;
        boostButton.Clicked += Boost;
        // Score messages are let through only when the score panel has finished its move.
        scoreRoot.Require<TweenPosition>().onEnd += () => ScoreMessageManager.instance.SetDisplay(true);
    }

    protected override void OnEnable()
    {
        SetFirstButtonForNavigation();
        // These three events are static and outlive the screen, so each subscription here needs
        // its match in OnDisable. Without it, a hidden screen would go on reacting, and each
        // reopening would add another call per event.
        BrantoxReplayManager.onDisplayFeedbackText += onDisplayGhostText;
        PoliceVehicleManager.onPursuitChanged += UpdatePoliceDisplay;
        VehicleDamage.onDurabilityChanged += UpdateDurability;

        ShowBadges(0);
        // An amount of 0 asks for a refresh: the bar, label and percentage are filled from the
        // vehicle, with no floating point and no sound.
        UpdateDurability(0);
        SetUpRace();
        boostTip.SetActive(false);
    }

    protected override void OnDisable()
    {
        BrantoxReplayManager.onDisplayFeedbackText -= onDisplayGhostText;
        PoliceVehicleManager.onPursuitChanged -= UpdatePoliceDisplay;
        VehicleDamage.onDurabilityChanged -= UpdateDurability;
        // Points still floating would otherwise remain active under the hidden screen and turn up
        // again when it is next shown.
        pointLossPool.HideAll();
    }

    protected override void Update()
    {
        ShowBoost();
        // The distance is refreshed on even frames only, which halves the work of rebuilding its
        // text.
        if (Clock.FrameCount % 2 == 0)
            ShowDistance();
        ShowTimer(shieldDisplay, vehicle.isShielded, ShieldController.normalisedProgress);
        ShowTimer(gunsDisplay, vehicle.hasLMGs, vehicle.lmgNormalizedDuration);
        ShowTimer(missileDisplay, vehicle.hasLauncher, vehicle.launcherNormalizedDuration);
        Trail(durabilityAnimated, durability);
        Trail(shieldAnimated, shield);
        // Set from the recording state each frame, so this overrides whatever Share did to the
        // button as long as recording is still reported.
        shareButton.Owner.SetActive(BrantoxGlobal.IsRecordingVideo);
        UpdateTouchControlDisplay();
        PlaceBadges();
        // The marker is only moved while there is a ghost to follow.
        if (BrantoxReplayManager.ghostReplay is not null)
            UpdateGhostMarker();
    }

    private static void ShowTimer(PickupDisplay display, bool running, float progress)
    {
        // The progress is passed on only while the pickup runs; a hidden display keeps its last
        // fill.
        display.SetDisplay(running);
        if (running)
            display.UpdatePickupDisplay(progress);
    }

    /// <summary>
    /// Closes a fraction of the gap per frame, so the follower starts fast and slows as it nears
    /// the leader. With a rate of 5 and a frame of 0.02 seconds the fraction is 0.1: a follower at
    /// 1 behind a leader at 0.5 moves to 0.95, then to 0.905.
    /// </summary>
    private void Trail(Image follower, Image leader) =>
        follower.FillAmount = Maths.Lerp(
            follower.FillAmount,
            leader.FillAmount,
            Clock.DeltaTime * durabilityChangeRate
        );

    private void ShowBoost()
    {
        boostTimerRoot.SetActive(vehicle.isBoosting);
        // The button follows the pickup only while no boost is running. During a boost it is left
        // as it is, which is hidden if Boost was the way in.
        if (!vehicle.isBoosting)
        {
            boostButton.Owner.SetActive(vehicle.hasBoostPickup);
            return;
        }

        // Held at zero, because the end time can pass a moment before isBoosting is cleared. With
        // 2 seconds left of a total of 8 the fill below is 0.25.
        float left = MathF.Max(0f, vehicle.nitroController.boostEndTime - Clock.Time);
        boostTimer.ShowNumber(left, "F1");
        boostFill.FillAmount = left / vehicle.settings.TotalUpgradedPickupDuration;
    }

    private void ShowDistance()
    {
        float travelled = GameManager.instance.distanceTravelled;
        if (travelled == lastDistance)
            return;

        int metres = lastDistance = (int)travelled;
        float best = GameData.RankData.bestDistance;
        // The first test also covers a best of 0, where any distance from 0 up gives a full share
        // without dividing. Otherwise 250 metres against a best of 1000 gives 0.25.
        float share = metres >= best ? 1f : MathF.Max(0f, metres / best);
        // The best in whole metres dropped, not rounded, as every other screen shows it. With none yet there is no
        // target to show.
        if (best >= 1f)
            distance.ShowFraction(metres, MathF.Floor(best));
        else
            distance.ShowNumber(metres);
        // Both anchors are set to the same point, which pins the marker at that share of its
        // parent's width, halfway up.
        distanceProgress.AnchorMin = distanceProgress.AnchorMax = new Vector2(share, 0.5f);

        // The label's own active state serves as the latch: once it is shown, the bar's tween is
        // not played again for the same record.
        if (share >= 1f && !bestDistance.Owner.ActiveSelf)
        {
            distanceBar.Play();
            bestDistance.ShowNumber(metres);
            bestDistance.Owner.SetActive(true);
        }

        // The figure stands still while the label scales in and follows the distance only after
        // that.
        if (bestDistanceScaler.isAtEnd)
            bestDistance.ShowNumber(metres);
    }

    private void Share()
    {
        shareButton.Owner.SetActive(false);
        BrantoxGlobal.ShareVideo();
    }

    private void Boost()
    {
        // Hidden at once, since ShowBoost does not touch the button while a boost is running.
        boostButton.Owner.SetActive(false);
        vehicle.nitroController.ActivateBoost();
    }
}
