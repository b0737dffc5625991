using System.Numerics;
using Brantox.Engine;

namespace Brantox.UI;

/// <summary>Blends a value between its setting for a 4:3 screen and its setting for a very wide one.</summary>
public abstract class AspectRatioFollower : Component
{
    private const float NarrowAspect = 1.333f;
    private const float WideAspect = 2.333f;

    public float minimumScale = 1f;
    public float maximumScale = 1f;

    private Vector2 res;

    protected abstract void Apply(float value);

    protected override void OnEnable() => Update();

    protected override void Update()
    {
        if (res == Display.Size)
            return;
        res = Display.Size;
        Apply(Maths.Lerp(minimumScale, maximumScale, Maths.InverseLerp(NarrowAspect, WideAspect, Display.Aspect)));
    }
}
