/*
 * Paints the body and cuts wheel arches, doors, lids and wells into it. The methods change the
 * body directly, pass added meshes to Pair or Fit, and return the Coachwork so that calls chain. A
 * panel that can come away needs two things under matching names: a cut made by Separate and a
 * Breakable that holds its hinge. Positions are measured on the body itself, so panels follow its
 * shape.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using static Brantox.Content.Vehicles.Livery;
using static Brantox.Content.Vehicles.Stencil;

namespace Brantox.Content.Vehicles;

public sealed partial class Coachwork
{
    /// <summary>
    /// How far a panel's inner outline is drawn in from its cut, which leaves the visible seam.
    /// </summary>
    private const float SeamWidth = 0.014f;
    /// <summary>
    /// Room between tyre and arch: a wheel of radius 0.46 gets an opening of 0.535.
    /// </summary>
    private const float ArchGap = 0.075f;
    /// <summary>
    /// An arc has one point more than this, and the lofts in Arch and Mudguard count on it.
    /// </summary>
    private const int ArchSteps = 8;

    /// <summary>Paints the body between two heights.</summary>
    public Coachwork Band(float from, float to, Coat coat) => Paint(Region.Slab(Vector3.UnitY, from, to), coat);

    /// <summary>Paints a stripe from nose to tail, over the roof too, between two distances from the centre line.</summary>
    public Coachwork Stripe(float from, float to, Coat coat, Coat? onRoof = null)
    {
        Region stripe = Region.Slab(Vector3.UnitX, from, to) with { Facing = Vector3.UnitY };
        // The added plane keeps only what lies above the eaves: with eaves at 1.68, a point at
        // 1.75 gives 0.07 and is painted, one at 1.6 gives -0.08 and is not. Without a cabin this
        // step is skipped.
        cabin?.Paint(stripe with { Planes = [.. stripe.Planes, new Plane(Vector3.UnitY, -eaves)] }, onRoof ?? coat);
        return Paint(stripe, coat);
    }

    /// <summary>
    /// Reaches the body only; the cabin keeps its own coats.
    /// </summary>
    public Coachwork Paint(Region region, Coat coat)
    {
        body.Paint(region, coat);
        return this;
    }

    /// <summary>Cuts the wheel arches and lips them, so far out from the body.</summary>
    public Coachwork Arches(Coat lip, float flare = 0.04f) => Arch(front, lip, flare).Arch(rear, lip, flare);

    public Coachwork Arch(Axle axle, Coat lip, float flare)
    {
        const float LipWidth = 0.07f;
        var hub = new Vector2(axle.Z, axle.Radius);
        float radius = axle.Radius + ArchGap;
        Station station = stations.MinBy(each => MathF.Abs(each.Z - axle.Z));
        // Angle from the top of the arch to where it meets the body's floor. With hub 0.68, radius
        // 0.755 and floor 1.0 it is about 65 degrees. A floor below the hub counts as level with
        // it, which gives 90.
        float sweep = MathF.Acos(MathF.Max(0f, (station.Floor - hub.Y) / radius)) * Maths.RadToDeg;
        float side = body.HalfWidthAt(axle.Z, float.Lerp(station.Floor, station.Top, 0.5f));
        // Takes the deeper of two limits, room for the wheel's inner side or 0.26 in from the
        // body's side. Half-track 1.04, radius 0.44 and side 0.95 give 0.732 and 0.69, so 0.69.
        float inner = MathF.Min(axle.HalfTrack - axle.Radius * 0.7f, side - 0.26f);

        // Angles count from the top and grow towards the nose, so the arc ends in front and the
        // front lower corner must come first. Both corners lie at ground level, which leaves the
        // well open below.
        Vector2[] well =
        [
            .. Outline.Arc(hub, radius + 0.01f, -90f, 90f, 6),
            new(hub.X + radius, 0f),
            new(hub.X - radius, 0f),
        ];
        body.Sink(Region.Side(well, inner), Hollow, place => place with { X = inner });

        Vector3[] Rib(float x, float grown) => Outline.Arc(hub, radius + grown, -sweep, sweep, ArchSteps).AtX(x);
        // The lip's section, one arc for each point. It starts and ends 0.16 inside the body's
        // side, so its edges are buried.
        Vector3[][] ribs =
        [
            Rib(side - 0.16f, -0.015f),
            Rib(side + flare, -0.015f),
            Rib(side + flare, LipWidth * 0.6f),
            Rib(side - 0.04f, LipWidth + flare * 0.4f),
            Rib(side - 0.16f, LipWidth),
        ];
        // Turns the arcs into one section for each step of the sweep, as Loft needs. Strip 0, the
        // underside, is coated like the well.
        return Pair(m =>
            m.Paint(lip)
                .Loft(
                    [.. Enumerable.Range(0, ArchSteps + 1).Select(i => Array.ConvertAll(ribs, rib => rib[i]))],
                    (_, strip) => strip == 0 ? Hollow : null,
                    caps: false
                )
        );
    }

    /// <summary>A mudguard that stands clear of the body, between two angles from the top of its wheel.</summary>
    public Coachwork Mudguard(Axle axle, Coat coat, float width, float fromDegrees, float toDegrees)
    {
        var hub = new Vector2(axle.Z, axle.Radius);
        Vector2[] section = Through(
            new(-0.5f, 0.08f),
            new(-0.5f, 0.16f),
            new(-0.2f, 0.21f),
            new(0.25f, 0.2f),
            new(0.48f, 0.14f),
            new(0.5f, 0.06f)
        );
        // X is a share of the width and Y a height above the tyre: with half-track 0.86, width
        // 0.52 and radius 0.43, the point (-0.2, 0.21) gives an arc of radius 0.64 at X 0.756.
        Vector3[][] ribs = Array.ConvertAll(
            section,
            point =>
                Outline
                    .Arc(hub, axle.Radius + point.Y, fromDegrees, toDegrees, ArchSteps)
                    .AtX(axle.HalfTrack + point.X * width)
        );
        return Pair(m =>
            m.Paint(coat)
                .Smooth(60f)
                .Loft([.. Enumerable.Range(0, ArchSteps + 1).Select(i => Array.ConvertAll(ribs, rib => rib[i]))])
        );
    }

    /// <summary>A door on each side, with its handle and mirror.</summary>
    public Coachwork Doors(float rearZ, float frontZ, float sill, float top, Coat? mirror = null)
    {
        Vector2[] outline = Through(
            new(rearZ + 0.12f, sill),
            new(rearZ, sill + 0.14f),
            new(rearZ, top),
            new(frontZ, top),
            new(frontZ, sill)
        );
        // Cut under the bare name Door; the two records below add L and R for the sides.
        body.Separate(Door, Region.Side(outline), Region.Side(outline.Inset(SeamWidth)), depth: 0.07f);
        OnSide(Oblong(rearZ + 0.2f, top - 0.13f, 0.17f, 0.045f), Chrome, 0.03f);

        // At the front edge, so doors swing from the nose end.
        var hinge = new Vector3(body.HalfWidthAt(frontZ + 0.02f, top - 0.1f), (sill + top) / 2f, frontZ);
        breakables.Add(new Breakable(Door + "L", Hinge.Door(hinge with { X = -hinge.X }), Corner.FL));
        breakables.Add(new Breakable(Door + "R", Hinge.Door(hinge), Corner.FR));
        return Mirrors(new Vector3(hinge.X + 0.1f, top + 0.17f, frontZ - 0.12f), mirror ?? Second, Door);
    }

    /// <summary>A bonnet with the engine under it.</summary>
    public Coachwork Bonnet(float rearZ, float frontZ, float halfWidth = 0.56f)
    {
        const float BayDepth = 0.16f;
        float middle = (rearZ + frontZ) / 2f;
        // Lies 0.16 under the bonnet's middle, and is also where the smoke comes from.
        var engine = new Vector3(0f, body.HeightAt(0f, middle) - BayDepth, middle);
        breakables.Add(new Breakable("Bonnet", Hinge.Bonnet(new(0f, body.HeightAt(0f, rearZ), rearZ)), Smoke: engine));
        Lid("Bonnet", Oblong(0f, middle, halfWidth * 2f, frontZ - rearZ, 0.07f), BayDepth);
        return Fit(m =>
            m.Paint(Steel)
                .Box(engine, new(halfWidth, 0.12f, 0.4f))
                .Paint(Palette.Red)
                .Box(engine, new(halfWidth * 0.4f, 0.18f, 0.34f))
        );
    }

    /// <summary>A boot lid in the rear deck.</summary>
    public Coachwork Boot(float rearZ, float frontZ, float halfWidth = 0.58f)
    {
        // Hinged at the front edge, where the bonnet is hinged at its rear.
        breakables.Add(new Breakable("Boot", Hinge.Lid(new(0f, body.HeightAt(0f, frontZ), frontZ))));
        Lid("Boot", Oblong(0f, (rearZ + frontZ) / 2f, halfWidth * 2f, frontZ - rearZ, 0.05f), depth: 0.12f);
        return this;
    }

    /// <summary>A panel in the tail, hung at its top edge.</summary>
    public Coachwork Tailgate(float bottom, float top, float halfWidth)
    {
        Vector2[] outline = Oblong(0f, (bottom + top) / 2f, halfWidth * 2f, top - bottom, 0.04f);
        // Shares the name "Boot" with the lid made by Boot, so a car should have one or the other.
        breakables.Add(new Breakable("Boot", Hinge.Lid(new(0f, top, Tail))));
        body.Separate("Boot", TailView(outline), TailView(outline.Inset(SeamWidth)), depth: 0.08f);
        return this;
    }

    /// <summary>Presses a well into the top of the body, down to a height.</summary>
    public Coachwork Well(Vector2[] plan, float floor, Coat coat)
    {
        // Every sunk point gets the same height, so the floor is flat however the deck curves.
        body.Sink(Region.Above(plan), coat, place => place with { Y = floor });
        return this;
    }

    private void Lid(string part, Vector2[] plan, float depth) =>
        body.Separate(part, Region.Above(plan), Region.Above(plan.Inset(SeamWidth)), depth);
}
