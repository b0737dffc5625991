/*
 * Dresses the lofted car with its outer details by two routes. Lamps, grilles, discs and other
 * surface designs go through Emboss, which works on the body shell itself, so Finish mirrors them
 * along with the shell's right half. Solid items are built as separate meshes through Fit, Pair or
 * Loose, and these must supply both sides themselves. The methods return the same Coachwork so
 * that calls chain. Order counts, since a later emboss works on the shell as the earlier ones left
 * it.
 */
using System.Numerics;
using Brantox.Engine.Graphics;
using static Brantox.Content.Vehicles.Livery;
using static Brantox.Content.Vehicles.Stencil;

namespace Brantox.Content.Vehicles;

public sealed partial class Coachwork
{
    /// <summary>
    /// Default height of a design above the body; designs laid over one another pass different
    /// heights so that the upper one stands proud.
    /// </summary>
    private const float Flush = 0.008f;
    /// <summary>
    /// How far in from either end the limit for OnTail and OnNose lies: with the nose at z 2.1,
    /// OnNose passes 1.5.
    /// </summary>
    private const float EndDepth = 0.6f;
    private const float BezelWidth = 0.03f;

    public Coachwork OnTail(Vector2[] outline, Coat coat, float height = Flush) =>
        Emboss(TailView(outline), coat, height);

    public Coachwork OnNose(Vector2[] outline, Coat coat, float height = Flush) =>
        Emboss(Region.Ahead(outline, Nose - EndDepth), coat, height);

    /// <summary>
    /// Outline points hold z first and then y, as Roundel's disc does. One emboss serves both
    /// flanks, because Finish mirrors the shell.
    /// </summary>
    public Coachwork OnSide(Vector2[] outline, Coat coat, float height = Flush) =>
        Emboss(Region.Side(outline), coat, height);

    public Coachwork OnTop(Vector2[] plan, Coat coat, float height = Flush) => Emboss(Region.Above(plan), coat, height);

    /// <summary>A design on both flanks whose outline may be concave.</summary>
    public Coachwork Decal(Vector2[] outline, Coat coat, float height = Flush)
    {
        // Triangulate returns indices into the outline, three to a triangle, so a concave design
        // is embossed as a row of convex pieces.
        foreach (int[] corners in Outline.Triangulate(outline).Chunk(3))
            OnSide(Array.ConvertAll(corners, i => outline[i]), coat, height);
        return this;
    }

    /// <summary>A racing number on a white disc, on both flanks.</summary>
    public Coachwork Roundel(string number, float z, float y, float radius, bool onDoor = true)
    {
        OnSide(Round(z, y, radius, 12), White, Flush * 1.5f);
        // Digits stand 0.025 out from the half width, which is more than the disc's height of
        // 0.012.
        float x = body.HalfWidthAt(z, y) + 0.025f;
        // Each flank gets its own digits, turned 90 degrees to face outwards. Pair would mirror
        // them, and the number would read backwards on one side. Letters throws for a character it
        // has no strokes for.
        foreach (float side in new[] { -1f, 1f })
            Fit(
                m =>
                    m.At(
                        new(x * side, y, z),
                        new(0f, -90f * side, 0f),
                        on => on.Paint(Hollow).Letters(number, radius * 1.05f)
                    ),
                onDoor ? Door : CarPart.BodyName
            );
        return this;
    }

    /// <summary>
    /// A negative inset grows the outline, which leaves a rim of 0.03 around the lens. The lens is
    /// embossed second and rises to 0.04 against the bezel's 0.015.
    /// </summary>
    public Coachwork TailLamps(Vector2[] lens, Coat? bezel = null, Coat? glass = null) =>
        OnTail(lens.Inset(-BezelWidth), bezel ?? Rubber, 0.015f).OnTail(lens, glass ?? TailLamp, 0.04f);

    public Coachwork Headlamps(Vector2[] lens, Coat? bezel = null) =>
        OnNose(lens.Inset(-BezelWidth), bezel ?? Rubber, 0.015f).OnNose(lens, Headlamp, 0.035f);

