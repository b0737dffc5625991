using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.UI;

namespace Brantox.Content.Screens;

// All of it runs in real time and starts afresh each time the piece is shown.
public static partial class Kit
{
    private const float EntranceSeconds = 0.25f;

    /// <summary>Springs up from a smaller size.</summary>
    public static SceneObject PopIn(this SceneObject piece, float delay = 0f) =>
        piece.FadeIn(delay).With(Entrance(new TweenScale { from = new Vector3(0.6f) }, delay, overshoot: 1.14f));

    /// <summary>Slides in from one side to where it has been pinned; not for the child of a row or a column.</summary>
    public static SceneObject SlideIn(this SceneObject piece, Anchor from, float delay = 0f, float distance = 160f)
    {
        var slide = new TweenPosition
        {
            from = (Inwards(from) * -distance).WithZ(0f),
            fromIsOffset = true,
            to = piece.Rect().AnchoredPosition.WithZ(0f),
        };
        return piece.FadeIn(delay).With(Entrance(slide, delay, overshoot: 1.04f));
    }

    public static SceneObject FadeIn(this SceneObject piece, float delay = 0f)
    {
        piece.GetOrAddComponent<CanvasGroup>();
        return piece.With(Entrance(new TweenGroupAlpha { from = 0f }, delay, overshoot: 1f));
    }

    /// <summary>Breathes, to draw the eye. On a control, put it on a part or on a wrapper instead.</summary>
    public static SceneObject Pulsing(this SceneObject piece, float scale = 1.06f, float seconds = 0.55f) =>
        piece.With(Swing(new TweenScale { to = new Vector3(scale) }, seconds));

    /// <summary>Floats up and down from where it has been pinned.</summary>
    public static SceneObject Bobbing(this SceneObject piece, float height = 10f, float seconds = 0.6f) =>
        piece.With(
            Swing(
                new TweenPosition
                {
                    from = piece.Rect().AnchoredPosition.WithZ(0f),
                    to = Vectors.Up * height,
                    toIsOffset = true,
                },
                seconds
            )
        );

    public static SceneObject Spinning(this SceneObject piece, float secondsATurn) =>
        piece.With(
            new TweenRotation
            {
                to = new Vector3(0f, 0f, -360f),
                duration = secondsATurn,
                mode = TweenMode.Loop,
                ignoreTimeScale = true,
            }
        );

    /// <summary>Turning beams of light, to stand behind a prize.</summary>
    public static SceneObject Rays(string name, float size, Color? color = null, float secondsATurn = 16f) =>
        Area(name, size, size)
            .With(Decoration(Skins.Rays, color ?? Ink.Yellow.WithAlpha(0.7f)))
            .OutOfFlow()
            .Spinning(secondsATurn);

    public static SceneObject Glow(string name, float size, Color color) =>
        Area(name, size, size).With(Decoration(Skins.Glow, color)).OutOfFlow();

    /// <summary>A burst from the middle of its parent each time it is shown.</summary>
    public static SceneObject Confetti(string name = "Confetti") => Group(name).With(new ConfettiBurst());

    private static BaseTween Entrance(BaseTween tween, float delay, float overshoot)
    {
        tween.duration = delay + EntranceSeconds;
        tween.ignoreTimeScale = true;
        float start = delay / tween.duration;
        tween.curve = new Curve(
            new CurveKey(start, 0f, 0f, 3f / (1f - start)),
            new CurveKey(Maths.Lerp(start, 1f, 0.65f), overshoot),
            new CurveKey(1f, 1f)
        );
        return tween;
    }

    private static BaseTween Swing(BaseTween tween, float seconds)
    {
        (tween.duration, tween.mode, tween.ignoreTimeScale) = (seconds, TweenMode.PingPong, true);
        tween.curve = Curve.EaseInOut(0f, 0f, 1f, 1f);
        return tween;
    }
}
