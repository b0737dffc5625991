using Brantox.Engine.Interface;

namespace Brantox.UI;

/// <summary>Sets the ratio of the fitter beside it from the screen's shape.</summary>
public sealed class AspectRatioFitterScaler : AspectRatioFollower
{
    protected override void Apply(float value) => Require<AspectRatioFitter>().AspectRatio = value;
}
