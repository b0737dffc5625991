using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Physics;
using Brantox.Vehicles;

namespace Brantox.Flow;

/// <summary>A volume on the road that scores once for the player's car each time its section is used.</summary>
public sealed class ScoreTrigger : Component
{
    public ScoreMessageManager.ScoreMessageType scoreType;

    private bool playerTriggered;

    protected override void Wake()
    {
        Owner.Layer = GameLayers.Trigger;
        Require<BoxCollider>().IsTrigger = true;
    }

    protected override void OnEnable() => playerTriggered = false;

    protected override void OnTriggerEnter(Collider other)
    {
        if (
            playerTriggered
            || GameManager.introActive
            || other.GetComponentInParent<Vehicle>() is not { isPlayer: true, crashed: false }
        )
            return;

        ScoreMessageManager.instance.AddMessage(scoreType, "", Transform.Position, Color.White);
        playerTriggered = true;
    }
}
