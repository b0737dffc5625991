/*
 * Builds the badge from Kit pieces in one 860 by 240 area that is tilted as a whole. The layout is
 * plain arithmetic on fixed sizes, so the constants and the offsets in the helpers have to change
 * together. The wheel stands between two text pieces in the same row and is read as a letter.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Interface;
using static Brantox.Content.Screens.Kit;

namespace Brantox.Content.Screens;

/// <summary>The game's name as a badge: a chequered strip, speed lines, and a wheel for the O.</summary>
public static class Logo
{
    private const float LetterSize = 150f;
    private const float Square = 20f;
    private const int Squares = 34;

    public static SceneObject Build(string name = "Logo") =>
        Area(
                name,
                860f,
                240f,
                Chequers().At(Anchor.Center, -6f, -92f),
                SpeedLine(150f, 40f),
                SpeedLine(220f, 8f),
                SpeedLine(120f, -24f),
                Row("Letters", Letters("Front", "BRANT"), Wheel(), Letters("Back", "X"))
                    .Spaced(2f)
                    .At(Anchor.Center, 0f, 10f)
            )
            .Turned(4f);

    private static SceneObject Letters(string name, string text) =>
        Heading(name, text, LetterSize)
            .Tinted(Color.Hex(0xFFE36B))
            .Set<Text>(letters =>
            {
                (letters.BottomTint, letters.OutlineWidth) = (Color.Hex(0xFF9440), 9f);
                (letters.ShadowOffset, letters.Slant) = (new Vector2(0f, -12f), 0.22f);
            });

    /// <summary>
    /// The disc and rim are 140 across in a 132 area, so they reach 4 past it on either side and
    /// sit closer to the letters than the row's spacing says. Spinning is put on the rim alone; the
    /// outline disc stays still.
    /// </summary>
    private static SceneObject Wheel() =>
        Area(
            "Wheel",
            132f,
            132f,
            Disc("Edge", 140f, Ink.Outline).At(Anchor.Center, 0f, -4f),
            Emblem("Rim", Icons.Wheel, 140f, Ink.White).Spinning(2.5f)
        );

    /// <summary>
    /// Half the length is taken off the centre so that the right ends line up at -380: a length of
    /// 150 is centred on -455 and one of 220 on -490.
    /// </summary>
    private static SceneObject SpeedLine(float length, float y) =>
        Bar("SpeedLine", length, 18f, Ink.White).At(Anchor.Center, -380f - length / 2f, y);

    /// <summary>
    /// The extra 12 leaves a 6 border around 34 columns of 20, making the strip 692 by 52.
    /// </summary>
    private static SceneObject Chequers() =>
        Tile("Chequers", Squares * Square + 12f, 2f * Square + 12f, Ink.Outline)
            .With([
                .. Enumerable
                    .Range(0, Squares)
                    .Select(i => WhiteSquare().At(Anchor.Left, 6f + i * Square, (i % 2 - 0.5f) * Square)),
            ]);

    /// <summary>
    /// There is one white square to a column, at an offset of -10 for even i and 10 for odd i; the
    /// dark tile showing through makes the other half of the pattern.
    /// </summary>
    private static SceneObject WhiteSquare() => Picture("Square", Square, Square);
}
