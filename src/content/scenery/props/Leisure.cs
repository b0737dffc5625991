/*
 * Builds the seaside and leisure props once, when the type is initialised, and also offers
 * Bunting, which draws into a mesh the caller owns. Boats, parasols and beach huts are made by
 * running one method over the shared Brights, so the same index gives the same colour in all three
 * arrays. The lighthouse and huts finish through AsBuilding, while the rest construct their Prop
 * directly.
 */
using System.Numerics;
using Brantox.Content.Effects;
using Brantox.Engine;
using Brantox.Engine.Graphics;

namespace Brantox.Content.Scenery;

/// <summary>What a day out is made of: boats, beach huts, a lighthouse and balloons.</summary>
internal static class Leisure
{
    /// <summary>
    /// Must stay above the arrays below, whose initialisers read it as they run, in written order.
    /// Bunting also cycles through it, so a change here recolours the pennants too.
    /// </summary>
    private static readonly Color[] Brights = [Palette.Red, Palette.Yellow, Palette.Teal, Palette.Pink, Palette.Orange];

    public static Prop[] Boats { get; } = [.. Brights.Select(Boat)];
    public static Prop[] Parasols { get; } = [.. Brights.Select(Parasol)];
    public static Prop[] BeachHuts { get; } = [.. Brights.Select(BeachHut)];
    public static Prop[] Balloons { get; } =
    [
        Balloon(Palette.Red, Palette.Yellow),
        Balloon(Palette.Violet, Palette.White),
        Balloon(Palette.Orange, Palette.Teal),
    ];

    public static Prop Buoy { get; } =
        new(
            new MeshBuilder("Buoy")
                .Lathe(
                    [new(0.9f, -0.2f), new(0.8f, 0.5f), new(0.4f, 1.3f), new(0f, 2.2f)],
                    sides: 5,
                    (band, _) => new Coat(band == 1 ? Palette.White : Palette.Red, Finish.Lamp)
                )
                .Build(),
            1f
        );

    /// <summary>
    /// Six rings, 4 apart, rise from radius 3.6 at y = 1 to 2.2 at y = 21, making five bands that
    /// begin and end in white. The lamp spans 21.8 to 24.4, so the halo at 23 sits inside it. The
    /// copy made by "with" keeps the Bulk, Screen and ground limit from AsBuilding.
    /// </summary>
    public static Prop Lighthouse { get; } =
        new MeshBuilder("Lighthouse")
            .Paint(Palette.Rock)
            .Blob(Vector3.Zero, new(8f, 3.6f, 8f), 0.15f)
            .Lathe(
                [.. Enumerable.Range(0, 6).Select(i => new Vector2(3.6f - 0.28f * i, 1f + 4f * i))],
                sides: 9,
                (band, _) => new Coat(band % 2 == 0 ? Palette.White : Palette.Red, Finish.Reflective)
            )
            .Paint(Palette.Navy)
            .Cylinder(new(0f, 21f, 0f), new(0f, 21.8f, 0f), 3.3f)
            .Paint(Palette.Yellow, Finish.Lamp)
            .Post(new(0f, 21.8f, 0f), 2.6f, 1.7f, sides: 6)
            .Paint(Palette.Red)
            .Cone(new(0f, 24.4f, 0f), new(0f, 27f, 0f), 2.6f)
            .AsBuilding(6f, 22f, 6f) with
        {
            Attachment = () => NightLights.Halo(new(0f, 23f, 0f), 24f),
        };

    /// <summary>Pennants on a line between two masts, one so many metres to either side.</summary>
    public static void Bunting(MeshBuilder mesh, float reach)
    {
        const int Pennants = 18;
        const float Height = 10f;
        // A point on the line for i from 0 to Pennants: x runs from -reach to reach, and y sags
        // from 10 at the masts to 8 in the middle, where i = 9. Neighbouring pennants meet, as one
        // ends at the i + 1 where the next begins. Half steps give the middle of a pennant, from
        // which its tip hangs.
        Vector3 Along(float i) =>
            new((2f * i / Pennants - 1f) * reach, Height - 2f * MathF.Sin(MathF.PI * i / Pennants), 0f);

        // The mast starts at -1 and is 11.3 long, so it ends 0.3 above the line.
        mesh.Paint(Palette.White).Mirror(mast => mast.Post(new(reach, -1f, 0f), Height + 1.3f, 0.2f));
        for (int i = 0; i < Pennants; i++)
            mesh.Paint(Brights[i % Brights.Length], Finish.Lamp)
                .Sheet(Along(i), Along(i + 1), Along(i + 0.5f) + Vectors.Down * 1.4f);
    }

