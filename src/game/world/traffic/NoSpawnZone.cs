using Brantox.Engine;
using Brantox.Engine.Physics;

namespace Brantox.World;

/// <summary>Keeps the traffic manager from placing cars inside a box.</summary>
public sealed class NoSpawnZone : Component
{
    public BoxCollider? box;

    protected override void OnEnable()
    {
        box ??= Require<BoxCollider>();

        // The pools are filled at start-up, long before there is a manager.
        TrafficManager.instance.OrNull()?.noSpawnZones.Add(box);
    }

    protected override void OnDisable() => TrafficManager.instance.OrNull()?.noSpawnZones.Remove(box!);
}
