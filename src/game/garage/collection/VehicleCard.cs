/*
 * Binds one catalogue vehicle to a card in the showroom strip and works out, from the catalogue
 * row and the player's saved record, which lock, price, rank and progress signs it shows. The
 * constructor hides the picture and fills in the rest, and UpdateCard can be run again whenever
 * the record, the rank or the current vehicle may have changed. Drawing goes through
 * VehicleCardFace. The picture comes later through LoadPicture, a routine in which the face wraps
 * GenerateVehiclePreview.
 */
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.UI;

namespace Brantox.Garage;

/// <summary>One vehicle in the showroom: its picture, class and level, and what it takes to unlock it.</summary>
public sealed class VehicleCard
{
    public readonly Transform root;
    public readonly int vehicleIndex;

    private readonly VehicleCardFace face;

    public VehicleCard(Transform root, int vehicleIndex, Action<int> onClick)
    {
        (this.root, this.vehicleIndex) = (root, vehicleIndex);
        face = new VehicleCardFace(root.Owner);
        root.Owner.Require<Button>().Clicked = () => onClick(vehicleIndex);
        face.ShowPicture(false);
        UpdateCard();
    }

    /// <summary>
    /// The constructor leaves the image inactive and LoadPicture turns it on only at its end, so a
    /// load cut short still counts as needed.
    /// </summary>
    public bool NeedsPicture =>
        !root.Owner.Require<SceneObject>("VehicleImage").ActiveSelf || GameData.GetVehicle(vehicleIndex).previewDirty;

    /// <summary>Gives an image the vehicle's cached picture or, a frame later, a new one.</summary>
    public static IEnumerator<Wait> GenerateVehiclePreview(int renderSize, Image vehicleImage, int vehicleIndex)
    {
        VehicleSerializedData record = GameData.GetVehicle(vehicleIndex);
        string name = VehicleDiorama.PictureNameOf(vehicleIndex);
        if (!record.previewDirty && ItemPreviewSystem.GetSprite(name, renderSize) is { } cached)
        {
            vehicleImage.Sprite = cached;
            yield break;
        }

        // The pause lets the caller's loading indicator appear before the rendering below, which
        // runs in one go.
        yield return Wait.Frame;
        vehicleImage.Sprite = VehicleDiorama.GenerateVehiclePreview(
            vehicleIndex,
            GameData.GetCurrentVehicleIndex,
            VehicleScreen.CustomiserMode.Summary,
            name,
            renderSize,
            forceRecreate: true
        );
        // Cleared only once the new picture is in place, so a routine stopped during the wait
        // leaves the record dirty and the next load draws it again.
        record.previewDirty = false;
    }

    /// <summary>Whether coins are all that stands between the player and the vehicle.</summary>
    public static bool IsForSale(VehicleData row) =>
        !GameData.GetVehicle(row.index).available
        && GameData.RankData.rank >= row.rankRequired
        && row.vehicleType == VehicleData.VehicleType.STOCK;

    public IEnumerator<Wait> LoadPicture() => face.LoadPicture(vehicleIndex);

    public void UpdateCard()
    {
        VehicleData row = VehicleDatabase.instance.GetData(vehicleIndex);
        VehicleSerializedData record = GameData.GetVehicle(vehicleIndex);
        // Finds the vehicle whose premium upgrade is this one, if there is one. Gems are offered
        // only while the player owns that vehicle and not this one.
        VehicleData? standard = Array.Find(VehicleDatabase.instance.data, other => other.premiumUpgradeId == row.id);
        bool forGems = !record.available && standard is not null && GameData.GetVehicle(standard.index).available;
        bool forCoins = IsForSale(row);
        // Cannot hold together with forCoins, which needs the rank to be met: with 5 required,
        // rank 3 sets this and rank 5 does not.
        bool needsRank = !record.available && GameData.RankData.rank < row.rankRequired;

        face.ShowVehicle(row, row.displayName.ToUpperInvariant(), LevelText(record.level));
        face.ShowProgress(
            forCoins && record.cardsCollected < row.cardsRequiredToUnlock,
            record.cardsCollected,
            row.cardsRequiredToUnlock
        );
        face.Show("UnlockIndicator", forCoins);
        face.Show("TipText", forCoins || forGems || needsRank);
        face.Show("TipText/CoinIcon", forCoins);
        face.Show("TipText/GemIcon", forGems);
        face.Show("TipText/RankIcon", needsRank);
        face.Write("TipText/RankIcon/RankValue", $"{row.rankRequired}");
        // Gems win over coins. An owned vehicle also falls through to the rank text, but its tip
        // has been hidden above.
        face.Write(
            "TipText",
            forGems ? Translation.Format("vehicle.unlockfor", 300)
                : forCoins ? Translation.Format("vehicle.unlockfor", row.unlockCost)
                : Translation.Get("vehicle.requiresrank")
        );
    }

    /// <summary>
    /// The top level is one below MaxUpgradeLevel: were that 6, level 5 would read as the maximum
    /// and level 4 as a numbered level.
    /// </summary>
    private static string LevelText(int level) =>
        (
            level == 0 ? Translation.Get("vehicle.stat.stock")
            : level + 1 == PartDatabase.MaxUpgradeLevel ? Translation.Get("vehicle.stat.max")
            : Translation.Format("vehicle.stat.level", level)
        ).ToUpperInvariant();
}
