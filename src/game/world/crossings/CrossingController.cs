using Brantox.Engine;
using Brantox.Engine.Audio;
using Brantox.UI;

namespace Brantox.World;

/// <summary>Lowers a level crossing's barrier, rings its bell and flashes its two lights in turn.</summary>
public sealed class CrossingController : Component
{
    public required SceneObject light1;
    public required SceneObject light2;
    public required AudioSource bell;
    public required TweenRotation rotator;
    public float sequenceDelay = 0.5f;
    public bool playSound = true;

    public void Activate()
    {
        // Called again while it runs, it starts over rather than flash the lights out of step.
        StopAllRoutines();
        StartRoutine(Operate());
    }

    public IEnumerator<Wait> Operate()
    {
        rotator.Play();
        if (playSound)
            bell.Play();

        for (bool first = true; Owner.ActiveInHierarchy; first = !first)
        {
            light1.SetActive(first);
            light2.SetActive(!first);
            yield return Wait.Seconds(sequenceDelay);
        }
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        if (playSound)
            bell.Stop();
        light1.SetActive(false);
        light2.SetActive(false);
    }
}
