/*
 * Stages one tutorial highlight at a time. HighlightElement and AnchorTooltipToObject start
 * routines on Global, while this object stays inactive between highlights. Highlight clears the
 * last one, moves the targets under this object with Lift, then places the pointer and the tip;
 * RemoveHightlights sends the targets back by way of highlightedElements. ShowTip resets the tip's
 * position, so an anchoring lasts only if it runs after the highlight it belongs to.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Flow;

namespace Brantox.UI;

/// <summary>Dims the screen, lifts a control above the dimming and points at it with a tip.</summary>
public sealed class TutorialHighlighter : Component
{
    public static TutorialHighlighter instance = null!;

    /// <summary>
    /// Where each lifted control came from. An entry must stay until PutBack has used it, as
    /// nothing else here knows the old parent.
    /// </summary>
    private readonly List<HighlightElementInformation> highlightedElements = [];
    private Image fadedBackground = null!;
    private RectTransform rootRect = null!;
    private Text title = null!;
    private Text description = null!;
    private Transform pointer = null!;

    public void HighlightElement(
        string _title,
        string _description,
        bool upsideDownPointer,
        float delayInSeconds,
        params SceneObject[] gameObjects
    ) => Global.instance.StartRoutine(Highlight(_title, _description, upsideDownPointer, delayInSeconds, gameObjects));

    public void AnchorTooltipToObject(SceneObject gameObject, Vector2 offsetPosition, float delayInSeconds) =>
        Global.instance.StartRoutine(AnchorTooltip(gameObject, offsetPosition, delayInSeconds));

    public void RemoveHightlights()
    {
        // Siblings go back in their old order, or each would push the next one out of place.
        foreach (HighlightElementInformation lifted in highlightedElements.OrderBy(lifted => lifted.siblingIndex))
            PutBack(lifted);
        highlightedElements.Clear();
        pointer.LocalRotation = Quaternion.Identity;
        pointer.Owner.SetActive(false);
        fadedBackground.Enabled = false;
        Owner.SetActive(false);
    }

    protected override void Wake()
    {
        instance = this;
        fadedBackground = Require<Image>();
        rootRect = Require<RectTransform>("Root");
        title = Require<Text>("Root/TitleBG/Title");
        description = Require<Text>("Root/Description");
        pointer = Require<Transform>("PointerParent");
        Owner.SetActive(false);
    }

    // The fitter too, or a panel sized to its children would shrink round the hole that the lifted control leaves.
    private static void EnableLayout(Transform parent, bool on)
    {
        parent.Owner.GetComponent<HorizontalLayout>()?.Enabled = on;
        parent.Owner.GetComponent<VerticalLayout>()?.Enabled = on;
        parent.Owner.GetComponent<ContentSizeFitter>()?.Enabled = on;
    }

    // Lifted out of a panel that is still sliding in, a control would be left hanging where it was caught.
    private static void FinishEntrances(Transform? node)
    {
        // Goes up through the ancestors, since the panel that moves may be well above the control.
        // A playing one-shot tween is brought to its end by updating it to its full duration;
        // others are left alone.
        for (; node is not null; node = node.Parent)
        {
            foreach (BaseTween tween in node.Owner.GetComponents<BaseTween>())
            {
                if (tween is { mode: TweenMode.Once, isPlaying: true })
                    tween.UpdateTween(tween.duration);
            }
        }
    }

    private static void PutBack(HighlightElementInformation lifted)
    {
        // A control or parent destroyed in the meantime is skipped, so that the rest still go
        // back.
        if (!lifted.parent.Exists() || !lifted.gameObject.Exists())
            return;
        EnableLayout(lifted.parent, true);
        lifted.gameObject.Transform.SetParent(lifted.parent);
        lifted.gameObject.Transform.SiblingIndex = lifted.siblingIndex;
    }

    private IEnumerator<Wait> Highlight(
        string heading,
        string text,
        bool upsideDown,
        float delay,
        SceneObject[] targets
    )
    {
        yield return Wait.Frame;
        if (IsDestroyed)
            yield break;
        // Comes before the delay and the checks below, so a call with no targets, or with targets
        // that vanish, still ends the former highlight.
        RemoveHightlights();
        if (delay > 0f)
        {
            // Input is off during the wait. The same event system is held on to, so that it is the
            // one switched on again, unless it was destroyed meanwhile.
            EventSystem? events = EventSystem.Current;
            events?.Enabled = false;
            yield return Wait.Seconds(delay);
            events.OrNull()?.Enabled = true;
        }
        // The routine runs on Global and can outlive this object and the targets, so both are
        // checked again after the wait.
        if (IsDestroyed || targets.Length == 0 || !Array.TrueForAll(targets, target => target.Exists()))
            yield break;

        // Active before the lifting, so that the lifted controls are not switched off and on again.
        fadedBackground.Enabled = true;
        Owner.SetActive(true);
        Lift(targets);
        PointAt((RectTransform)targets[0].Transform, upsideDown);
        ShowTip(heading, text);
    }

    private void Lift(SceneObject[] targets)
    {
        // Every place is read before anything moves: with targets at 1 and 2 of one parent,
        // lifting the first would make the second read 1, and it would go back to the wrong place.
        HighlightElementInformation[] places =
        [
            .. targets.Select(t => new HighlightElementInformation(t, t.Transform.Parent!, t.Transform.SiblingIndex)),
        ];
        highlightedElements.AddRange(places);
        foreach (HighlightElementInformation place in places)
        {
            FinishEntrances(place.gameObject.Transform);
            EnableLayout(place.parent, false);
            place.gameObject.Transform.SetParent(Transform);
        }
    }

    private void PointAt(RectTransform target, bool fromAbove)
    {
        // The pointer sits a full height from the centre, which is half a height past the edge:
        // 100 units at a scale of 1.5 put it 150 away, with the edge at 75.
        float height = target.Rect.Height * target.WorldScale.Y;
        pointer.LocalRotation = Rotations.Euler(0f, 0f, fromAbove ? 180f : 0f);
        pointer.Position = (target.ScreenCenter + new Vector2(0f, fromAbove ? height : -height)).WithZ(0f);
        pointer.Owner.SetActive(true);
        pointer.SetAsLastSibling();
    }

    private void ShowTip(string heading, string text)
    {
        rootRect.AnchoredPosition = Vector2.Zero;
        // An empty heading hides the whole tip, description included.
        rootRect.Owner.SetActive(heading.Length > 0);
        (title.Value, description.Value) = (heading, text);
        rootRect.SetAsLastSibling();
    }

    private IEnumerator<Wait> AnchorTooltip(SceneObject target, Vector2 offset, float delay)
    {
        yield return Wait.Frame;
        if (delay > 0f)
            yield return Wait.Seconds(delay);
        if (IsDestroyed || !target.Exists())
            yield break;

        // The target is the parent just long enough for the offset to be measured in its space;
        // the world position that results is then carried back under this object.
        rootRect.SetParent(target.Transform, keepWorldPose: false);
        rootRect.AnchoredPosition = offset;
        Vector3 place = rootRect.Position;
        rootRect.SetParent(Transform, keepWorldPose: false);
        rootRect.Position = place;
        KeepTipOnScreen();
    }

    // Near an edge of a narrow window, the offset from the control would leave the tip hanging off the screen.
    private void KeepTipOnScreen()
    {
        const float Margin = 24f;
        // Half the space left over, less the margin, is how far the tip may go either way: a width
        // of 800 and a tip of 500 give 150 - 24 = 126, so an x of 200 becomes 126. A tip too wide
        // would give a negative room, which is raised to zero so that the lower bound can't pass
        // the upper.
        Vector2 room = (((RectTransform)Transform).Rect.Size - rootRect.Rect.Size) / 2f - new Vector2(Margin);
        room = Vector2.Max(room, Vector2.Zero);
        rootRect.AnchoredPosition = Vector2.Clamp(rootRect.AnchoredPosition, -room, room);
    }
}
