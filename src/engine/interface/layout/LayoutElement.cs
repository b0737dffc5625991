/*
 * Answers with its own properties, which Layout.Measure weighs against the object's other sources.
 */
namespace Brantox.Engine.Interface;

/// <summary>Overrides what its object asks of a layout; a negative size overrides nothing.</summary>
public sealed class LayoutElement : Component, ILayoutSource
{
    public bool IgnoreLayout { get; set; }
    public float MinWidth { get; set; } = -1f;
    public float MinHeight { get; set; } = -1f;
    public float PreferredWidth { get; set; } = -1f;
    public float PreferredHeight { get; set; } = -1f;
    public float FlexibleWidth { get; set; } = -1f;
    public float FlexibleHeight { get; set; } = -1f;
    /// <summary>
    /// Above the interface's default of 0, so a figure set here beats a source with that default,
    /// even a larger one.
    /// </summary>
    public int LayoutPriority { get; set; } = 1;

    public LayoutSize Measure(int axis) =>
        axis == 0 ? new(MinWidth, PreferredWidth, FlexibleWidth) : new(MinHeight, PreferredHeight, FlexibleHeight);
}
