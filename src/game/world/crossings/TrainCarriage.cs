using Brantox.Engine;
using Brantox.Vehicles;

namespace Brantox.World;

/// <summary>One piece of a train, which weapons and the shield can destroy.</summary>
public sealed class TrainCarriage : Component
{
    public DestructiblePart destructible = null!;
    public Train myTrain = null!;

    public Transform xForm => Transform;

    public void Explode()
    {
        myTrain.damaged = true;
        Owner.SetActive(false);
    }

    public void Reset() => Owner.SetActive(true);

    protected override void Wake()
    {
        destructible = GetComponentInChildren<DestructiblePart>()!;
        myTrain = GetComponentInParent<Train>()!;
    }
}