    /// <summary>A pair of round lamps in pods of their own; those behind the middle of the car shine backwards.</summary>
    public Coachwork Pods(Vector3 lens, float radius, Coat shell, Coat? glass = null, string part = CarPart.BodyName)
    {
        // Without a given glass, a lamp at z 0 counts as a headlamp.
        Coat lit = glass ?? (lens.Z < 0f ? TailLamp : Headlamp);
        // Each point is a radius and a distance along the axis, both in lamp radii. Five points
        // make bands 0 to 3: band 2 is the chrome rim, band 3 the glass, and null keeps the
        // shell's paint on the rest.
        Vector2[] profile =
        [
            .. Through(new(0.5f, -1.6f), new(1f, -0.6f), new(1f, 0f), new(0.8f, 0.05f), new(0f, 0.3f))
                .Select(point => point * radius),
        ];
        // Only TailLamp and Amber follow the sign of lens.Z; any other glass faces forwards
        // wherever the pod stands.
        Vector3 shine = Vector3.UnitZ * (lit == TailLamp || lit == Amber ? MathF.Sign(lens.Z) : 1f);
        return Pair(
            m =>
                m.Paint(shell)
                    .Lathe(
                        lens,
                        shine,
                        profile,
                        10,
                        (band, _) =>
                            band switch
                            {
                                2 => Chrome,
                                3 => lit,
                                _ => (Coat?)null,
                            }
                    ),
            part
        );
    }

    public Coachwork Grille(float y, float width, float height, int bars, Coat frame)
    {
        Vector2[] mouth = Oblong(0f, y, width, height, MathF.Min(0.06f, height / 3f));
        OnNose(mouth.Inset(-BezelWidth), frame).OnNose(mouth, Hollow, Flush * 2f);
        // Bars divide the height into bars + 1 equal gaps: three bars in a height of 0.4 lie at
        // -0.1, 0 and 0.1 from y. The 1f keeps the division from being done in integers.
        for (int i = 1; i <= bars; i++)
            OnNose(Oblong(0f, y + height * (i / (bars + 1f) - 0.5f), width - 0.04f, 0.022f), frame, 0.025f);
        return this;
    }

    public Coachwork Bumpers(float y, float height, Coat coat) =>
        Bumper(1f, y, height, coat).Bumper(-1f, y, height, coat);

    /// <param name="end">1 for the nose, -1 for the tail.</param>
    public Coachwork Bumper(float end, float y, float height, Coat coat)
    {
        Station last = end > 0f ? stations[^1] : stations[0];
        (float z, float w) = (last.Z + end * 0.02f, last.HalfWidth);
        // Half the plan as x and z, from the arm on the flank round to the end face. Multiplying
        // by end points the arms towards the middle of the car: with the nose at z 2, the face
        // lies at 2.02 and the arm ends at 1.76.
        Vector2[] plan = Outline.Mirrored(
            new(w + 0.03f, z - end * 0.26f),
            new(w - 0.02f, z - end * 0.07f),
            new(w - 0.18f, z)
        );
        // The hinge sits at one corner, so the bar hangs from there: on the right at the nose, on
        // the left at the tail.
        return Loose(
            end > 0f ? "FrontBumper" : "RearBumper",
            Hinge.Bumper(new(w * end, y, z)),
            m => m.Paint(coat).Smooth(55f).Sweep(plan.AtY(y), Outline.Rectangle(0.15f, height, 0.04f))
        );
    }

    /// <summary>A tailpipe, or one on each side.</summary>
    public Coachwork Exhaust(float x, float y, float radius, bool twin = true, float? z = null)
    {
        var tip = new Mount(x, y, z ?? Tail - 0.12f);
        Mount[] tips = twin ? tip.BothSides() : [tip];
        exhausts.AddRange(tips);
        // The tips already cover both sides, so the pipes go through Fit; Pair would draw them
        // twice.
        foreach (Mount each in tips)
            Fit(m => m.Pipe(each.Position + Vector3.UnitZ * 0.4f, each.Position, radius));
        return this;
    }

    /// <summary>
    /// The reflecting face lies 0.053 behind the centre, just clear of the housing, whose half
    /// depth is 0.05.
    /// </summary>
    public Coachwork Mirrors(Vector3 glass, Coat shell, string part = CarPart.BodyName) =>
        Pair(
            m =>
                m.Paint(shell)
                    .Smooth(60f)
                    .Box(glass, new(0.21f, 0.15f, 0.1f), 0.04f)
                    .Paint(Glint)
                    .Face(Oblong(glass.X, glass.Y, 0.14f, 0.085f).AtZ(glass.Z - 0.053f))
                    .Paint(Plastic)
                    .Beam(glass, glass + new Vector3(-0.17f, -0.2f, 0.03f), 0.04f, 0.04f),
            part
        );

