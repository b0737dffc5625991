using Brantox.Engine;
using Brantox.Flow;

namespace Brantox.World;

/// <summary>Places something on its road section each time the section is used, once the run is ready.</summary>
public class BaseSpawner : Component
{
    public TrackSection mySection = null!;

    public Transform xForm => Transform;

    public virtual void Spawn() { }

    protected override void Wake() => mySection = GetComponentInParent<TrackSection>()!;

    protected override void OnEnable() => StartRoutine(SpawnWhenReady());

    private IEnumerator<Wait> SpawnWhenReady()
    {
        yield return Wait.Until(static () => GameManager.instance.Exists() && GameManager.instance.gameReady);
        yield return Wait.Frame;
        yield return Wait.Frame;
        Spawn();
    }
}
