using System.Numerics;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Flow;
using Brantox.UI;
using Brantox.Vehicles;
using Brantox.World;

namespace Brantox.Replay;

/// <summary>
/// The line across the road and the marker over it: the finish of a versus race, which it judges, and in any other
/// run the best distance so far.
/// </summary>
public sealed class FinishMarker : Component
{
    // The best distance is placed by reckoning along the road, which only comes true as the car draws near. Within
    // this many metres, before and after, the line stands still.
    private const float SettledMetres = 25f;
    private const double EndOfBuiltRoad = 0.99;

    public static FinishMarker instance = null!;

    public float yOffset = 3f;
    public float minScale = 0.75f;
    public float maxScale = 1f;
    public float distanceScale = 150f;
    public required TriggerChallengeFinish worldMarkerPrefab;
    public required RectTransform markerRect;
    public required RectTransform markerChildRect;
    public required RectTransform arrow;

    public Transform? worldMarker;
    public bool playerFinished;
    public bool challengerFinished;

    /// <summary>The versus opponent; null in any other run.</summary>
    public BrantoxReplay? replay;

    private RectTransform canvasRectTransform = null!;
    private bool setPosition;
    private bool runEnded;

    private static GameManager Hub => GameManager.instance;

    /// <summary>
    /// Over a distance the first car across wins. For points the race waits for both, and the player, whose car is
    /// wrecked on the line, needs more than the opponent.
    /// </summary>
    public void OnVehicleCrossedLine(Vehicle vehicle)
    {
        challengerFinished |= !vehicle.isPlayer;
        if (runEnded)
            return;

        playerFinished |= vehicle.isPlayer;
        if (vehicle.isPlayer)
            WreckPlayer();

        if (replay!.challengeMode == BrantoxReplay.ChallengeMode.Distance)
        {
            CrashedScreen.crashedBy = vehicle.isPlayer ? CrashedScreen.CrashedType.Win : CrashedScreen.CrashedType.Lose;
            EndRace(won: vehicle.isPlayer);
        }
        else if (playerFinished && challengerFinished)
        {
            EndRace(won: ScoreMessageManager.instance.pointScore > GamePlayScreen.instance.challengerPoints);
        }
    }

    /// <summary>Puts a marker over a point in the world, or on the canvas's edge nearest to it.</summary>
    public void ConvertToScreenPoint(
        Vector3 worldPosition,
        RectTransform rectTransform,
        Transform childRotation,
        bool hideBehind
    )
    {
        var place = EdgePlacement.Of(worldPosition, Hub.activeCamera, canvasRectTransform.Rect, rectTransform);
        rectTransform.AnchoredPosition = place.Position;
        if (place.Behind && hideBehind)
            childRotation.Owner.SetActive(true);
    }

    // The line belongs to the run and not to the display, which every pause hides and shows again. The display first
    // opens after the first run is ready, so that run is set up here.
    protected override void Wake()
    {
        instance = this;
        canvasRectTransform = GetComponentInParent<Canvas>()!.Require<RectTransform>();
        GameManager.onGameReady += BeginRun;
        GameManager.onPlayerCrashed += NoteEndOfRun;
        if (Hub.Exists() && Hub.gameReady)
            BeginRun();
    }

    protected override void OnDestroy()
    {
        GameManager.onGameReady -= BeginRun;
        GameManager.onPlayerCrashed -= NoteEndOfRun;
    }

    protected override void LateUpdate()
    {
        if (!worldMarker.Exists())
            return;

        if (replay is null)
            FollowBestDistance(worldMarker);
        // Not once the player is across: the marker would point him back at a line that lies behind him.
        bool ahead = worldMarker.Owner.ActiveSelf && !playerFinished && (replay is not null || MetresToBest() > 0f);
        markerChildRect.Owner.SetActive(ahead);
        arrow.Owner.SetActive(ahead);
        if (!ahead)
            return;

        float metres = Vector3.Distance(Hub.playerVehicle.xForm.Position, worldMarker.Position);
        ConvertToScreenPoint(
            worldMarker.Position + Vectors.Up * yOffset,
            markerRect,
            markerChildRect,
            hideBehind: true
        );
        markerRect.LocalScale = new Vector3(Maths.Lerp(maxScale, minScale, metres / distanceScale));
    }

    private static float MetresToBest() => GameData.RankData.bestDistance - Hub.distanceTravelled;

    // A crash that does not end the run is not announced, and without it a recording would have no end.
    private static void WreckPlayer()
    {
        if (Hub.playerVehicle.crashed)
            return;

        Hub.playerVehicle.Crash(Vehicle.CrashType.Force, endGame: false);
        BrantoxReplayManager.RecordPlayerCrash(Vehicle.CrashType.Force);
    }

    private static void EndRace(bool won)
    {
        Hub.playerWonChallenge = won;

        // A watched run is ended by its own recorded crash.
        if (BrantoxReplayManager.PlayingReplay())
            return;

        WreckPlayer();
        Hub.playerVehicle._Crash(Vehicle.CrashType.Force, endGame: true);
    }

    private void BeginRun()
    {
        playerFinished = challengerFinished = setPosition = runEnded = false;
        // Only a stored opponent has a finish: the ghost of the player's own run would wreck the car wherever that run
        // happened to pass its last milestone.
        replay = BrantoxReplayManager.ghostReplay is { challengingReplay: true, distanceMilestones.Count: > 0 } opponent
            ? opponent
            : null;
        worldMarker.OrNull()?.Owner.DestroyNow();

        BrantoxReplay.DistanceMilestone? finish = replay?.distanceMilestones[^1];
        TriggerChallengeFinish line = Template.Instantiate(
            worldMarkerPrefab,
            finish?.position ?? Vector3.Zero,
            finish?.orientation ?? Quaternion.Identity
        );
        line.ShowAsFinish(finish is not null);
        line.Owner.SetActive(finish is not null);
        worldMarker = line.Transform;
        markerChildRect.EnableOnlyChild(finish is null ? "Best" : "Finish");
    }

    private void NoteEndOfRun() => runEnded = true;

    private void FollowBestDistance(Transform line)
    {
        TrackBuilder road = TrackBuilder.instance;
        float metres = MetresToBest();

        // A watched run sets no best, so its line and its cheer would tell of a record that it cannot make.
        bool onRoad =
            metres > 0f && road.bestDistanceTrackPos < EndOfBuiltRoad && !BrantoxReplayManager.PlayingReplay();
        bool settled = setPosition && MathF.Abs(metres) < SettledMetres;
        if (onRoad && !settled)
            line.SetPositionAndRotation(road.bestDistancePlayerResult.Position, road.bestDistancePlayerResult.Rotation);
        setPosition = onRoad || settled;
        line.Owner.SetActive(setPosition);
    }
}
