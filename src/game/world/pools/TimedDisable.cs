using Brantox.Engine;

namespace Brantox.World;

/// <summary>A pooled object that returns itself after a set time.</summary>
public sealed class TimedDisable : PooledObject
{
    public float DisableTime;

    private float timer;

    protected override void OnEnable() => timer = 0f;

    protected override void Update()
    {
        timer += Clock.DeltaTime;
        if (timer > DisableTime)
            ReturnHome();
    }
}
