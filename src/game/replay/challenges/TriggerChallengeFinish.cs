/*
 * Handles cars entering the collider at the line. OnTriggerEnter finds the Vehicle above the
 * collider, turns away repeats by two flags, one for the player and one for any other car, then
 * passes a race's crossing to FinishMarker or cheers the player. A race is on while FinishMarker
 * holds a replay. Nothing here clears the flags, so each side counts once in the life of the
 * component.
 */
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Particles;
using Brantox.Engine.Physics;
using Brantox.Flow;
using Brantox.Vehicles;

namespace Brantox.Replay;

/// <summary>The line's trigger: it reports each car of a versus race once, or cheers a new best distance.</summary>
public sealed class TriggerChallengeFinish : Component
{
    private const float EarliestFinishMetres = 100f;
    private const float ConfettiMetresAhead = 5f;
    private const float ConfettiSeconds = 4f;

    public required SceneObject finishSign;
    public required SceneObject bestDistanceSign;

    private bool playerTriggered;
    private bool challengerTriggered;

    public void ShowAsFinish(bool finish)
    {
        finishSign.SetActive(finish);
        bestDistanceSign.SetActive(!finish);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (
            other.GetComponentInParent<Vehicle>() is not { } car
            || (car.isPlayer ? playerTriggered : challengerTriggered)
        )
            return;

        bool racing = FinishMarker.instance.replay is not null;
        // Returns before the flags are set, so a touch at 99 m does not use up the car's one
        // crossing, while one at 100 m counts.
        if (racing && GameManager.instance.distanceTravelled < EarliestFinishMetres)
            return;

        playerTriggered |= car.isPlayer;
        challengerTriggered |= !car.isPlayer;
        if (racing)
            FinishMarker.instance.OnVehicleCrossedLine(car);
        // Only the player sets a best: a ghost crossing the line first would take his cheer.
        else if (car.isPlayer)
            CheerBestDistance(car);
    }

    private static void CheerBestDistance(Vehicle car)
    {
        // Instantiated under the car, so the confetti keeps its place ahead while the car drives
        // on.
        SceneObject confetti = Template.Instantiate(GameManager.instance.confetti, car.xForm);
        confetti.Transform.LocalPosition = Vectors.Forward * ConfettiMetresAhead;
        confetti.Require<ParticleSystem>().Play();
        confetti.Destroy(ConfettiSeconds);
        ScoreMessageManager.instance.AddMessage("NEW BEST DISTANCE!");
        AudioManager.instance.PlaySoundEffect(AudioManager.SoundType.TreeHit);
    }
}
