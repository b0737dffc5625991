/*
 * Derives one side from the other, or both from the parent's size, and does so in both layout
 * passes, since the axis is ignored.
 */
using System.Numerics;

namespace Brantox.Engine.Interface;

/// <summary>Holds its rectangle to a ratio of width to height.</summary>
public sealed class AspectRatioFitter : Fitter
{
    public AspectMode Mode { get; set; }

    public float AspectRatio
    {
        get;
        set => field = Math.Clamp(value, 0.001f, 1000f);
    } = 1f;

    internal override void Fit(int axis)
    {
        var size = RectTransform.Size;
        if (Mode == AspectMode.WidthControlsHeight)
            SetLength(1, size.X / AspectRatio);
        else if (Mode == AspectMode.HeightControlsWidth)
            SetLength(0, size.Y * AspectRatio);
        else if (Transform.Parent is RectTransform parent)
            FitTo(parent.Size);
    }

    private void FitTo(Vector2 room)
    {
        // With a parent of 200 by 100 and a ratio of 1, byWidth is 200: fitting takes the smaller
        // height and gives 100 by 100, enveloping takes the larger and gives 200 by 200.
        var byWidth = room.X / AspectRatio;
        var height = Mode == AspectMode.FitInParent ? MathF.Min(room.Y, byWidth) : MathF.Max(room.Y, byWidth);
        var size = new Vector2(height * AspectRatio, height);
        RectTransform.Place(Vector2.Zero, Vector2.One, RectTransform.Pivot, Vector2.Zero, size - room);
    }
}
