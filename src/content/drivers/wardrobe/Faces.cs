/*
 * Draws cartoon expressions as thin patches and strokes laid on the front of a head form. The
 * public expression methods place eyes, brows and mouth in flat face coordinates; Shape and Line
 * give each piece its coat and its height above the skin. Pieces overlap, so the layer number, not
 * the drawing order, decides what is seen on top. Eyes and brows are written for one side and
 * mirrored.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;

namespace Brantox.Content.Drivers;

/// <summary>Draws the four expressions on a head. Each lies on the bone of its name.</summary>
internal sealed class Faces(MeshBuilder mesh, Form head, bool lashes, Color brows)
{
    // High enough for a mask to lie underneath.
    private const float Lowest = 0.019f;

    /// <summary>
    /// Layer n lies at 0.019 + n * 0.003: the eye's rim (-1) at 0.016, its highlight (2) at 0.025.
    /// </summary>
    private const float LayerGap = 0.003f;

    // A little glow keeps the face readable in a cabin's shade.
    private static readonly Coat Whites = new(Palette.White, new Finish(Glow: 150));
    private static readonly Coat Ink = Color.Hex(0x241A26);
    private static readonly Coat Throat = Color.Hex(0x64162A);
    private static readonly Coat Tongue = new(Color.Hex(0xFF6F7D), new Finish(Glow: 80));
    /// <summary>
    /// Centre of the eye on the side that gets mirrored. Brows, eyelids and costume patches repeat
    /// positions around it as plain numbers, so they don't follow a change here.
    /// </summary>
    private static readonly Vector2 Eye = new(0.112f, 0.02f);

    public void Happy()
    {
        mesh.Mirror(_ =>
        {
            OpenEye(new(0.066f, 0.078f), pupil: 0.047f, glance: new(-0.008f, 0f));
            Line(brows, 0.024f, new(0.06f, 0.135f), new(0.115f, 0.15f), new(0.17f, 0.13f));
        });
        Shape(Throat, 0, new(0f, -0.105f), LowerHalf(0.105f, 0.092f));
        Shape(
            Whites,
            1,
            new(0f, -0.108f),
            [
                new(-0.088f, 0f),
                new(0f, 0f),
                new(0.088f, 0f),
                new(0.075f, -0.026f),
                new(0f, -0.028f),
                new(-0.075f, -0.026f),
            ]
        );
        Shape(Tongue, 1, new(0f, -0.172f), Oval(0.046f, 0.02f));
    }

    public void Shock()
    {
        mesh.Mirror(_ =>
        {
            OpenEye(new(0.085f, 0.098f), pupil: 0.022f, glance: Vector2.Zero);
            Line(brows, 0.024f, new(0.045f, 0.175f), new(0.11f, 0.165f), new(0.175f, 0.135f));
        });
        Shape(Throat, 0, new(0f, -0.155f), Oval(0.085f, 0.075f));
        Shape(Whites, 1, new(0f, -0.102f), Oval(0.05f, 0.016f));
        Shape(Tongue, 1, new(0f, -0.198f), Oval(0.048f, 0.025f));
    }

    /// <summary>Dizzy but glad: spinning eyes, a wobbly grin and the tongue hanging out.</summary>
    public void Relief()
    {
        // Twenty points at 0.66 radians each make almost exactly two turns. The radius grows from
        // 0.006 to 0.006 + 19 * 0.0032 = 0.067, which stays within the eyeball's 0.078.
        Vector2[] spiral =
        [
            .. Enumerable
                .Range(0, 20)
                .Select(i => Eye + new Vector2(MathF.Cos(i * 0.66f), MathF.Sin(i * 0.66f)) * (0.006f + i * 0.0032f)),
        ];
        mesh.Mirror(_ =>
        {
            Eyeball(new(0.078f, 0.08f));
            Line(Ink, 0.015f, spiral);
            Line(brows, 0.024f, new(0.055f, 0.155f), new(0.12f, 0.145f), new(0.18f, 0.115f));
        });
        // On layer 0, so the mouth line, drawn higher, covers the tongue's flat upper edge at y
        // -0.15.
        Shape(Tongue, 0, new(0.035f, -0.15f), LowerHalf(0.042f, 0.075f));
        Line(
            Throat,
            0.022f,
            new(-0.125f, -0.1f),
            new(-0.085f, -0.14f),
            new(-0.04f, -0.135f),
            new(0f, -0.155f),
            new(0.05f, -0.145f),
            new(0.09f, -0.15f),
            new(0.125f, -0.11f)
        );
    }

    public void Wince()
    {
        // The mouth is mirrored as well. Its half runs from x -0.015 to 0.135, past the centre
        // line, so the two halves join without a gap. The tooth lines at 0.025 and 0.075 become
        // four, evenly 0.05 apart.
        mesh.Mirror(_ =>
        {
            Line(Ink, 0.028f, new(0.18f, 0.07f), new(0.115f, 0.045f), new(0.05f, 0.015f));
            Line(Ink, 0.028f, new(0.18f, -0.03f), new(0.115f, -0.005f), new(0.05f, 0.015f));
            Line(brows, 0.026f, new(0.04f, 0.085f), new(0.1f, 0.12f), new(0.17f, 0.14f));
            Shape(Throat, 0, new(0.06f, -0.14f), Outline.Rectangle(0.15f, 0.095f, 0.025f));
            Shape(Whites, 1, new(0.055f, -0.14f), Outline.Rectangle(0.135f, 0.07f, 0.018f));
            Line(Throat, 0.008f, new(0f, -0.14f), new(0.06f, -0.14f), new(0.125f, -0.14f));
            Line(Throat, 0.008f, new(0.025f, -0.1f), new(0.025f, -0.14f), new(0.025f, -0.18f));
            Line(Throat, 0.008f, new(0.075f, -0.1f), new(0.075f, -0.14f), new(0.075f, -0.18f));
        });
    }

    public static Vector2[] Oval(float x, float y) =>
        Array.ConvertAll(Outline.Circle(1f, 12), point => point * new Vector2(x, y));

    /// <summary>
    /// Arc angles count from straight up, so 90 to 270 is the lower half. The added centre point
    /// puts a corner in the middle of the flat top edge.
    /// </summary>
    private static Vector2[] LowerHalf(float x, float y) =>
        [.. Outline.Arc(Vector2.Zero, 1f, 90f, 270f, 8).Select(point => point * new Vector2(x, y)), Vector2.Zero];

    /// <summary>
    /// Stacks white, pupil and highlight on layers 0, 1 and 2. The glance moves pupil and highlight
    /// together, and the highlight scales with the pupil. Lashes follow the upper edge and end in a
    /// flick beyond it, for Happy at about (0.204, 0.079).
    /// </summary>
    private void OpenEye(Vector2 radii, float pupil, Vector2 glance)
    {
        Eyeball(radii);
        Shape(Ink, 1, Eye + glance, Oval(pupil, pupil * 1.2f));
        Shape(Whites, 2, Eye + glance + new Vector2(0.25f, 0.5f) * pupil, Outline.Circle(pupil * 0.33f, 6));
        if (lashes)
            Line(
                Ink,
                0.018f,
                [
                    .. Outline.Arc(Vector2.Zero, 1f, -55f, 65f, 4).Select(point => Eye + point * radii),
                    Eye + radii * new Vector2(1.4f, 0.75f),
                ]
            );
    }

    private void Eyeball(Vector2 radii)
    {
        // Being 0.006 larger and one layer lower, this oval shows as a thin dark rim.
        Shape(Ink, -1, Eye, Oval(radii.X + 0.006f, radii.Y + 0.006f));
        Shape(Whites, 0, Eye, Oval(radii.X, radii.Y));
    }

    private void Shape(Coat coat, int layer, Vector2 at, Vector2[] outline) =>
        head.Patch(mesh.Paint(coat), at, outline, Lowest + layer * LayerGap);

    /// <summary>
    /// Strokes share the height of layer 2, so they stay visible over eyeballs, teeth and throat.
    /// </summary>
    private void Line(Coat coat, float thickness, params Vector2[] path) =>
        head.Stroke(mesh.Paint(coat), path, thickness, Lowest + 2 * LayerGap);
}
