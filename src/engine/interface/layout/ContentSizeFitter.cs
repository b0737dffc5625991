namespace Brantox.Engine.Interface;

/// <summary>Gives its rectangle the size that the text, image or layout group on it prefers.</summary>
public sealed class ContentSizeFitter : Fitter
{
    public bool FitWidth { get; set; }
    public bool FitHeight { get; set; }

    internal override void Fit(int axis)
    {
        if (axis == 0 ? FitWidth : FitHeight)
            SetLength(axis, Layout.Measure(RectTransform, axis).Preferred);
    }
}
