using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.UI;

/// <summary>Places its children on the largest circle that fits its rectangle, clockwise from the top.</summary>
public sealed class RadialLayoutGroup : InterfaceComponent
{
    private const float TopDegrees = 90f;

    /// <summary>The degrees that the children are spread over.</summary>
    public float arc;

    /// <summary>The degrees by which they are all turned anticlockwise.</summary>
    public float offset;

    public bool alignToDirection;

    protected override void Update()
    {
        var count = Layout.CountTakingPart(Transform);
        var radius = MathF.Min(RectTransform.Size.X, RectTransform.Size.Y) / 2f;
        var place = 0;
        foreach (var child in Transform.Children)
        {
            if (Layout.TakesPart(child))
                Place(child, TopDegrees - arc / count * place++ + offset, radius);
        }
    }

    private void Place(Transform child, float degrees, float radius)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        child.LocalPosition = new Vector3(cos, sin, 0f) * radius;
        if (alignToDirection)
            child.Rotation = Rotations.AngleAxis(degrees - TopDegrees, Vector3.UnitZ);
        else
            child.LocalRotation = Quaternion.Identity;
    }
}
