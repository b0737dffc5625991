/*
 * Shows the player how a recorded rival and the police stand in the run. SetUpRace reads the ghost
 * replay and picks the widgets for its mode: a progress strip, or two scores side by side.
 * UpdateGhostMarker moves the strip's markers and the mark over the rival's car, and has
 * UpdateWiningMarker show who leads. UpdatePoliceDisplay sets how many badges are on, and
 * PlaceBadges puts them over the chasing cars. Rival marks and badges both get their screen place
 * from ConvertToScreenPoint.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Replay;
using Brantox.UI;
using Brantox.World;

namespace Brantox.Flow;

public sealed partial class GamePlayScreen
{
    private const float MarkerHeightMetres = 3f;
    /// <summary>
    /// Distances to a car are divided by this, so 40 metres counts as a farness of 1.
    /// </summary>
    private const float MarkerShrinkMetres = 40f;
    /// <summary>
    /// The length of a challenge is the number of recorded milestones times this: 4 milestones make
    /// 2000 metres.
    /// </summary>
    private const int MilestoneMetres = 500;

    public float policeMarkerOffset = 64f;
    public required SceneObject policeRoot;
    public required RectTransform[] badges;
    public required Transform[] badgeChildRotation;

    public required SceneObject ghostProgress;
    public required Transform progressStartPoint;
    public required Transform progressEndPoint;
    public required Image progressFill;
    public required SceneObject playerProgressMarker;
    public required SceneObject ghostProgressMarker;
    public required SceneObject challengerProgressMarker;
    public required Text ghostInfo;
    public required RectTransform ghostMarkerRect;
    public required Transform ghostMarkerChildRect;
    public required RectTransform challengerMarkerRect;
    public required Transform challengerMarkerChildRect;

    public required SceneObject winningMarker;
    public required SceneObject losingMarker;
    public required SceneObject distanceWinningMarker;
    public required SceneObject distanceLosingMarker;
    public required SceneObject challengeScore;
    public required Text challengeScoreText;
    public required SceneObject challengeNameLabel;
    public required SceneObject playerNameLabel;
    public required SceneObject scoreRoot;
    public required Transform challengeModeScoreBackgroundRoot;
    public required Transform challengeModeTextRoot;

    public int challengerPoints;

    /// <summary>The opponent's points count as they were recorded, with none of the player's multipliers.</summary>
    public void UpdateChallengePoints(byte points)
    {
        // Once the challenger has finished, the total is frozen and later points are dropped.
        if (FinishMarker.instance.Exists() && FinishMarker.instance.challengerFinished)
            return;

        challengerPoints += points;
        challengeScoreText.Value = $"SCORE: {challengerPoints}";
    }

    public void onDisplayGhostText(string text)
    {
        // A beaten rival needs no progress strip, but the title is still shown.
        if (BrantoxReplayManager.playerWon)
            ghostProgress.SetActive(false);
        DisplayTitle(text, titleDelay, titleDuration);
    }

    public void UpdatePoliceDisplay()
    {
        int pursuers = PoliceVehicleManager.instance.pursuingVehicles;
        policeRoot.SetActive(pursuers > 0);
        // Given more pursuers than badges, this turns on all the badges and the rest go unmarked.
        ShowBadges(pursuers);
    }

    /// <summary>Puts a marker over a point in the world, or on the screen's edge nearest to it.</summary>
    public void ConvertToScreenPoint(
        Vector3 worldPosition,
        RectTransform rectTransform,
        Transform childRotation,
        bool hideBehind
    )
    {
        var place = EdgePlacement.Of(
            worldPosition,
            GameManager.instance.activeCamera,
            canvasRectTransform.Rect,
            rectTransform,
            policeMarkerOffset
        );
        rectTransform.AnchoredPosition = place.Position;
        if (!hideBehind)
            return;

        // Despite the parameter's name, the child is shown when the point is behind and hidden
        // otherwise. Callers that pass false leave the child as it is.
        childRotation.Owner.SetActive(place.Behind);
        childRotation.LocalRotation = place.ArrowRotation;
    }

    public void UpdateGhostMarker()
    {
        // Comes before the early return, so the marks for leading and trailing are still updated
        // after the player has won.
        UpdateWiningMarker();
        if (BrantoxReplayManager.playerWon)
        {
            ClearBeatenRival();
            return;
        }

        // Unless the player has won, a ghost replay must be loaded before this is called, since
        // its fields are read without a check.
        BrantoxReplay rival = BrantoxReplayManager.ghostReplay!;
        GameManager hub = GameManager.instance;
        // A run against a ghost is measured by the distance it recorded, and other modes by whole
        // milestones.
        float length =
            rival.challengeMode == BrantoxReplay.ChallengeMode.Ghost
                ? rival.distance
                : rival.distanceMilestones.Count * MilestoneMetres;
        // The strip fills with the rival's share of the length, not the player's: 500 of 2000
        // metres gives 0.25. The rival's marker sits at the same share.
        progressFill.FillAmount = Maths.InverseLerp(0f, length, hub.ghostDistanceTravelled);
        PlaceOnStrip(rival.challengingReplay ? challengerProgressMarker : ghostProgressMarker, progressFill.FillAmount);
        PlaceOnStrip(playerProgressMarker, Maths.InverseLerp(0f, length, hub.distanceTravelled));
        // The mark over the car is moved while a ghost car exists. Without one it keeps its last
        // place.
        if (GameManager.GhostCar is { } car)
            PlaceOverRival(car.xForm.Position, rival.challengingReplay);
    }

    public void UpdateWiningMarker()
    {
        // With no replay the mode is null, neither branch matches and the marks stay as they are.
        BrantoxReplay.ChallengeMode? mode = BrantoxReplayManager.ghostReplay?.challengeMode;
        if (mode is BrantoxReplay.ChallengeMode.Ghost or BrantoxReplay.ChallengeMode.Distance)
        {
            // A tie in distance counts as trailing, because exactly one of the two marks is shown.
            bool ahead = GameManager.instance.distanceTravelled > GameManager.instance.ghostDistanceTravelled;
            distanceWinningMarker.SetActive(ahead);
            distanceLosingMarker.SetActive(!ahead);
        }
        else if (mode == BrantoxReplay.ChallengeMode.Points)
        {
            // Here a tie hides both marks, since neither score is greater.
            winningMarker.SetActive(ScoreMessageManager.instance.pointScore > challengerPoints);
            losingMarker.SetActive(ScoreMessageManager.instance.pointScore < challengerPoints);
        }
    }

    private void SetUpRace()
    {
        BrantoxReplay? rival = BrantoxReplayManager.ghostReplay;
        // At most one of versus and ownGhost is true, and with no rival both are false, which
        // hides the markers below.
        bool versus = rival is { challengingReplay: true };
        bool ownGhost = rival is { challengingReplay: false };
        // Any challenge that is not about distance is treated as one for points, and shows scores
        // in place of the strip.
        bool forPoints = versus && rival!.challengeMode != BrantoxReplay.ChallengeMode.Distance;

        challengerMarkerRect.Owner.SetActive(versus);
        challengerProgressMarker.SetActive(versus);
        ghostMarkerRect.Owner.SetActive(ownGhost);
        ghostProgressMarker.SetActive(ownGhost);
        playerProgressMarker.SetActive(rival is not null);
        ghostProgress.SetActive(rival is not null && !forPoints);
        // The marks start hidden, whatever the last race left on. UpdateWiningMarker shows the
        // right ones once the run is under way.
        foreach (
            SceneObject part in (SceneObject[])
                [winningMarker, losingMarker, distanceWinningMarker, distanceLosingMarker, bestDistance.Owner]
        )
            part.SetActive(false);

        // A challenge shows its length in whole milestones, and the player's own ghost shows its
        // distance with the fraction cut off.
        if (rival is not null)
            ghostInfo.ShowNumber(versus ? rival.distanceMilestones.Count * MilestoneMetres : (int)rival.distance);
        if (forPoints)
            ShowScoresSideBySide();
    }

    private void ShowScoresSideBySide()
    {
        distanceRoot.SetActive(false);
        challengeScore.SetActive(true);
        challengeNameLabel.SetActive(true);
        playerNameLabel.SetActive(true);

        // Stopped before the move, as a running tween could overwrite the position that MoveInto
        // sets.
        scoreRoot.Require<TweenPosition>().Stop();
        MoveInto(challengeModeScoreBackgroundRoot, scoreRoot);
        scoreRoot.Transform.SetAsFirstSibling();
        MoveInto(challengeModeTextRoot, ScoreMessageManager.instance.scoreText.Owner);
        ScoreMessageManager.instance.SetDisplay(true);
    }

    private static void MoveInto(Transform parent, SceneObject part)
    {
        // Dropping the world pose lets the part take on its new parent's space, and the zero
        // position then puts it at its anchor there.
        part.Transform.SetParent(parent, keepWorldPose: false);
        part.Require<RectTransform>().AnchoredPosition = Vector2.Zero;
    }

    /// <summary>
    /// A share of 0 is the strip's start and 1 its end.
    /// </summary>
    private void PlaceOnStrip(SceneObject marker, float share) =>
        marker.Transform.Position = Vectors.Lerp(progressStartPoint.Position, progressEndPoint.Position, share);

    // The marker rises and shrinks with distance, so that it does not hide a car far ahead.
    private void PlaceOverRival(Vector3 car, bool versus)
    {
        float farness = Vector3.Distance(car, vehicle.xForm.Position) / MarkerShrinkMetres;
        RectTransform marker = versus ? challengerMarkerRect : ghostMarkerRect;
        // At 20 metres the farness is 0.5 and the mark floats 5 metres above the car. At 50 metres
        // it is 1.25 and the mark floats 8 metres up.
        Vector3 above = car + Vectors.Up * (farness * 4f + MarkerHeightMetres);
        ConvertToScreenPoint(
            above,
            marker,
            versus ? challengerMarkerChildRect : ghostMarkerChildRect,
            hideBehind: false
        );
        // Full size up to 40 metres, then shrinking to 0.75 at 50 metres and staying there.
        marker.LocalScale = new Vector3(Maths.Clamp(2f - farness, 0.75f, 1f));
    }

    private void ClearBeatenRival()
    {
        // Fills the strip to its end, as the rival's distance is no longer read after the win.
        progressFill.FillAmount = 1f;
        challengerMarkerRect.Owner.SetActive(false);
        ghostMarkerRect.Owner.SetActive(false);
        challengerProgressMarker.SetActive(false);
        ghostProgressMarker.SetActive(false);
    }

    private void ShowBadges(int count)
    {
        for (int i = 0; i < badges.Length; i++)
            badges[i].Owner.SetActive(i < count);
    }

    private void PlaceBadges()
    {
        // UpdatePoliceDisplay switches this root, so with no pursuers the search for cars is
        // skipped.
        if (!policeRoot.ActiveSelf)
            return;

        List<PoliceVehicle> chasing = PoliceVehicleManager.GetChasingVehicles();
        // The list of chasing cars and the row of badges may differ in length, so the shorter one
        // sets the limit. badgeChildRotation shares the index and needs an entry for each badge.
        for (int i = 0; i < Math.Min(chasing.Count, badges.Length); i++)
        {
            Vector3 car = chasing[i].rBody.Transform.Position;
            float farness = Vector3.Distance(car, vehicle.xForm.Position) / MarkerShrinkMetres;
            ConvertToScreenPoint(
                car + Vectors.Up * MarkerHeightMetres,
                badges[i],
                badgeChildRotation[i],
                hideBehind: true
            );
            // Badges are drawn at 1.5 within 20 metres, at 1 at 40 metres, and no smaller than
            // 0.8, which they reach at 48.
            badges[i].LocalScale = new Vector3(Maths.Clamp(2f - farness, 0.8f, 1.5f));
        }
    }
}
