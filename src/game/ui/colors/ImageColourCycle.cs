/*
 * Recolours the image beside it each frame from the clock alone, keeping no progress of its own.
 */
using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.UI;

/// <summary>Swings an image's colour between two colours, in real time.</summary>
public sealed class ImageColourCycle : Component
{
    public Color colorStart = Color.Red;
    public Color colorEnd = Color.Green;
    public float duration = 1f;
    public bool applyAlpha = true;

    private Image image = null!;

    protected override void Wake() => image = Require<Image>();

    protected override void Update()
    {
        // One way takes duration seconds, a full swing twice that; duration must not be zero,
        // being the divisor.
        Color color = Color.Lerp(colorStart, colorEnd, Maths.PingPong(Clock.RealTime, duration) / duration);
        image.Color = applyAlpha ? color : color.WithAlpha(image.Color.A);
    }
}