    /// <summary>A rear wing on two struts, which a hit knocks off.</summary>
    /// <param name="tip">The middle of its right-hand end.</param>
    public Coachwork Wing(Vector3 tip, float chord, Coat blade, Coat ends, float strutHeight)
    {
        // Points are z and y in chords, so the blade scales as a whole. The strut below is in
        // plain units and keeps its thickness whatever the chord.
        Vector2[] foil =
        [
            .. Through(
                    new(0.5f, -0.06f),
                    new(0.3f, 0.05f),
                    new(-0.15f, 0.08f),
                    new(-0.5f, 0.2f),
                    new(-0.5f, 0.1f),
                    new(0f, -0.1f)
                )
                .Select(point => point * chord),
        ];
        Vector2[] plate =
        [
            .. Through(new(0.55f, -0.25f), new(0.4f, 0.15f), new(-0.6f, 0.36f), new(-0.55f, -0.2f))
                .Select(point => point * chord),
        ];
        Vector2[] strut = Through(new(-0.1f, 0f), new(0.06f, 0f), new(0.2f, -strutHeight), new(-0.02f, -strutHeight));
        // The wing hangs from its left end. Its frame is moved only in y and z, so x 0 stays the
        // car's centre line and Mirror puts the second plate and strut in the right place.
        return Loose(
            "Wing",
            Hinge.Bumper(tip with { X = -tip.X }),
            wing =>
                wing.At(
                    tip with
                    {
                        X = 0f,
                    },
                    m =>
                        m.Paint(blade)
                            .PrismX(foil, -tip.X, tip.X)
                            .Mirror(side =>
                                side.Paint(ends)
                                    .PrismX(plate, tip.X, tip.X + 0.045f)
                                    .Paint(Plastic)
                                    .PrismX(strut, tip.X * 0.5f, tip.X * 0.5f + 0.05f)
                            )
                )
        );
    }

    /// <summary>A finned undertray below the tail.</summary>
    public Coachwork Diffuser(float y, float halfWidth) =>
        Loose(
            "RearBumper",
            Hinge.Bumper(new(-halfWidth, y, Tail)),
            m =>
                m.Paint(Rubber)
                    .Box(new(0f, y + 0.06f, Tail + 0.1f), new(halfWidth * 2f, 0.1f, 0.36f), 0.03f)
                    .Paint(Plastic)
                    .Repeat(
                        5,
                        Vector3.UnitX * halfWidth * 0.35f,
                        fin => fin.Box(new(-halfWidth * 0.7f, y + 0.03f, Tail + 0.05f), new(0.05f, 0.16f, 0.34f))
                    )
        );

    public Coachwork MudFlaps(Coat coat) =>
        Pair(m =>
            m.Paint(coat)
                .Box(
                    new(rear.HalfTrack, rear.Radius * 0.75f, rear.Z - rear.Radius - 0.13f),
                    new(0.36f, 0.34f, 0.03f),
                    new Vector3(14f, 0f, 0f)
                )
        );

    /// <summary>Bars from the body out to the wheels, for cars that show them.</summary>
    public Coachwork Wishbones(Coat coat)
    {
        foreach (Axle axle in new[] { front, rear })
        {
            // Both bars start just inside the wheel at axle height and spread 0.25 ahead and
            // behind on their way to the body.
            var hub = new Vector3(axle.HalfTrack - 0.1f, axle.Radius, axle.Z);
            Pair(m =>
                m.Paint(coat)
                    .Beam(hub, new(0.15f, hub.Y + 0.14f, hub.Z + 0.25f), 0.05f, 0.05f)
                    .Beam(hub, new(0.15f, hub.Y + 0.14f, hub.Z - 0.25f), 0.05f, 0.05f)
            );
        }
        return this;
    }

    /// <summary>
    /// Alters the body shell in place; the cabin and the fittings are not touched.
    /// </summary>
    private Coachwork Emboss(Region region, Coat coat, float height)
    {
        body.Emboss(region, coat, height);
        return this;
    }

    private Region TailView(Vector2[] outline) => Region.Behind(outline, Tail + EndDepth);
}
