using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.UI;

/// <summary>Scales a canvas with the screen's area, in coarse steps that keep edges on whole pixels.</summary>
public sealed class VorbexCanvasScaler : Component
{
    private const float StepsBelowReference = 8f;
    private const float StepsAboveReference = 4f;

    public Vector2 referenceResolution = new(1280f, 720f);

    /// <summary>
    /// The room that the content needs: the scale is lowered until the canvas is at least this large, since at the
    /// area's own scale a wide or tall window would crop screens laid out for 1280x720.
    /// </summary>
    public Vector2 smallestSize = Vector2.One;

    private Canvas? m_Canvas;
    private Vector2 screenSize;

    public float ScaleFor(Vector2 screen)
    {
        float exact = MathF.Sqrt(screen.X * screen.Y / (referenceResolution.X * referenceResolution.Y));
        float steps = exact < 1f ? StepsBelowReference : StepsAboveReference;
        // At least one step: a window so small that it rounds to none would otherwise get a scale of 0.
        float stepped = MathF.Max(MathF.Round(exact * steps), 1f) / steps;
        Vector2 roomFor = screen / smallestSize;
        return MathF.Min(stepped, MathF.Min(roomFor.X, roomFor.Y));
    }

    protected override void OnEnable()
    {
        m_Canvas = GetComponent<Canvas>();
        Update();
    }

    protected override void Update()
    {
        if (screenSize == Display.Size || m_Canvas is not { IsRoot: true })
            return;
        screenSize = Display.Size;
        m_Canvas.ScaleFactor = ScaleFor(screenSize);
    }
}
