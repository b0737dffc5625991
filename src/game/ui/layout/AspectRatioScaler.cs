using System.Numerics;

namespace Brantox.UI;

/// <summary>Scales its object with the screen's shape.</summary>
public sealed class AspectRatioScaler : AspectRatioFollower
{
    protected override void Apply(float value) => Transform.LocalScale = new Vector3(value);
}
