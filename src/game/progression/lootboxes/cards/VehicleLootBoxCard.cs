/*
 * Draws a vehicle the player may win and does not yet have, then keeps its index for unlocking,
 * equipping and the picture. The collected count is read as the card is generated, so it does not
 * follow later changes to the profile.
 */
using Brantox.Core;
using Brantox.Flow;
using Brantox.UI;

namespace Brantox.Progression;

/// <summary>A premium or special vehicle that the player's rank has reached.</summary>
public sealed class VehicleLootBoxCard(RarityLevel rarity) : LootBoxCard(rarity)
{
    public int vehicleIndex;

    /// <summary>How many cards of this vehicle the box held.</summary>
    public int numberOfCards = 1;

    public override bool GenerateLoot()
    {
        // False here means that no vehicle passes CanBeWon, and the card's fields are then left as
        // they were.
        if (DrawFrom(VehicleDatabase.instance.data.Where(CanBeWon)) is not { } row)
            return false;

        vehicleIndex = row.index;
        (title, description, qualityTier) = (Translation.Str(row.displayName).ToUpperInvariant(), "VEHICLE", row.tier);
        (cardsCollected, cardTarget) = (GameData.GetVehicle(vehicleIndex).cardsCollected, row.cardsRequiredToUnlock);
        return true;
    }

    public override string ShownDescription => Shown("lootcard.vehicle");

    public override void UnlockLoot() => GameData.UnlockVehicle(vehicleIndex);

    public override void EquipLoot() => GameManager.SetCurrentVehicle(vehicleIndex);

    public override void Setup() => sprite = LootPictures.OfVehicle(vehicleIndex);

    /// <summary>
    /// Rank is compared inclusively: a vehicle that requires rank 5 can be won at rank 5, not at 4.
    /// </summary>
    private static bool CanBeWon(VehicleData row) =>
        row.vehicleType != VehicleData.VehicleType.STOCK
        && row.rankRequired <= GameData.RankData.rank
        && !GameData.GetVehicle(row.index).available;
}
