using Brantox.Vehicles;

namespace Brantox.Content.Roads;

/// <summary>A place for a pick-up, of a kind drawn from the run's seed unless one is given.</summary>
public sealed class PowerUp(float at, float x, Pickup.PickupType kind = Pickup.PickupType.Random) : Feature
{
    public override void Build(SectionSite site) => site.Offer(kind, at, x);
}
