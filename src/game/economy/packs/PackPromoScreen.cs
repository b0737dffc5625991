/*
 * Equips a pack's vehicle, parts and costume in the player's live garage state, so that the stage,
 * stats and swatches show them as if owned. Preview covers the view, opens the screen and, a frame
 * later, calls DisplayPackContents, which first undoes an earlier try-on, then records what was
 * equipped and puts the pack on. TakeOff is the counterpart and also runs from OnDisable. The two
 * share packData and the original fields: while packData is set, a try-on is in force and the
 * originals still await restoring.
 */
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Flow;
using Brantox.Garage;
using Brantox.UI;
using Mode = Brantox.Garage.VehicleScreen.CustomiserMode;

namespace Brantox.Economy;

/// <summary>Tries a fixed pack on in the garage. On leaving, whatever the player may not keep is taken off again.</summary>
public sealed class PackPromoScreen : UIScreen
{
    public static PackPromoScreen instance = null!;

    /// <summary>
    /// Its order is also that of the swatches, which ShowSwatches pairs with it by position.
    /// </summary>
    private static readonly (PartType Type, Mode View)[] Parts =
    [
        (PartType.WHEEL, Mode.Wheels),
        (PartType.ANTENNA, Mode.Antenna),
        (PartType.PLATES, Mode.Plates),
        (PartType.EFFECT, Mode.Trails),
    ];

    public required SceneObject cameraFX;

    private SwatchButton[] equippedPartSwatches = [];
    private PackData? packData;
    private int originalVehicleIndex;
    private int originalCostumeIndex;
    /// <summary>
    /// Belongs to the vehicle being tried, which may not be the one that was current before.
    /// </summary>
    private Dictionary<PartType, int> originalParts = [];

    private TopBarControls TopBar => field ??= new TopBarControls(this);

    /// <summary>Fades over to the preview of a row of the pack table.</summary>
    public static void Preview(int packIndex) => Transitions.Cover(() => Global.instance.StartRoutine(Open(packIndex)));

    public void DisplayPackContents(int packID)
    {
        // Must come before TryOn, which would otherwise record the previous pack's outfit as the
        // original one.
        TakeOff();
        packData = PackDatabase.instance.GetData(packID);
        TitleText.instance.SetText(Translation.Get("titletext.preview"));
        Require<Text>("PackTitleText").Value = packData.name.ToUpper(Translation.CultureInfo);
        Require<Text>("CoinLabel").ShowNumber(packData.coins);
        Require<Text>("GemLabel").ShowNumber(packData.gems);
        TryOn(packData);
        ShowSwatches();
        ShowStats();
        UpdatePackPromoScreen();
    }

    public void UpdatePackPromoScreen() =>
        Require<SceneObject>("PurchasedLabel")
            .SetActive(packData is not null && GameData.HasPurchasedPack(packData.productId));

    protected override void OnEnable()
    {
        instance = this;
        if (equippedPartSwatches.Length == 0)
            equippedPartSwatches = [.. Parts.Select(part => MakeSwatch(part.Type, part.View))];
        TopBar.ShowBack(Back, homeImage: true);
        VehicleDiorama.instance.AdjustCameraRig(Mode.Summary);
        VehicleScreen.instance.OrNull()?.currentMode = Mode.Summary;
        cameraFX.SetActive(true);
    }

    protected override void OnDisable()
    {
        // Back takes nothing off itself, so the try-on ends here.
        TakeOff();
        TopBar.UseHomeImage(false);
        cameraFX.SetActive(false);
    }

    private static IEnumerator<Wait> Open(int packIndex)
    {
        UIScreenManager.Open<PackPromoScreen>();
        // OnEnable sets instance, so it must have run before the next step.
        yield return Wait.Frame;
        instance.DisplayPackContents(packIndex);
        Transitions.Reveal();
    }

    private static void Back()
    {
        AudioManager.instance.PlaySoundEffect(AudioManager.SoundType.UI_Button_Back);
        UIScreenManager.instance.Back();
    }

    private static void ShowStats()
    {
        if (SummaryScreen.instance.OrNull()?.vehicleStats is not { } stats)
            return;
        stats.Owner.SetActive(true);
        stats.SetNextUpgradeDisplay(false);
        stats.UpdateBars(GameData.CurrentVehicle.index, false, true);
    }

    private void TryOn(PackData pack)
    {
        (originalVehicleIndex, originalCostumeIndex) = (GameData.CurrentVehicle.index, GameData.CurrentCostume.index);
        VehicleSerializedData tried = GameData.GetVehicle(pack.vehicleId);
        // A copy, because the loop below writes the pack's parts into the vehicle's own
        // dictionary.
        originalParts = new(tried.equippedPartIndices);
        foreach (int part in pack.PartIndices)
            tried.equippedPartIndices[PartDatabase.instance.GetData(part).partType] = part;
        if (pack.costumeId >= 0)
            GameManager.SetCurrentCostume(pack.costumeId);
        // After the parts, which the stage fits as it shows the car.
        GameManager.SetCurrentVehicle(pack.vehicleId);
    }

    private void TakeOff()
    {
        if (packData is null)
            return;
        // Marks the try-on as over, so that a further call returns at once until TryOn has
        // recorded new originals.
        packData = null;

        // Parts and a costume that the player does not have come off as well, or the next run would use them.
        VehicleSerializedData vehicle = GameData.CurrentVehicle;
        foreach ((PartType type, int original) in originalParts)
        {
            // Judged slot by slot: a part that the player owns by now stays on, and a locked one
            // gives way to the part recorded for that slot.
            if (!GameData.GetPart(vehicle.equippedPartIndices[type]).available)
                vehicle.equippedPartIndices[type] = original;
        }
        // Even a costume that is owned goes back if the vehicle is locked.
        if (!vehicle.available || !GameData.CurrentCostume.available)
            GameManager.SetCurrentCostume(originalCostumeIndex);
        // If vehicle 2 was current and a locked vehicle 5 was tried, 2 returns; had 5 been bought
        // during the preview, it would stay.
        GameManager.SetCurrentVehicle(vehicle.available ? vehicle.index : originalVehicleIndex);
    }

    private SwatchButton MakeSwatch(PartType type, Mode view)
    {
        // The part index passed below is provisional, as ShowSwatches sets it at each display; the
        // callback only turns the camera.
        Transform template = Require<Transform>("PartScrollView/Viewport/Content/SwatchButton");
        return new SwatchButton(
            Template.Instantiate(template.Owner, template.Parent).Transform,
            GameData.CurrentVehicle.equippedPartIndices[type],
            isColor: false,
            GameData.CurrentVehicle.index,
            _ => VehicleDiorama.instance.AdjustCameraRig(view)
        );
    }

    private void ShowSwatches()
    {
        foreach ((SwatchButton swatch, (PartType type, _)) in equippedPartSwatches.Zip(Parts))
        {
            swatch.PartIndex = GameData.CurrentVehicle.equippedPartIndices[type];
            swatch.UpdateValues(GameData.CurrentVehicle.index, displayIcon: true);
            swatch.equippedIndicator?.SetActive(false);
        }
    }
}
