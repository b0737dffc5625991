namespace Brantox.Engine.Interface;

/// <summary>Which length gives way when a rectangle is held to a shape.</summary>
public enum AspectMode
{
    FitInParent,
    EnvelopeParent,
    WidthControlsHeight,
    HeightControlsWidth,
}
