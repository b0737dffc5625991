/*
 * Dresses the torso, arms and hips of a figure in clothes that lie over the body. A method paints
 * a coat, hands the building of its shape to OnTorso, OnBoth or On, and returns the figure, so
 * calls chain. Torso cloth is laid on the fixed Form.Torso, raised by multiples of Layer: the
 * higher multiple shows on top, as a belt at three covers braces at two and a vest at one.
 * Neckerchief and Cape start from Collar, and Belt from Wrap.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;

namespace Brantox.Content.Drivers;

internal sealed partial class Figure
{
    /// <summary>
    /// One step of lift between cloths. Body lays its own cloth at lift 0, so even a single Layer
    /// clears it.
    /// </summary>
    private const float Layer = 0.009f;

    /// <summary>Cloth on the torso between two heights, all round or so many degrees to each side of the front.</summary>
    public Figure Wrap(Coat coat, float fromY, float toY, float halfDegrees = 180f, float lift = Layer) =>
        OnTorso(m => Form.Torso.Panel(m.Paint(coat), fromY, toY, -halfDegrees, halfDegrees, lift));

    /// <summary>A waistcoat or jacket, open by so many degrees to each side of the front.</summary>
    public Figure Vest(Coat coat, float gapDegrees, float fromY = 0.06f) =>
        OnTorso(m => Form.Torso.Panel(m.Paint(coat), fromY, 0.5f, gapDegrees, 360f - gapDegrees, Layer));

    /// <summary>Two stripes over the shoulders, down the front and the back.</summary>
    public Figure Braces(Coat coat, float degrees = 26f, float lift = 2 * Layer) =>
        OnTorso(m =>
            m.Paint(coat)
                .Mirror(side =>
                {
                    Form.Torso.Panel(side, 0.08f, 0.5f, degrees, degrees + 16f, lift);
                    // The back stripe takes the front one's bearings from 180: 26 to 42 degrees in
                    // front become 138 to 154 behind, so the two meet over the shoulder.
                    Form.Torso.Panel(side, 0.08f, 0.5f, 164f - degrees, 180f - degrees, lift);
                })
        );

    /// <summary>
    /// The buckle sits at a fixed z of 0.21, about where the belt's front lies at height 0.06:
    /// 0.185 * 1.02 is 0.189, and the lift adds some 0.022. Move it along if the belt's heights or
    /// lift change.
    /// </summary>
    public Figure Belt(Coat coat, Color buckle, float buckleWidth = 0.11f) =>
        Wrap(coat, 0.02f, 0.1f, lift: 3 * Layer)
            .OnTorso(m =>
                m.Paint(buckle, Finish.Metal)
                    .Box(new(0f, 0.06f, 0.21f), new(buckleWidth, 0.05f + buckleWidth / 2f, 0.04f), 0.018f)
            );

    /// <summary>
    /// The lift goes straight forwards here, not outwards as in Wrap.
    /// </summary>
    public Figure Badge(Coat coat, Vector2[] outline, float x = 0f, float y = 0.3f, int layer = 2) =>
        OnTorso(m => Form.Torso.Patch(m.Paint(coat), new(x, y), outline, layer * Layer));

    public Figure Buttons(Coat coat, float x = 0f, float radius = 0.022f) =>
        OnTorso(m =>
            m.Paint(coat)
                .Repeat(
                    3,
                    new(0f, -0.1f, 0.005f),
                    button => button.Sphere(Form.Torso.Front(new(x, 0.36f), Layer), radius, 6)
                )
        );

    public Figure Collar(Coat coat, float thickness = 0.05f) =>
        OnTorso(m => m.Paint(coat).Torus(new(0f, 0.49f, 0f), Vector3.UnitY, 0.15f + thickness / 2f, thickness, 12, 5));

    public Figure Neckerchief(Coat coat) =>
        Collar(coat, 0.04f)
            .Badge(coat, [new(-0.12f, 0.07f), new(0f, 0.08f), new(0.12f, 0.07f), new(0f, -0.1f)], y: 0.39f, layer: 4);

    /// <summary>A ring round both limbs of that name, so far below the joint.</summary>
    public Figure Cuffs(string limb, Coat coat, float below, float radius, float height = 0.06f) =>
        OnBoth(
            limb,
            m => m.Paint(coat).Cone(new(0f, -below - height, 0f), new(0f, -below, 0f), radius * 0.92f, radius)
        );

    public Figure Shoulders(Coat coat) =>
        OnBoth(
            "UpperArmTwistT",
            m => m.Paint(coat).Sphere(new(0.015f, -0.01f, 0f), new Vector3(0.125f, 0.11f, 0.125f))
        );

    public Figure Skirt(Coat coat, Coat hem, float length, float radius)
    {
        // Radius and height of each ring from the hem up. Band 0, between the first two, is the
        // 0.06 high strip that gets the hem's coat.
        Vector2[] bell =
        [
            new(radius, -length),
            new(radius * 0.97f, 0.06f - length),
            new(radius * 0.85f, -length * 0.45f),
            new(0.245f, 0.015f),
            new(0.22f, 0.07f),
        ];
        return On(
            "Pelvis",
            m =>
                m.Flat()
                    .Paint(coat)
                    .At(
                        Vector3.Zero,
                        Vector3.Zero,
                        new(1f, 1f, 0.82f),
                        skirt => skirt.Lathe(bell, 14, (band, _) => band == 0 ? hem : null)
                    )
        );
    }

    public Figure Cape(Coat coat, float length = 0.85f)
    {
        // One row of nine points, where down runs from 0 at the neck to 1 at the hem. The root
        // spreads the cape early: a quarter of the way down it has half its extra width. Odd
        // columns are pushed back by up to 0.05, which makes folds that vanish at the neck.
        Vector3[] Row(float down) =>
            [
                .. Enumerable
                    .Range(-4, 9)
                    .Select(i => new Vector3(
                        i / 4f * (0.2f + 0.24f * MathF.Sqrt(down)),
                        0.5f - length * down,
                        -0.15f - 0.24f * MathF.Sqrt(down) + i * i * 0.006f - (i & 1) * 0.05f * down
                    )),
            ];

        Vector3[][] rows = [Row(1f), Row(0.6f), Row(0.25f), Row(0.08f), Row(0f)];
        // The rows in reverse order face the other way, which gives the cape a darker inside.
        return Collar(coat, 0.035f)
            .OnTorso(m => m.Flat().Paint(coat).Surface(rows).Paint(coat.Shaded(0.8f)).Surface([.. rows.Reverse()]));
    }
}
