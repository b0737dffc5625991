/*
 * Gathers the targets' tweens once on waking, then sends them back to their forward start on a
 * trigger or collision, unless the cooldown is still running.
 */
using Brantox.Engine;
using Brantox.Engine.Physics;

namespace Brantox.UI;

/// <summary>Restarts the tweens of some objects when anything touches this one.</summary>
public sealed class TweenTrigger : Component
{
    public Transform[] tweenTargets = [];
    public float cooldown;

    private BaseTween[] tweens = [];
    private float lastFireTime;

    public void Fire()
    {
        // With a cooldown of 2 and a fire at 10, a touch at 11.9 is ignored and one at 12 fires.
        if (Clock.Time < lastFireTime + cooldown)
            return;
        lastFireTime = Clock.Time;
        foreach (BaseTween tween in tweens)
            tween.ResetAndPlay(true);
    }

    protected override void Wake() =>
        tweens = [.. tweenTargets.SelectMany(target => target.Owner.GetComponents<BaseTween>())];

    protected override void OnTriggerEnter(Collider other) => Fire();

    protected override void OnCollisionEnter(Collision collision) => Fire();
}
