/*
 * Makes the large title of a run, the small floating labels, and the swell used by other layouts.
 * Title and label share the Flash and Pop curves, so a change to either curve alters both. The
 * pieces only carry their tweens; their text starts empty and is set by whoever holds them.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Flow;
using Brantox.UI;
using static Brantox.Content.Screens.Kit;

namespace Brantox.Content.Screens;

/// <summary>The big words that flash across a run, and the small ones that float away.</summary>
public static class RunTitle
{
    /// <summary>In quickly, held, and out again.</summary>
    public static Curve Flash { get; } = Curve.Lines((0f, 0f), (0.08f, 1f), (0.75f, 1f), (1f, 0f));

    /// <summary>
    /// Overshoots to 1.2, a fifth past the end value, at 6% of the time, and settles at 1 from 12%
    /// onwards.
    /// </summary>
    public static Curve Pop { get; } = Curve.Lines((0f, 0f), (0.06f, 1.2f), (0.12f, 1f), (1f, 1f));

    /// <summary>
    /// The tween sets the whole position, so y has to appear in both its ends as well as in At, or
    /// the title would jump to another height. realTime goes to all three tweens to keep fade,
    /// drift and scale on one clock.
    /// </summary>
    public static SceneObject Build(string name, float y = 170f, bool realTime = false) =>
        Heading(name, "", 72f)
            .Sized(1100f, 100f)
            .At(Anchor.Center, 0f, y)
            .With(
                new TweenColor
                {
                    from = Color.White.WithAlpha(0f),
                    curve = Flash,
                    ignoreTimeScale = realTime,
                },
                new TweenPosition
                {
                    from = new(-30f, y, 0f),
                    to = new(30f, y, 0f),
                    ignoreTimeScale = realTime,
                },
                new TweenScale
                {
                    from = new Vector3(0.5f),
                    curve = Pop,
                    ignoreTimeScale = realTime,
                }
            )
            .Hidden();

    /// <summary>
    /// The tweens sit on the inner text and not on the root, so the drift of 40 is relative to
    /// wherever the root is placed. Every call makes a new label with tweens of its own.
    /// </summary>
    public static ScoreFloatingPoint FloatingLabel()
    {
        var color = new TweenColor { from = Color.White.WithAlpha(0f), curve = Flash };
        var scale = new TweenScale { from = new Vector3(0.5f), curve = Pop };
        var drift = new TweenPosition { to = new(0f, -40f, 0f) };
        return Area("FloatingLabel", 0f, 0f, Heading("Text", "", 34f).Keep(out Text label).With(color, scale, drift))
            .AddComponent(
                new ScoreFloatingPoint
                {
                    label = label,
                    tc = color,
                    ts = scale,
                    tp = drift,
                }
            );
    }

    /// <summary>A quick swell, for a figure that has just changed.</summary>
    public static SceneObject Bumps(this SceneObject piece, float scale = 1.2f) =>
        piece.With(
            new TweenScale
            {
                to = new Vector3(scale),
                duration = 0.25f,
                playOnAwake = false,
                curve = Curve.Lines((0f, 0f), (0.3f, 1f), (1f, 0f)),
            }
        );
}
