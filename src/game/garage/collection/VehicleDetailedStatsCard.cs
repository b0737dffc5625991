/*
 * Shows one vehicle at a time on a single reused card. The constructor sets up the stats and the
 * close button, and UpdateCard then points texts, progress and buttons at a vehicle, as often as
 * needed. GenerateVehiclePreview is a separate routine that the owner must start after UpdateCard,
 * since UpdateCard leaves the picture alone. The button callbacks come from the caller.
 */
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.UI;

namespace Brantox.Garage;

/// <summary>One vehicle at large, with its stats and its buttons.</summary>
public sealed class VehicleDetailedStatsCard
{
    /// <summary>
    /// Shared by the progress bar, the tip and the unlock button, so that the three change at the
    /// same count.
    /// </summary>
    private const int CardsToUnlock = 10;
    private const int TopLevel = 5;
    private const string MainButton = "GridLayoutGroup/EquipOrUnlockButton";
    private const string UpgradeButton = "GridLayoutGroup/UpgradeButton";

    public readonly Transform root;

    private readonly SceneObject cardRoot;
    private readonly VehicleCardFace face;
    private readonly VehicleStats vehicleStats;

    public VehicleDetailedStatsCard(Transform root, Action onClose)
    {
        this.root = root;
        cardRoot = root.Owner.Require<SceneObject>("CardRoot");
        cardRoot.Require<Button>("CloseButton").Clicked = onClose;
        face = new VehicleCardFace(cardRoot);
        vehicleStats = cardRoot.Require<VehicleStats>("StatsRoot");
        vehicleStats.Setup();
        vehicleStats.ShowTitle(false);
    }

    /// <summary>
    /// Stays 0 until the first UpdateCard. The screen's ChangeVehicle steps on from this value.
    /// </summary>
    public int vehicleIndex { get; private set; }

    public void UpdateCard(int index, Action<int> onEquipOrUnlockButtonPressed, Action<int> onUpgradeButtonPressed)
    {
        vehicleIndex = index;
        VehicleData row = VehicleDatabase.instance.GetData(index);
        VehicleSerializedData record = GameData.GetVehicle(index);
        // Each update replaces both handlers, so they pass on the index given here and not that of
        // the vehicle shown before.
        cardRoot.Require<Button>(MainButton).Clicked = () => onEquipOrUnlockButtonPressed(index);
        cardRoot.Require<Button>(UpgradeButton).Clicked = () => onUpgradeButtonPressed(index);
        vehicleStats.UpdateBars(index, normalized: false, animate: false);
        vehicleStats.ShowEquippedIndicator(false);

        face.ShowVehicle(
            row,
            row.displayName,
            record.level == 0
                ? Translation.Get("vehicle.stat.stock")
                : FormattableString.Invariant($"Lv. {record.level}")
        );
        face.ShowProgress(!record.available, record.cardsCollected, CardsToUnlock);
        face.Write("RankIcon/RankValue", $"{row.rankRequired}");
        // Written for an owned vehicle too, but the tip sits under LockedIcon, which ShowVehicle
        // has already hidden.
        face.Write("LockedIcon/Tip", Tip(row, record));
        ShowButtons(record);
    }

    public IEnumerator<Wait> GenerateVehiclePreview(int index) => face.LoadPicture(index);

    /// <summary>
    /// Cards are tested before rank, so the rank text appears only below ten cards: 4 cards and too
    /// low a rank give the rank text, 10 cards give the unlock text at any rank.
    /// </summary>
    private static string Tip(VehicleData row, VehicleSerializedData record) =>
        record.cardsCollected >= CardsToUnlock ? "Tap the unlock button to unlock this vehicle!"
        : GameData.RankData.rank < row.rankRequired ? "Continue to rank up to unlock this vehicle!"
        : "Collect more Vehicle Cards to unlock!";

    private void ShowButtons(VehicleSerializedData record)
    {
        string use = record == GameData.CurrentVehicle ? "Customise" : "Equip";
        face.Write(MainButton + "/Text", record.available ? use : "Unlock");
        face.Show(MainButton + "/EquipIcon", record.available);
        face.Show(MainButton + "/UnlockIcon", !record.available);
        // An owned vehicle always has this button; a locked one gains it at the tenth card.
        face.Show(MainButton, record.available || record.cardsCollected >= CardsToUnlock);
        // Level 4 still offers an upgrade, level 5 does not.
        face.Show(UpgradeButton, record.available && record.level < TopLevel);
    }
}
