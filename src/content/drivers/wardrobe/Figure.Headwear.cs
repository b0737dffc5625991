/*
 * Puts masks, hair, hats and goggles on the head, all of them through OnHead, so they are measured
 * from the middle of the head and follow its bone. Mask and Cap are laid on the skull field, so a
 * head of another form must be set with Head before they are called. The other pieces have sizes
 * and places of their own that do not follow the skull. LongHair begins with a Cap, and it shares
 * Tuft with Moustache and Ponytail for tapering strands.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;

namespace Brantox.Content.Drivers;

internal sealed partial class Figure
{
    /// <summary>Cloth on the head between two heights. The features show on top of it unless it is lifted over them.</summary>
    public Figure Mask(Coat coat, float fromY, float toY, float halfDegrees = 180f, float lift = Layer) =>
        OnHead(m => skull.Panel(m.Paint(coat), fromY, toY, -halfDegrees, halfDegrees, lift));

    /// <summary>Hair or a helmet that leaves the face free, down to the given heights.</summary>
    public Figure Cap(Coat coat, float brow = 0.19f, float sides = 0.04f, float nape = -0.17f, float lift = 0.03f)
    {
        // Height of the hem by bearing from the front. Cover asks with the absolute bearing, so
        // one half serves both sides. With the defaults it drops from 0.16 at 45 degrees to 0.04
        // at 67.5, which is the edge of the face. Cover samples every 22.5 degrees, so that drop
        // falls exactly between two neighbouring columns and stays steep.
        Curve hem = Curve.Lines(
            (0f, brow),
            (45f, brow - 0.03f),
            (67.5f, sides),
            (90f, sides),
            (125f, nape),
            (180f, nape)
        );
        // Cover starts with a ring 0.01 below the skull's surface, so the lift shows as a thick
        // edge at the hem and not as a gap.
        return OnHead(m => skull.Cover(m.Paint(coat), hem.Evaluate, lift));
    }

    /// <summary>A shell round the whole head, with a rimmed hole for the face.</summary>
    public Figure Hood(Coat coat, Coat rim, float radius = 0.36f, float rimThickness = 0.03f)
    {
        // The hole keeps this size whatever the hood's radius, which must therefore not be
        // smaller, or the arcsine below has no value.
        const float HoleRadius = 0.275f;
        // The angle from the forward axis at which the shell is as wide as the hole: 0.275 / 0.36
        // gives about 49.8 degrees.
        float holeDegrees = MathF.Asin(HoleRadius / radius) / Maths.DegToRad;
        // The arc runs from the back of the head to the edge of the hole, so its last point also
        // tells how far forward the rim belongs, about 0.232 for the default radius.
        Vector2[] shell = Outline.Arc(Vector2.Zero, radius, 180f, holeDegrees, 7);
        // The extra point after the arc turns the shell back inwards, which gives the hole a lip.
        // Shell and rim are built under the same scale, so the rim stays on the edge when the hood
        // is squashed.
        return OnHead(m =>
            m.At(
                Vector3.Zero,
                Vector3.Zero,
                new(1.03f, 0.95f, 0.93f),
                hood =>
                    hood.Paint(coat)
                        .Lathe(Vector3.Zero, Vector3.UnitZ, [.. shell, new(0.22f, 0.1f)], 16)
                        .Paint(rim)
                        .Torus(Vector3.UnitZ * shell[^1].Y, Vector3.UnitZ, HoleRadius, rimThickness, 16, 5)
            )
        );
    }

    /// <summary>Builds a hat upwards from the crown of the head, pushed back to show the face.</summary>
    public Figure Hat(Action<MeshBuilder> build, float tiltDegrees = 14f, float rollDegrees = 0f) =>
        OnHead(m => m.At(new(0f, 0.165f, -0.025f), new(-tiltDegrees, 0f, rollDegrees), build));

    /// <summary>Goggles pushed up on the forehead.</summary>
    public Figure Goggles(Coat frame, float radius = 0.33f) =>
        OnHead(m =>
            m.At(
                Vector3.Zero,
                new(-42f, 0f, 0f),
                tilted =>
                    tilted
                        .Paint(Palette.Trim)
                        .Torus(Vector3.Zero, Vector3.UnitY, radius - 0.005f, 0.026f, 16, 4)
                        .Mirror(side =>
                            side.At(
                                Vector3.Zero,
                                new(0f, 16f, 0f),
                                lens =>
                                    lens.Paint(frame)
                                        .Cylinder(
                                            new(0f, 0f, radius - 0.04f),
                                            new(0f, 0f, radius + 0.05f),
                                            0.088f,
                                            10,
                                            0.012f
                                        )
                                        .Paint(Color.Hex(0x8FE3FF), Finish.Glass)
                                        .Sphere(new(0f, 0f, radius + 0.045f), new Vector3(0.066f, 0.066f, 0.025f))
                            )
                        )
            )
        );

    /// <summary>A tapering length of hair, horn, feather or tail, in the space that it is built in.</summary>
    public static void Tuft(MeshBuilder mesh, float radius, params Vector3[] path) =>
        mesh.Sweep(
            path,
            Outline.Circle(radius, 6),
            along => MathF.Sqrt(1.01f - along) * MathF.Min(1f, 0.7f + along * 2f)
        );

    /// <summary>
    /// One half is built at positive x and mirrored. Its path draws back from z 0.3 to 0.26 as the
    /// face curves away. Tuft makes the strand 0.025 thick in radius at the middle of the lip,
    /// 0.033 soon after, and under 0.004 at the tip.
    /// </summary>
    public Figure Moustache(Color hair) =>
        OnHead(m =>
            m.Paint(hair)
                .Mirror(side =>
                    Tuft(
                        side,
                        0.036f,
                        new(0.005f, -0.082f, 0.3f),
                        new(0.07f, -0.095f, 0.3f),
                        new(0.135f, -0.085f, 0.275f),
                        new(0.185f, -0.035f, 0.26f)
                    )
                )
        );

    /// <summary>
    /// The root at z -0.27 lies just within the back of Form.Head, which is near -0.272 at that
    /// height, so the open end does not show. The tail swings to one side and is not mirrored.
    /// </summary>
    public Figure Ponytail(Color hair) =>
        OnHead(m =>
            Tuft(
                m.Paint(hair),
                0.115f,
                new(0f, 0.1f, -0.27f),
                new(0.03f, 0.17f, -0.42f),
                new(0.1f, 0.04f, -0.52f),
                new(0.17f, -0.16f, -0.5f),
                new(0.24f, -0.32f, -0.52f)
            )
        );

    /// <summary>Hair that falls to the shoulders.</summary>
    public Figure LongHair(Color hair) =>
        Cap(hair, sides: -0.16f, nape: -0.2f, lift: 0.04f)
            .OnHead(m =>
                m.Paint(hair)
                    .Sphere(new(0f, -0.2f, -0.15f), new Vector3(0.33f, 0.26f, 0.17f), 10)
                    .Mirror(side =>
                        Tuft(
                            side,
                            0.095f,
                            new(0.27f, 0.08f, 0.05f),
                            new(0.31f, -0.1f, 0.05f),
                            new(0.29f, -0.24f, 0.06f),
                            new(0.37f, -0.34f, 0.06f)
                        )
                    )
            );

    /// <summary>A row of spikes over the head from front to back, each so long.</summary>
    public Figure Crest(Coat coat, float radius, float fromDegrees, float stepDegrees, params float[] lengths) =>
        OnHead(m =>
        {
            // The number of lengths is the number of spikes, and none adds nothing. Starting at 60
            // degrees with steps of 30, three spikes lean 60 degrees forwards, 30 forwards and
            // straight up.
            for (int i = 0; i < lengths.Length; i++)
            {
                // Lengths count from the radius, while the cone's foot starts 0.03 below it and so
                // sinks into what it stands on.
                var tip = new Vector3(0f, radius + lengths[i], 0f);
                m.At(
                    Vector3.Zero,
                    new(fromDegrees - i * stepDegrees, 0f, 0f),
                    new(0.65f, 1f, 1f),
                    spike => spike.Flat().Paint(coat).Cone(new(0f, radius - 0.03f, 0f), tip, 0.1f, 0.012f, 6)
                );
            }
        });
}
