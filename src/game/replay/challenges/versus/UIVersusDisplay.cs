/*
 * Shows one racer's vehicle, stats, coins, rank and result, as VersusScreen directs. Setup comes
 * before any SetVehicle, because it stores the spawnClean flag that the body is made with. The two
 * overloads that take a record or a replay meet in Present, which fits the vehicle on the diorama,
 * sets the rank and may restart the platform's turn.
 */
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Garage;
using Brantox.UI;

namespace Brantox.Replay;

/// <summary>One racer's side of the versus screen.</summary>
public sealed class UIVersusDisplay : Component
{
    /// <summary>
    /// Stands in for a score in SetScoreLabel, which prints it as DNF; a score of 0 is still
    /// printed as 0.
    /// </summary>
    public const int DidNotFinish = -1;

    public required VehicleStats stats;
    public required SceneObject coinRootObj;
    public required Text coinFeeTxt;
    public required RectTransform coinBlingPoint;
    public required TweenScale coinBlingTween;
    public required SceneObject rankRootObj;
    public required Text rankTxt;
    public required SceneObject resultsObj;
    public required Text resultsLabelTxt;
    public required Image resultsImage;
    public required Text score;

    /// <summary>None in the game scene, where the cars that raced stand on the podiums themselves.</summary>
    public VersusDiorama? vehicleDiorama;

    private bool spawnClean;

    /// <summary>Challenge mode is the time before the race.</summary>
    public void Setup(bool challengeMode, bool spawnClean)
    {
        this.spawnClean = spawnClean;
        resultsObj.SetActive(!challengeMode);
        if (challengeMode)
            vehicleDiorama?.Require<TweenRotation>("VehicleHomePlatform").Play();
    }

    public void SetResultsLabel(string text) => resultsLabelTxt.Value = text;

    public void ShowStats(bool on) => stats.Owner.SetActive(on);

    public void ShowCoins(bool on) => coinRootObj.SetActive(on);

    public void ShowRank(bool on) => rankRootObj.SetActive(on);

    public void SetCoins(int amount) => coinFeeTxt.ShowNumber(amount);

    public void SetRank(int rank) => rankTxt.ShowNumber(rank);

    public void SetScoreLabel(int score)
    {
        this.score.Owner.SetActive(true);
        this.score.Value = score == DidNotFinish ? "DNF" : $"{score}";
    }

    /// <summary>
    /// The player's side: the looks come from the profile's record.
    /// </summary>
    public void SetVehicle(VehicleSerializedData record, int customRank, bool resetPlatform) =>
        Present(record.index, record.equippedColorIndex, record.equippedPartIndices, customRank, resetPlatform);

    /// <summary>
    /// The opponent's side. Looks are read at the call, so a replay's cosmetics must be randomised
    /// beforehand, as SetupChallenge does.
    /// </summary>
    public void SetVehicle(BrantoxReplay replay, int customRank, bool resetPlatform) =>
        Present(replay.vehicleID, replay.colorID, replay.equippedPartIndices, customRank, resetPlatform);

    public void SetVehicle(int vehicle, int paint, int wheel, int antenna, int plate, int effect)
    {
        // Needs a diorama, unlike Setup and ResetPlatform, which pass over a missing one.
        VersusDiorama stand = vehicleDiorama!;
        // The body comes first, as paint and parts go onto it, and SetBounds last, so that it
        // settles the vehicle with its parts fitted.
        stand.SetVehicleBody(vehicle, spawnClean);
        stand.SetColor(paint);
        stand.SetVehicleParts(wheel, antenna, plate, effect);
        stand.SetBounds();
    }

    public void ResetPlatform() => vehicleDiorama?.Require<TweenRotation>().ResetAndPlay(true);

    public void SetVehicleStats(int vehicleIndex) => stats.UpdateBars(vehicleIndex, normalized: false, animate: false);

    /// <summary>
    /// For an opponent, whose upgrade level comes from the replay and not from the player's
    /// profile.
    /// </summary>
    public void SetVehicleStatsWithCustomLevel(int vehicleIndex, int level) =>
        stats.UpdateBarWithCustomLevel(vehicleIndex, level, normalized: false, animate: false);

    private void Present(int vehicle, int paint, Dictionary<PartType, int> parts, int rank, bool resetPlatform)
    {
        // The dictionary must hold all four part types, since indexing a missing key throws.
        SetVehicle(
            vehicle,
            paint,
            parts[PartType.WHEEL],
            parts[PartType.ANTENNA],
            parts[PartType.PLATES],
            parts[PartType.EFFECT]
        );
        SetRank(rank);
        if (resetPlatform)
            ResetPlatform();
    }
}
