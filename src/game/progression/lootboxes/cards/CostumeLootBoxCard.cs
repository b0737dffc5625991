/*
 * Draws one costume that is not yet available and keeps its index, from which unlocking, equipping
 * and the picture each look the costume up again. GenerateLoot must have returned true first,
 * since until then the index is 0, which is a number like any other.
 */
using Brantox.Core;
using Brantox.Flow;
using Brantox.UI;
using Brantox.Vehicles;

namespace Brantox.Progression;

/// <summary>A costume for the driver.</summary>
public sealed class CostumeLootBoxCard(RarityLevel rarity) : LootBoxCard(rarity)
{
    public int costumeIndex;

    public override bool GenerateLoot()
    {
        // The card's rarity plays no part in the draw, and a won card is shown as legendary
        // whatever rarity it was made with.
        if (DrawFrom(GameData.Costumes.Where(record => !record.available)) is not { } costume)
            return false;

        costumeIndex = costume.index;
        bool female = CostumeDatabase.GetData(costumeIndex).gender == Ragdoll.Gender.Female;
        title = Translation.Get("summry.costume");
        description = Translation
            .Get(female ? "gender.female.name" : "gender.male.name")
            .ToUpper(Translation.CultureInfo);
        (qualityTier, cardsCollected, cardTarget) = ((int)RarityLevel.LEGENDARY, 1, 1);
        return true;
    }

    public override void UnlockLoot() => GameData.GetCostume(costumeIndex).unlocked = true;

    public override void EquipLoot() => GameManager.SetCurrentCostume(costumeIndex);

    public override void Setup() => sprite = LootPictures.OfCostume(costumeIndex);
}
