using Brantox.Core;
using Brantox.Garage;

namespace Brantox.Progression;

/// <summary>A paint for any vehicle that the player can drive.</summary>
public sealed class PaintLootBoxCard(RarityLevel rarity) : CosmeticLootBoxCard(rarity)
{
    public override bool GenerateLoot() => DrawPaint(vehicle => vehicle.available);

    protected override bool CountsCards => true;

    protected override bool TakesFreshPicture => true;

    protected override void Spray(VehicleDiorama stage) => stage.ChangeColor(partIndex, true);
}
