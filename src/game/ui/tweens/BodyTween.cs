using Brantox.Engine.Physics;

namespace Brantox.UI;

/// <summary>A tween of a pose, which runs in the physics step when its object has a rigid body.</summary>
public abstract class BodyTween : BaseTween
{
    protected RigidBody? rBody;

    protected override void OnInit()
    {
        rBody = GetComponent<RigidBody>();
        if (rBody is not null)
            updateType = UpdateType.FixedUpdate;
    }
}
