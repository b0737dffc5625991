using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.UI;

namespace Brantox.Core;

// Filling interface elements, and moving scroll views.
public static partial class VorbexExtensions
{
    private static readonly Dictionary<Type, Action<Component, object?>> UIFillRequests = new()
    {
        [typeof(Button)] = (button, handler) => ((Button)button).Clicked += (Action?)handler,
        [typeof(Toggle)] = (toggle, handler) => ((Toggle)toggle).ValueChanged += (Action<bool>?)handler,
        [typeof(Image)] = FillImage,
        [typeof(SdfImage)] = FillImage,
        [typeof(Text)] = (label, text) => ((Text)label).Value = text as string ?? "",
    };

    /// <summary>
    /// Adds a handler to a button or toggle, gives an image its sprite, or a label its text. Any other element, even
    /// one derived from these, is left alone.
    /// </summary>
    public static void Set<T>(this T element, object? content)
        where T : Component => UIFillRequests.GetValueOrDefault(element.GetType())?.Invoke(element, content);

    public static void Set(this Button button, Action onClick) => button.Set<Button>(onClick);

    /// <summary>Fills and shows the graphic, or hides it when there is no content.</summary>
    public static void SetActiveContent(this Graphic graphic, object? content)
    {
        graphic.Owner.SetActive(content != null);
        if (content != null)
            graphic.Set(content);
    }

    /// <summary>Brings a world point as near the middle of the view as scrolling can.</summary>
    public static void CenterOn(this ScrollView scrollRect, Vector2 position) =>
        scrollRect.JumpTo(OffsetThatCentres(scrollRect, position));

    /// <summary>The local position that <see cref="CenterOn"/> would give the content.</summary>
    public static Vector2 GetContentScrollPositionTarget(this ScrollView scrollRect, Vector2 position) =>
        scrollRect.Content.LocalPosition.XY() + scrollRect.Offset - OffsetThatCentres(scrollRect, position);

    public static void CenterOnElement(this ScrollView scrollRect, Transform element)
    {
        if (element.Owner.GetComponentInParent<ScrollView>() == scrollRect)
            scrollRect.CenterOn(element.Position.XY());
    }

    private static void FillImage(Component image, object? sprite) => ((Image)image).Sprite = sprite as Sprite;

    // Measured from the content's corner, not its pivot with the viewport's half-corner added: that puts the point
    // off centre whenever the content's pivot or the viewport's rectangle is not centred.
    private static Vector2 OffsetThatCentres(ScrollView view, Vector2 position)
    {
        Vector2 intoContent = view.Content.InverseTransformPoint(position.WithZ(0f)).XY() - view.Content.Rect.Min;
        var centred = Vector2.Clamp(intoContent - view.Viewport.Size / 2f, Vector2.Zero, view.Range);
        return new Vector2(view.Horizontal ? centred.X : view.Offset.X, view.Vertical ? centred.Y : view.Offset.Y);
    }
}
