/*
 * Draws a locked part or paint, marks it unlocked and can fit it to a vehicle. GenerateLoot picks
 * a kind by weight, then DrawPart or DrawPaint stores the indices that UnlockLoot, EquipLoot and
 * Setup read, so it must have returned true before those are called. A false result makes
 * LootBox.GrantCards put coins in the card's place.
 */
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Garage;

namespace Brantox.Progression;

/// <summary>A part of the card's rarity or, on a common card, perhaps a paint.</summary>
public class CosmeticLootBoxCard(RarityLevel rarity) : LootBoxCard(rarity)
{
    /// <summary>
    /// Competes with PartWeights in one draw; the weights are relative and need not add up to 1.
    /// </summary>
    private const float PaintWeight = 0.4f;

    // By part type.
    private static readonly float[] PartWeights = [0.2f, 0.3f, 0.1f, 0.3f];

    public bool isColor;

    /// <summary>The vehicle that a paint is for.</summary>
    public int vehicleIndex;

    /// <summary>The part's place in the catalogue, or the paint's among those of its vehicle.</summary>
    public int partIndex;

    /// <summary>The kind of part; a paint counts as an aerial.</summary>
    public PartType partType;
    public Sprite? paintSwatch;
    public Sprite? paintSecondarySwatch;

    private static readonly string[] PartTypeKeys =
    [
        "titletext.wheels",
        "titletext.antenna",
        "titletext.plates",
        "titletext.trails",
    ];

    /// <summary>
    /// Only meaningful for a part: on a paint card partIndex counts within the vehicle's colours,
    /// not the catalogue.
    /// </summary>
    private PartData Part => PartDatabase.instance.GetData(partIndex);

    public override string ShownTitle => Shown("lootcard.cosmetic");

    public override string ShownDescription => Shown(isColor ? "customise.paint" : PartTypeKeys[(int)Part.partType]);

    private PartSerializedData Record =>
        isColor ? GameData.GetVehicle(vehicleIndex).vehicleColors[partIndex] : GameData.GetPart(partIndex);

    public override bool GenerateLoot()
    {
        bool paintOnOffer = rarityLevel == RarityLevel.COMMON && GameData.GetVehiclesAvailable.Exists(HasLockedPaint);
        // Kinds with nothing left weigh 0, and paint takes the index after the part types. On a
        // common card with no locked part of type 2 but a paint on offer, the weights are 0.2,
        // 0.3, 0, 0.3, 0.4; a draw of 0.9 out of 1.2 passes 0.8 and lands on index 4, the paint.
        // If all are 0 the index is 0, and DrawPart then finds nothing and returns false.
        float[] weights =
        [
            .. PartWeights.Select(
                (weight, type) =>
                    LootBox.GetUnlockableCosmeticItemCountOfType(rarityLevel, (PartType)type) > 0 ? weight : 0f
            ),
            paintOnOffer ? PaintWeight : 0f,
        ];
        int choice = LootBox.GetWeightedRandomIndex(weights);
        partType = choice < PartWeights.Length ? (PartType)choice : PartType.ANTENNA;
        return choice < PartWeights.Length ? DrawPart(partType) : DrawPaint(vehicle => vehicle.owned);
    }

    public override void UnlockLoot() => (Record.unlocked, Record.isNew) = (true, true);

    public override void EquipLoot()
    {
        VehicleDiorama? stage = VehicleDiorama.instance.OrNull();
        if (!isColor)
        {
            stage?.SetPart(partIndex);
            // A part goes on the vehicle in use, whereas a paint below goes on the vehicle it
            // belongs to.
            GameData.CurrentVehicle.equippedPartIndices[partType] = partIndex;
            return;
        }

        if (stage is not null)
        {
            // SetColor is given only a paint index, so the stage must show the paint's vehicle
            // before spraying; the current vehicle is put back at the end.
            stage.ChangeVehicle(vehicleIndex);
            Spray(stage);
        }

        GameData.GetVehicle(vehicleIndex).equippedColorIndex = partIndex;
        stage?.ChangeVehicle(GameData.CurrentVehicle.index);
    }

    public override void Setup()
    {
        if (CountsCards)
            (cardsCollected, cardTarget) = (Record.cardsCollected, Record.partLevel + 1);
        // CountsCards can be overridden, so the pictures are chosen by isColor and not by it.
        if (!isColor)
        {
            sprite = LootPictures.OfPart(Part);
            return;
        }

        VehicleData vehicle = VehicleDatabase.instance.GetData(vehicleIndex);
        paintSwatch = SwatchButton.GetGradientSprite(vehicle, partIndex, 0);
        // A paint with a single preview colour has no second swatch to draw.
        if (vehicle.colors[partIndex].previewColors.Length > 1)
            paintSecondarySwatch = SwatchButton.GetGradientSprite(vehicle, partIndex, 1);
        sprite = LootPictures.OfPaint(vehicleIndex, partIndex, fresh: TakesFreshPicture);
    }

    /// <summary>Whether the face counts the cards of what it gives: a part's, but not a paint's.</summary>
    protected virtual bool CountsCards => !isColor;

    /// <summary>Whether a paint's picture is taken anew rather than looked up in the cache.</summary>
    protected virtual bool TakesFreshPicture => false;

    protected virtual void Spray(VehicleDiorama stage) => stage.SetColor(partIndex, true);

    protected bool DrawPart(PartType type)
    {
        if (
            DrawFrom(LootBox.LockedParts().Where(row => row.partType == type && row.rarityLevel == rarityLevel))
            is not { } part
        )
            return false;

        // Stored only after a successful draw, so a failed one leaves the card's fields as they
        // were.
        partIndex = part.index;
        (title, description, qualityTier) = ("COSMETIC", type.ToString(), (int)rarityLevel);
        return true;
    }

    protected bool DrawPaint(Func<VehicleSerializedData, bool> qualifies)
    {
        if (DrawFrom(GameData.Vehicles.Where(qualifies).Where(HasLockedPaint)) is not { } vehicle)
            return false;

        (isColor, vehicleIndex) = (true, vehicle.index);
        // Cannot come up empty, because HasLockedPaint has already kept only vehicles with at
        // least one locked paint.
        partIndex = DrawFrom(vehicle.vehicleColors.Where(paint => !paint.available))!.index;
        (title, description) = ("COSMETIC", "PAINT");
        return true;
    }

    private static bool HasLockedPaint(VehicleSerializedData vehicle) =>
        Array.Exists(vehicle.vehicleColors, paint => !paint.available);
}
