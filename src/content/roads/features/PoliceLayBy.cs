using Brantox.Engine;
using Brantox.World;

namespace Brantox.Content.Roads;

/// <summary>A place on the right-hand verge where a police car may wait.</summary>
public sealed class PoliceLayBy(float at) : Feature
{
    public override void Build(SectionSite site)
    {
        float x = site.Beside(at, 3f);
        site.Place(new SceneObject("PoliceSpawner").With(new PoliceSpawner()), at, x);
        site.KeepOut(at - 4f, at + 4f, x - 2f, x + 2f);
    }
}
