using Brantox.Engine;

namespace Brantox.World;

/// <summary>A string of carriages that is whole again each time its section is used.</summary>
public sealed class Train : Component
{
    public TrainCarriage[] carriages = [];
    public bool damaged;

    protected override void Wake() => carriages = GetComponentsInChildren<TrainCarriage>(includeInactive: true);

    protected override void OnEnable()
    {
        if (!damaged)
            return;

        foreach (TrainCarriage carriage in carriages)
            carriage.Reset();
        damaged = false;
    }
}
