using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.UI;

namespace Brantox.Replay;

/// <summary>The series of one vehicle class: its length, pool and fee, and whether the player can enter it.</summary>
public sealed class UISeriesCard : Component
{
    private const float ShadedTone = 0.75f;

    // Spelt right: a card that reads "AMATUER" looks like a slip, not a name.
    private static readonly string[] seriesNames = ["ROOKIE", "AMATEUR", "ADVANCED", "PRO", "EXPERT", "ELITE"];

    // In milestones.
    private static readonly int[] distanceAmounts = [3, 4, 5, 6, 10, 10];

    public required Text seriesTxt;
    public required Text classTxt;
    public required Text distanceTxt;
    public required Text prizeTxt;
    public required Text feeTxt;
    public required Text buttonText;
    public required Image classImg;
    public required Button button;
    public required SceneObject lockedObj;

    /// <summary>What stands between the player and a locked series.</summary>
    public required Text lockedTxt;
    public required UIColorGroupSet palette;

    private int index;

    public static int MetresOf(int vehicleClass) =>
        distanceAmounts[vehicleClass] * BrantoxReplay.DistanceMilestone.DISTANCE_BETWEEN_DEFAULT;

    /// <summary>The click is told the class and the race's length in metres.</summary>
    public void Fill(int index, Action<int, int> onClick)
    {
        this.index = index;
        seriesTxt.Value = seriesNames[index] + " SERIES";
        distanceTxt.Value = Translation.Format("common.metres", MetresOf(index));
        prizeTxt.ShowNumber(VehicleDatabase.CalculateChallengeReward(index));
        feeTxt.ShowNumber(ChallengeDatabase.FeeOf(index));
        ClassBadge.Show(index, classTxt, classImg);
        palette.SetColors(classImg.Color, classImg.Color.Shaded(ShadedTone));
        button.Clicked = () => onClick(index, MetresOf(index));
        UpdateCard();
    }

    public void UpdateCard()
    {
        string? obstacle =
            !ChallengeDatabase.instance.HasOpponents(index) ? Translation.Get("challenge.locked.opponents")
            : ChooseChallengeTypeScreen.AvailableVehiclesOf(index).Count == 0
                ? Translation.Format("challenge.locked.vehicle", classTxt.Value)
            : GameData.Currency.coins < ChallengeDatabase.FeeOf(index) ? Translation.Get("challenge.locked.coins")
            : null;
        lockedTxt.Value = obstacle ?? "";
        lockedObj.SetActive(obstacle is not null);
        button.Interactable = obstacle is null;
        buttonText.Value = obstacle is null ? "SELECT" : "NOT AVAILABLE";
    }
}
