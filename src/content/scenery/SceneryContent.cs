using Brantox.Content.Roads;

namespace Brantox.Content.Scenery;

/// <summary>Registers the traffic, and the road sections with their scenery.</summary>
public static class SceneryContent
{
    public static void Register()
    {
        TrafficCars.Register();
        RoadContent.Register(Dressing.Dress);
    }
}
