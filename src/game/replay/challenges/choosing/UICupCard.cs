/*
 * Fills one card from a database row and starts that row's race when its button is clicked. Fill
 * runs as a routine: it sets the prices and the button, then describes the replay, and a frame
 * later has the car photographed. ChallengeScreen waits for each card's Fill before the next, so
 * the shared vehicle stage serves one picture at a time.
 */
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Garage;
using Brantox.UI;

namespace Brantox.Replay;

/// <summary>One stored opponent in the challenge list, with a picture of its car.</summary>
public sealed class UICupCard : Component
{
    private const int PicturePixels = 512;

    public required Text classTxt;
    public required Text distanceTxt;
    public required Text prizeTxt;
    public required Text feeTxt;
    public required Text priceTxt;
    public required Text rulesTxt;
    public required Image opponentImg;
    public required Image cardColorImg;
    public required Button raceBtn;
    public required UIColorGroupSet badgeColors;

    // For a race for points, then for one over a distance.
    public required Color[] challengeTypeColors;
    public required string[] challengeTypeLabels;

    private ChallengeData? data;
    private int metres;
    private int rank;

    public IEnumerator<Wait> Fill(ChallengeData row, bool unlocked)
    {
        data = row;
        // Coins equal to the fee are enough.
        bool affordable = GameData.Currency.coins >= row.feeAmount;
        prizeTxt.ShowNumber(row.prizeAmount);
        feeTxt.ShowNumber(row.feeAmount);
        priceTxt.ShowNumber(row.feeAmount);
        priceTxt.Color = affordable ? Color.White : new Color(1f, 0f, 0f);

        BrantoxReplay? replay = row.LoadReplay();
        // Set before the early exit, so a card without a replay still shows its prices but cannot
        // be raced.
        raceBtn.Interactable = affordable && unlocked && replay is not null;
        if (replay is null)
            yield break;

        replay.RandomiseCar();
        Describe(replay);
        yield return Wait.Frame;
        // The ID is a resource path, whose slashes would make the picture's file name a path into other folders.
        opponentImg.SetActiveContent(Photograph(replay, "challengeModePreview" + row.ID.Replace('/', '-')));
    }

    /// <summary>The race is as long as the card says.</summary>
    public void OnRaceSelected() => VersusScreen.Open().SetupChallenge(null, data!.index, metres, rank);

    protected override void Wake() => raceBtn.Clicked = OnRaceSelected;

    // The stage dresses a vehicle from the profile's record, so the record is lent the opponent's looks for a moment.
    private static Sprite? Photograph(BrantoxReplay replay, string pictureName)
    {
        VehicleSerializedData record = GameData.GetVehicle(replay.vehicleID);
        (int ownColor, Dictionary<PartType, int> ownParts) = (
            record.equippedColorIndex,
            new(record.equippedPartIndices)
        );
        // Remembered because Dress switches the stage to the opponent's vehicle, even when putting
        // the looks back.
        int current = GameData.CurrentVehicle.index;
        // No frame passes between lending the looks and returning them, as this method never
        // yields. The parts were copied above because Dress writes into the record's own
        // dictionary; a mere reference would hold the opponent's parts by the time they are
        // restored.
        Dress(record, replay.colorID, replay.equippedPartIndices);
        Sprite? picture = VehicleDiorama.GenerateVehiclePreview(
            replay.vehicleID,
            current,
            VehicleScreen.CustomiserMode.ChallengePreview,
            pictureName,
            PicturePixels,
            true
        );
        Dress(record, ownColor, ownParts);
        VehicleDiorama.instance.ChangeVehicle(current);
        return picture;
    }

    private static void Dress(VehicleSerializedData record, int color, Dictionary<PartType, int> parts)
    {
        record.equippedColorIndex = color;
        foreach ((PartType type, int part) in parts)
            record.equippedPartIndices[type] = part;
        VehicleDiorama.instance.ChangeVehicle(record.index);
    }

    private void Describe(BrantoxReplay replay)
    {
        int tier = VehicleDatabase.instance.GetData(replay.vehicleID).tier;
        // Turns the mode into an index from 0, with Points first, so both challengeType arrays
        // must follow the order of the enum.
        int type = replay.challengeMode - BrantoxReplay.ChallengeMode.Points;
        Color color = ClassBadge.ColorOf(tier);
        (metres, rank) = (
            (replay.distanceMilestones.Count - 1) * BrantoxReplay.DistanceMilestone.DISTANCE_BETWEEN_DEFAULT,
            replay.rank
        );
        distanceTxt.Value = Translation.Format("common.metres", metres);
        classTxt.Value = $"{Translation.Get("common.class")} {VehicleStats.VEHICLE_CLASSES[tier]}";
        badgeColors.SetColors(color, color.Shaded(0.5f).WithAlpha(color.A / 2f));
        (cardColorImg.Color, rulesTxt.Value) = (challengeTypeColors[type], Translation.Get(challengeTypeLabels[type]));
    }
}
