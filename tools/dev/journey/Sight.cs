using System.Numerics;
using System.Text.RegularExpressions;
using Brantox.Engine;
using Brantox.Engine.Input;
using Brantox.Engine.Interface;
using Brantox.UI;

namespace Brantox.Dev;

/// <summary>What a player can see of the interface, by the end of each thing's path.</summary>
public static partial class Sight
{
    private const float FaintestAlpha = 0.05f;

    /// <summary>
    /// The visible thing of that name, preferring one that a click would reach. "Card[2]" is the second of several.
    /// </summary>
    public static RectTransform? Find(string name)
    {
        Match parts = NamePattern().Match(name);
        string ending = "/" + parts.Groups["path"].Value;
        string leaf = ending[(ending.LastIndexOf('/') + 1)..];
        RectTransform[] found =
        [
            .. Everything()
                .Where(rect =>
                    rect.Name.StartsWith(leaf, StringComparison.Ordinal)
                    && ("/" + PathOf(rect)).EndsWith(ending, StringComparison.Ordinal)
                ),
        ];
        return int.TryParse(parts.Groups["place"].Value, out int place)
            ? found.ElementAtOrDefault(place - 1)
            : Array.Find(found, IsUncovered) ?? found.FirstOrDefault();
    }

    /// <summary>Whether a click at its centre would land on it, on a part of it, or on the control it is part of.</summary>
    public static bool IsUncovered(RectTransform rect) =>
        EventSystem.Raycast(rect.ScreenCenter) is { } hit
        && (hit.Transform.IsChildOf(rect) || (hit.TryGetComponent(out Selectable? _) && rect.IsChildOf(hit.Transform)));

    /// <summary>Why a click would not work on it now, or null when it would.</summary>
    public static string? Obstacle(RectTransform rect) =>
        !IsUncovered(rect)
            ? $"is covered by {EventSystem.Raycast(rect.ScreenCenter)?.Path ?? "nothing that takes clicks"}"
        : rect.Owner.GetComponentInParent<Selectable>() is { IsInteractable: false } ? "is disabled"
        : Controls.Cover is null && EventSystem.Current is not { Enabled: true } ? "has no event system listening"
        : null;

    /// <summary>Its own text, or the first one inside it.</summary>
    public static string? TextOf(RectTransform rect) => rect.Owner.GetComponentInChildren<Text>()?.Value;

    /// <summary>A text that shows its translation key for want of an entry in the tables.</summary>
    public static Text? FindRawKey() =>
        Everything()
            .Select(rect => rect.Owner.GetComponent<Text>())
            .FirstOrDefault(text => text is not null && Translation.LooksLikeKey(text.Value));

    /// <summary>A line for each visible control and text.</summary>
    public static IEnumerable<string> Describe()
    {
        foreach (RectTransform rect in Everything())
        {
            if (rect.Owner.TryGetComponent(out Selectable? control))
                yield return $"{control.GetType().Name, -7} {PathOf(rect)}{(Obstacle(rect) is { } why ? $" ({why})" : "")}"
                    + (EventSystem.Current?.Selected == rect.Owner ? " (focused)" : "");
            else if (rect.Owner.GetComponent<Text>() is { Value.Length: > 0 } text)
                yield return $"Text    {PathOf(rect)} \"{text.Value.ReplaceLineEndings(" ")}\"";
        }
    }

    /// <summary>Its path as a journey names it, without the marks of copies.</summary>
    public static string PathOf(Transform node) => node.Owner.Path.Replace(Template.CopySuffix, "");

    /// <summary>What is drawn and not faded out, within the window and the masks, in drawing order.</summary>
    public static List<RectTransform> Everything()
    {
        List<RectTransform> seen = [];
        foreach (Canvas canvas in Canvases.Roots())
            Collect(canvas.Transform, new Rect(Vector2.Zero, Display.Size), seen);
        return seen;
    }

    private static void Collect(Transform node, Rect window, List<RectTransform> seen)
    {
        SceneObject owner = node.Owner;
        if (!owner.ActiveSelf || owner.GetComponent<CanvasGroup>() is { Alpha: < FaintestAlpha })
            return;
        if (node is RectTransform rect)
        {
            if (window.Contains(rect.ScreenCenter) && owner.GetComponent<Graphic>() is not { Enabled: false })
                seen.Add(rect);
            if (owner.TryGetComponent(out Mask? _))
                window = window.Intersection(OnScreen(rect));
        }
        foreach (Transform child in node.Children)
            Collect(child, window, seen);
    }

    private static Rect OnScreen(RectTransform rect) =>
        Rect.FromMinMax(
            rect.TransformPoint(rect.Rect.Min.WithZ(0f)).XY(),
            rect.TransformPoint(rect.Rect.Max.WithZ(0f)).XY()
        );

    [GeneratedRegex(@"^(?<path>.*?)(\[(?<place>\d+)\])?$")]
    private static partial Regex NamePattern();
}
