/*
 * Shows one score line through a fixed cycle driven by ScoreMessageManager. Fill sets the text and
 * puts the line at its root position when the event is queued; Display, called when its turn
 * comes, restarts the lifetime and starts the rise. Update then moves the line and, once its
 * lifetime is over, releases it from the manager and hides it.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.UI;

namespace Brantox.Flow;

/// <summary>One line of score feedback, which rises and fades and then waits to be used again.</summary>
public sealed class ScoreMessage : Component
{
    private const float MoveDownSeconds = 0.25f;

    public required Text textLabel;
    public required TweenGroupAlpha colorTweener;
    public required TweenScale scaleTweener;

    /// <summary>Its place in the stack of lines, 0 for the newest.</summary>
    public int index;

    private float lifeTime;
    private (Vector2 From, Vector2 To, float Seconds, float Elapsed) move;

    private static ScoreMessageManager Manager => ScoreMessageManager.instance;

    private RectTransform xForm => (RectTransform)Transform;

    public void Fill(string text, Color color)
    {
        textLabel.Value = text;
        textLabel.Color = color;
        xForm.AnchoredPosition = Manager.rootAnchoredPosition;
        colorTweener.from = 0f;
    }

    public void Display()
    {
        lifeTime = 0f;
        colorTweener.duration = scaleTweener.duration = Manager.messageLifetime;
        Owner.SetActive(true);
        MoveTo(Manager.rootTargetPosition, Manager.messageLifetime);
    }

    public void MoveDown() =>
        MoveTo(Manager.rootAnchoredPosition - new Vector2(0f, Manager.messageSpacing * index), MoveDownSeconds);

    protected override void Update()
    {
        move.Elapsed += Clock.DeltaTime;
        xForm.AnchoredPosition = Vectors.Lerp(move.From, move.To, move.Elapsed / move.Seconds);

        if (lifeTime >= Manager.messageLifetime)
        {
            // This drops the front entry of the manager's list, not this line by name, so lines
            // must expire in the order they were queued.
            Manager.ReleaseMessage();
            Owner.SetActive(false);
        }

        lifeTime += Clock.DeltaTime;
    }

    /// <summary>
    /// Starting from the present position lets a new move replace an unfinished one without a jump.
    /// </summary>
    private void MoveTo(Vector2 target, float seconds) => move = (xForm.AnchoredPosition, target, seconds, 0f);
}