    /// <summary>
    /// The hull is lofted from the deck outline and a copy shrunk to 0.7, which keeps the same
    /// number of points so that the rings match one to one. The deck is 8 long, from -3.6 to 4.4,
    /// and the size given to Prop is half of that.
    /// </summary>
    private static Prop Boat(Color color)
    {
        Vector2[] deck = Outline.Mirrored(new(-1.2f, -3.6f), new(-1.6f, 0f), new(-0.05f, 4.4f));
        Mesh mesh = new MeshBuilder("Boat")
            .Paint(Palette.Wood)
            .Loft(
                [Array.ConvertAll(deck, p => p * 0.7f).AtY(-0.3f), deck.AtY(1.1f)],
                (_, _) => new Coat(color, Finish.Satin)
            )
            .Post(new(0f, 1f, 0.8f), 9.6f, 0.14f, sides: 3)
            .Paint(Palette.White, new Finish(Glow: 110))
            .Sheet(new(0f, 2f, 0.6f), new(0f, 10.4f, 0.7f), new(1.2f, 2f, -3.8f))
            .Paint(color, new Finish(Glow: 110))
            .Sheet(new(0.8f, 1.8f, 1f), new(0f, 9f, 0.9f), new(0f, 1.4f, 4.3f))
            .Build();
        return new Prop(mesh, 4f);
    }

    private static Prop Parasol(Color color) =>
        new(
            new MeshBuilder("Parasol")
                .Paint(Palette.White)
                .Post(Vectors.Down, 4f, 0.09f, sides: 3)
                .Lathe([new(2.1f, 2.7f), new(0f, 3.6f)], sides: 8, (_, side) => side % 2 == 0 ? color : Palette.White)
                .Build(),
            1.6f
        )
        {
            // Bulk is much narrower than the canopy, which is 4.2 across. The copy of Timber
            // changes the burst for this prop and leaves the shared value alone.
            Bulk = new(1.5f, 3.4f, 1.5f),
            Breakage = Breakage.Timber with { Burst = Bursts.Of(color) },
        };

    private static Prop BeachHut(Color color) =>
        new MeshBuilder("BeachHut")
            .Walls(color, 4.4f, 3.4f, 4.6f)
            .Gable(Palette.White, color.Shaded(0.7f), 4.4f, 3.4f, 1.8f, 4.6f)
            .Paint(Palette.White)
            .Pane(new(0f, 1.2f, -2.36f), 1.6f, 3f)
            .AsBuilding(4.4f, 4f, 4.6f);

    /// <summary>
    /// Ten sides, an even number, let the two colours alternate all the way round without a clash
    /// at the seam. The ropes run from the basket's top at 1.4 to 3.5, just inside the envelope's
    /// mouth.
    /// </summary>
    private static Prop Balloon(Color one, Color other) =>
        new(
            new MeshBuilder("Balloon")
                .Lathe(
                    [new(1.2f, 3.4f), new(5.4f, 8.5f), new(6.8f, 12.5f), new(5f, 16.4f), new(0f, 18f)],
                    sides: 10,
                    (_, side) => new Coat(side % 2 == 0 ? one : other, new Finish(Glow: 70, NightGlow: 190))
                )
                .Paint(Palette.Wood)
                .Block(Vector3.Zero, 1.8f, 1.4f, 1.8f)
                .Mirror(rope => rope.Stem(new(0.8f, 1.4f, 0f), new(1.1f, 3.5f, 0f), 0.1f, 0.1f, sides: 3))
                .Build(),
            7f
        );
}
