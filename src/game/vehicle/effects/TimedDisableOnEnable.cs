using Brantox.Core;
using Brantox.Engine;

namespace Brantox.Vehicles;

/// <summary>Hands its object back to a pool, or switches it off, a set time after it is switched on.</summary>
public sealed class TimedDisableOnEnable : Component
{
    /// <summary>Seconds of game time.</summary>
    public float delay = 2f;
    public ObjectPool? pool;

    protected override void OnEnable() => After(delay, Expire);

    private void Expire()
    {
        if (pool.Exists())
            pool.ReleaseObject(Owner);
        else
            Owner.SetActive(false);
    }
}
