/*
 * Writes a vehicle's colours, texts, lock signs, progress and picture into the named children of a
 * card object. VehicleCard and VehicleDetailedStatsCard each hold one and decide what to show,
 * while this class finds the child by its path and sets it.
 */
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.UI;

namespace Brantox.Garage;

/// <summary>The pieces that a vehicle's small card and its detailed card have in common.</summary>
public sealed class VehicleCardFace(SceneObject card)
{
    /// <summary>
    /// Read as the face is built, before ShowProgress can turn the text white, so that the colour
    /// can be restored later.
    /// </summary>
    private readonly Color originalTextColor = card.Require<Text>("ProgressBar/Text").Color;

    public void ShowVehicle(VehicleData row, string title, string level)
    {
        // The tier indexes both colour tables and the class names, so all three need an entry for
        // each tier used in the catalogue.
        PartDatabase catalogue = PartDatabase.instance;
        card.Require<Image>("TopBar").Color = catalogue.partTierColors[row.tier];
        card.Require<Image>("BG").Color = card.Require<Image>("TierBackground").Color = catalogue.partTierBGColors[
            row.tier
        ];
        Write("TierBackground/TierText", VehicleStats.VEHICLE_CLASSES[row.tier]);
        Write("TopText", title);
        Write("LevelText", level);

        bool locked = !GameData.GetVehicle(row.index).available;
        Show("LockedBackground", locked);
        Show("LockedIcon", locked);
        Show("EquippedTick", row.index == GameData.GetCurrentVehicleIndex);
    }

    public void ShowProgress(bool shown, int collected, int required)
    {
        Show("ProgressBar", shown);
        card.Require<Image>("ProgressBar/Background/Foreground").FillAmount = Maths.InverseLerp(
            0f,
            required,
            collected
        );

        // Past half way the fill lies behind the text.
        Text text = card.Require<Text>("ProgressBar/Text");
        // The halving is in whole numbers: with 5 required the colour changes at 3 collected, with
        // 10 required at 6.
        text.Color = collected > required / 2 ? originalTextColor : Color.White;
        text.Value = collected < required ? $"{collected}/{required}" : Translation.Get("vehicle.ready");
    }

    /// <summary>Hides the picture behind the loading indicator while the routine fills it.</summary>
    public IEnumerator<Wait> LoadPicture(int vehicleIndex)
    {
        ShowPicture(false);
        yield return Wait.For(
            VehicleCard.GenerateVehiclePreview(
                VehicleDiorama.PictureSize,
                card.Require<Image>("VehicleImage"),
                vehicleIndex
            )
        );
        // Reached only when the nested routine has ended, whether it used the cached sprite or
        // made a new one.
        ShowPicture(true);
    }

    /// <summary>
    /// Exactly one of the two is visible. VehicleCard.NeedsPicture reads the image's active state,
    /// so showing the image here also marks the picture as loaded.
    /// </summary>
    public void ShowPicture(bool ready)
    {
        Show("VehicleImage", ready);
        Show("LoadingIndicator", !ready);
    }

    /// <summary>
    /// Paths start at the card object and name nested children with slashes, so renaming a child in
    /// the prefab means changing them here too.
    /// </summary>
    public void Show(string path, bool shown) => card.Require<SceneObject>(path).SetActive(shown);

    public void Write(string path, string text) => card.Require<Text>(path).Value = text;
}
