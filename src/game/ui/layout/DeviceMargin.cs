/*
 * Turns the display's safe margins into offsets for a set of rectangles. Wake finds the canvas and
 * the child listeners, Start applies the margins once, and refreshes, banner changes and turns of
 * the device apply them again while the component is enabled. ApplyMargins converts pixels to
 * canvas units, UpdateRect works out each rectangle's shift from its anchors, and the listener
 * adds that to its first offsets.
 */
using System.Numerics;
using Brantox.Economy;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Flow;

namespace Brantox.UI;

/// <summary>Keeps the rectangles of a canvas out of the display's cut-outs.</summary>
public sealed class DeviceMargin : Component
{
    private const float ScaleWithoutCanvas = 2f;

    public Listener[] listeners = [];

    private Listener[] childListeners = [];
    private Canvas? targetCanvas;

    public static event Action? onRefresh;

    [Flags]
    public enum Edge
    {
        Left = 1,
        Bottom = 2,
        Right = 4,
        Top = 8,
        Horizontal = Left | Right,
        Vertical = Bottom | Top,
    }

    public static void Refresh() => onRefresh?.Invoke();

    public void ApplyMargins()
    {
        float scale = targetCanvas?.ScaleFactor ?? ScaleWithoutCanvas;
        Set([.. Global.GetSafeMargins().Select(pixels => pixels / scale)]);
    }

    /// <param name="margins">Left, right, bottom and top, in the canvas's units.</param>
    public void Set(float[] margins)
    {
        foreach (Listener listener in listeners.Concat(childListeners))
            UpdateRect(margins, listener);
    }

    protected override void Wake()
    {
        targetCanvas = GetComponent<Canvas>();
        // Inactive children are included, so they already have their margins when they are shown.
        childListeners = [.. GetComponentsInChildren<DeviceMarginElement>(includeInactive: true).Select(e => e.Bind())];
    }

    protected override void OnEnable()
    {
        onRefresh += ApplyMargins;
        BannerAd.onShow += ApplyMargins;
        BannerAd.onHide += ApplyMargins;
        DeviceOrientation.onOrientationChanged += UpdateSafeArea;
    }

    protected override void Start() => ApplyMargins();

    protected override void OnDisable()
    {
        onRefresh -= ApplyMargins;
        BannerAd.onShow -= ApplyMargins;
        BannerAd.onHide -= ApplyMargins;
        DeviceOrientation.onOrientationChanged -= UpdateSafeArea;
    }

    // A stretched rectangle is inset; one anchored at a point is moved by as much as that point feels each edge.
    private static void UpdateRect(float[] margins, Listener listener)
    {
        if (listener.rect is not { } rect)
            return;
        Vector2 near = new Vector2(margins[0], margins[2]) * (Vector2.One - rect.AnchorMin);
        Vector2 far = new Vector2(margins[1], margins[3]) * rect.AnchorMax;
        // Slack is 0 for a rectangle stretched over the whole parent and 1 for one anchored at a
        // point. With margins of 40 left and 20 right, a stretched one is inset by 40 and 20,
        // while one anchored at the middle gets 20 - 10 and 10 - 20, which moves both its sides 10
        // to the right.
        Vector2 slack = Vector2.One - (rect.AnchorMax - rect.AnchorMin);
        listener.Set(near - far * slack, far - near * slack);
    }

    private void UpdateSafeArea(ScreenOrientation orientation) => ApplyMargins();

    /// <summary>A rectangle, and those of its edges that follow the margins.</summary>
    public sealed class Listener
    {
        public RectTransform? rect;
        public Edge constraints = Edge.Horizontal | Edge.Vertical;

        private (Vector2 Min, Vector2 Max)? start;

        public void Set(Vector2 leftBottom, Vector2 rightTop)
        {
            if (rect is null)
                return;
            // The offsets are kept from the first call and each later call starts from them, so
            // repeated refreshes do not add up. Offsets set elsewhere after that are overwritten.
            start ??= (rect.OffsetMin, rect.OffsetMax);
            rect.OffsetMin = start.Value.Min + leftBottom * new Vector2(Follows(Edge.Left), Follows(Edge.Bottom));
            rect.OffsetMax = start.Value.Max - rightTop * new Vector2(Follows(Edge.Right), Follows(Edge.Top));
        }

        /// <summary>
        /// An edge that does not follow keeps its first offset. A rectangle anchored at a point
        /// that follows only one of two opposite edges therefore changes size instead of moving.
        /// </summary>
        private float Follows(Edge edge) => constraints.HasFlag(edge) ? 1f : 0f;
    }
}
