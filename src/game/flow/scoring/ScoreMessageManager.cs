using System.Numerics;
using Brantox.Core;
using Brantox.Economy;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Progression;
using Brantox.Replay;
using Brantox.UI;

namespace Brantox.Flow;

/// <summary>Turns scored events into the run's points, and into messages that rise over the display one by one.</summary>
public sealed partial class ScoreMessageManager : Component
{
    private const float FirstScoringMetres = 100f;
    private const float LabelMarginPixels = 100f;

    public static ScoreMessageManager instance = null!;

    public int floatingPointPoolSize = 10;
    public float messageSpacing = 60f;
    public float messageLifetime = 3f;
    public float queueDelay = 0.5f;
    public Color defaultColor = Color.White;
    public Vector2 rootAnchoredPosition;
    public Vector2 rootTargetPosition;
    public required Text scoreText;
    public required ScoreFloatingPoint floatingPointTemplate;
    public required ScoreMessage messageTemplate;

    public int pointScore;

    private readonly Dictionary<ScoreMessageType, int> pointCounters = [];
    private readonly List<ScoreMessage> activeMessages = [];
    private readonly Queue<ScoreMessage> activeMessageQueue = [];
    private ViewRing<ScoreFloatingPoint> floatingPointPool = null!;
    private ViewRing<ScoreMessage> messageSlots = null!;
    private TweenScale scoreScaler = null!;
    private float nextMessageTime;

    /// <summary>The rank that <see cref="rankMultiplier"/> belongs to.</summary>
    public int scoredRank { get; private set; }

    public float rankMultiplier { get; private set; }

    public float scoreMultiplier { get; private set; }

    /// <summary>The player's car is being driven by a replay.</summary>
    public bool bGhost => GameManager.instance.playerVehicle.bGhost;

    public void AddMessage(ScoreMessageType type) => AddMessage(type, "", default, defaultColor);

    public void AddMessage(string message) => AddMessage(message, defaultColor);

    public void AddMessage(string message, Color color) => AddMessage(ScoreMessageType.None, message, default, color);

    /// <param name="position">Where it happened; every message rises from the same place all the same.</param>
    public void AddMessage(ScoreMessageType type, string? message, Vector3 position, Color color)
    {
        // Traffic goes on hitting the wreck behind the results, but by then the run's figures stand.
        if (GameManager.gameOver || GameManager.instance.distanceStands)
            return;
        // The gate holds back scored events only: a pick-up's own text must show whenever it is caught.
        if (type != ScoreMessageType.None && GameManager.instance.distanceTravelled < FirstScoringMetres)
            return;

        Kind? kind = Kinds.GetValueOrDefault(type);
        if (string.IsNullOrEmpty(message) && kind is not null)
            message = Translation.Get(kind.MessageKey);

        int points =
            (int)(pointsMod * pointsDict.GetValueOrDefault(type))
            * (GameManager.instance.playerVehicle.isBoosting ? 2 : 1);
        if (kind?.MissionStat is { } stat)
            BrantoxMissions.AddStat(stat);
        if (!bGhost)
            BrantoxReplayManager.currentReplay?.AddScorePointInfo((byte)points);
        if (string.IsNullOrEmpty(message))
            return;

        if (points > 0 && !bGhost)
        {
            pointCounters[type] = GetPointScore(type) + points;
            AddPoints(points, ghostPoints: false);
        }

        Enqueue(message, color);
    }

    /// <param name="ghostPoints">They come from the replay that is being watched.</param>
    public void AddPoints(int points, bool ghostPoints)
    {
        if (!ghostPoints && FinishMarker.instance.Exists() && FinishMarker.instance.playerFinished)
            return;

        points = (int)(rankMultiplier * points * scoreMultiplier);
        // A watched run earns the player no coins, so none fly to the bar.
        if (!ghostPoints)
            CoinBlinger.instance.SpawnBling(new Vector3(0f, -rootAnchoredPosition.Y, 0f), points);
        pointScore += points;
        scoreText.ShowNumber(pointScore);
        scoreScaler.ResetAndPlay(true);
        AudioManager.instance.PlaySoundEffect(AudioManager.SoundType.CoinTick);
    }

    public int GetPointScore() => pointScore;

    /// <summary>Before the rank's and the vehicle's multipliers.</summary>
    public int GetPointScore(ScoreMessageType type) => pointCounters.GetValueOrDefault(type);

    public void ResetPointScore()
    {
        pointCounters.Clear();
        pointScore = 0;
        scoreText.ShowNumber(0);
    }

    public void SetDisplay(bool display) => scoreText.Owner.SetActive(display);

    public void ReleaseMessage()
    {
        if (activeMessages.Count > 0)
            activeMessages.RemoveAt(0);
    }

    public void Reset()
    {
        floatingPointPool.HideAll();
        messageSlots.HideAll();
        activeMessageQueue.Clear();
        activeMessages.Clear();

        // The manager outlives an in-place restart, and a rank-up at the results counts from the next run on. A watched
        // run keeps the multipliers with which it was driven.
        if (!GameOverScreen.watchingReplay)
            ReadMultipliers();
    }

    public void ShowFloatingPoints(string amount, Vector3 location)
    {
        var margin = new Vector2(LabelMarginPixels);
        Vector2 onScreen = Vector2.Clamp(
            GameManager.instance.activeCamera.WorldToScreen(location).XY(),
            margin,
            Display.Size - margin
        );
        Vector2 canvasSize = GetComponentInParent<Canvas>()!.Require<RectTransform>().Size;

        ScoreFloatingPoint label = floatingPointPool.Next();
        label.label.Value = amount;
        label.SetDuration(messageLifetime);
        label.rect.AnchoredPosition = (onScreen / Display.Size - new Vector2(0.5f)) * canvasSize;
        label.Owner.SetActive(true);
    }

    public void onDisplayFeedbackText(string message) => AddMessage(message);

    protected override void Wake()
    {
        instance = this;
        scoreScaler = scoreText.Require<TweenScale>();
        floatingPointPool = new ViewRing<ScoreFloatingPoint>(floatingPointTemplate, floatingPointPoolSize, Transform);
        messageSlots = new ViewRing<ScoreMessage>(messageTemplate, floatingPointPoolSize, Transform);
        ReadMultipliers();
        SetDisplay(false);
        GameManager.onGameSetup += Reset;
    }

    protected override void Start() => scoreText.ShowNumber(0);

    protected override void Update()
    {
        if (Clock.Time <= nextMessageTime || !activeMessageQueue.TryDequeue(out ScoreMessage? next))
            return;

        next.Display();
        nextMessageTime = Clock.Time + queueDelay;
    }

    protected override void OnDestroy() => GameManager.onGameSetup -= Reset;

    private void ReadMultipliers()
    {
        scoredRank = GameData.RankData.rank;
        rankMultiplier = RankManager.GetRankMultiplierBonus(scoredRank);
        scoreMultiplier = GameData.GetVehicleSettings(GameData.CurrentVehicle.index).upgradeSettings.ScoreMultiplier;
    }

    private void Enqueue(string message, Color color)
    {
        for (int i = 0; i < activeMessages.Count; i++)
            activeMessages[i].index = activeMessages.Count - i;

        ScoreMessage line = messageSlots.Next();
        line.Fill(message, color);
        activeMessages.Add(line);
        activeMessageQueue.Enqueue(line);
    }
}
