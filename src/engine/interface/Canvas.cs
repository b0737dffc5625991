using System.Numerics;

namespace Brantox.Engine.Interface;

/// <summary>The root of an interface drawn over the screen. World space beneath it is screen pixels, y up.</summary>
public sealed class Canvas : InterfaceComponent
{
    private const float SmallestScale = 0.01f;

    /// <summary>Canvases of a higher order are drawn over, and take the pointer before, those of a lower one.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Screen pixels to a canvas unit.</summary>
    public float ScaleFactor
    {
        get;
        set
        {
            field = MathF.Max(value, SmallestScale);
            if (IsRunning && IsRoot)
                FitToScreen();
        }
    } = 1f;

    /// <summary>A canvas inside another only groups: it takes the outer one's scale and order.</summary>
    public bool IsRoot => Outermost(Transform) == this;

    /// <summary>The root canvas that an object is drawn on, if any.</summary>
    public static Canvas? Outermost(Transform transform)
    {
        Canvas? found = null;
        for (var step = transform; step != null; step = step.Parent)
            found = step.Owner.GetComponent<Canvas>() ?? found;
        return found;
    }

    protected override void OnEnable()
    {
        Canvases.Add(this);
        if (IsRoot)
            FitToScreen();
    }

    protected override void OnDisable() => Canvases.Remove(this);

    internal void FitToScreen()
    {
        var screen = Display.Size;
        var rect = RectTransform;
        if (rect.LocalScale.X != ScaleFactor)
            rect.LocalScale = new Vector3(ScaleFactor);
        rect.Place(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), screen / 2f, screen / ScaleFactor);
    }
}
