using System.Numerics;
using Brantox.Engine;

namespace Brantox.World;

/// <summary>Returns its object to the pool that made it whenever the object is deactivated.</summary>
public class PooledObject : Component
{
    public TesselPool? ParentPool;

    public void Disable() => Owner.SetActive(false);

    protected override void OnDisable()
    {
        Transform.Position = Vector3.Zero;
        ParentPool.OrNull()?.AddToAvailableObjects(Owner);
    }

    /// <summary>Comes back from wherever its user has attached it.</summary>
    protected void ReturnHome()
    {
        Transform.SetParent(ParentPool.OrNull()?.Transform);
        Disable();
    }
}
