using Brantox.Vehicles;

namespace Brantox.Content.Roads;

/// <summary>A row of coins that drifts from one distance off the centre line to another.</summary>
public sealed class Coins(float from, float fromX, float toX, int count = 4) : Feature
{
    private const float Spacing = 14f;

    public override void Build(SectionSite site)
    {
        for (int i = 0; i < count; i++)
            site.Offer(Pickup.PickupType.Coin, from + i * Spacing, float.Lerp(fromX, toX, i / (count - 1f)));
    }
}
