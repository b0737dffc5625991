/*
 * Passes one SectionSite through a fixed series of steps to turn a plan into an object tree. Build
 * sets out nodes and splines, lets the features, the two surfaces and the dressing add to the
 * site, and only then turns the site's mesh builders into meshes and colliders, so geometry added
 * after that would be lost. Features run early so that what they record on the site is there for
 * the later steps.
 */
using System.Numerics;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Physics;
using Brantox.Vehicles;
using Brantox.World;

namespace Brantox.Content.Roads;

/// <summary>Turns a section's plan into its template.</summary>
public static class SectionBuilder
{
    private const float KillZoneOutward = 80f;
    private const float KillZoneWidth = 30f;
    private const int KillZonesToASide = 3;

    // These names tell a section to draw them at every distance.
    private static readonly Material GroundMaterial = new("Surface_Road");
    private static readonly Material MarkingMaterial = new("Surface_Road_Crossover") { Decal = true };
    private static readonly Material StructureMaterial = new("Surface_Rock");

    /// <param name="dress">Adds the scenery, once the road and its features have claimed their ground.</param>
    public static SceneObject Build(SectionPlan plan, Action<SectionSite> dress)
    {
        var site = new SectionSite(plan);
        site.Place(new SceneObject("StartNode"), plan.LeadIn);
        site.Place(new SceneObject("EndNode"), plan.Length);
        site.Path("Spline_Main", _ => 0f);
        AddLanes(site);
        AnnounceShape(site);
        foreach (Feature feature in plan.Features)
            feature.Build(site);

        RoadSurface.Lay(site);
        LandSurface.Lay(site);
        AddKillZones(site);
        dress(site);

        AddMesh(site, site.Surfaces, GroundMaterial, castShadows: false);
        AddMesh(site, site.Markings, MarkingMaterial, castShadows: false);
        AddMesh(site, site.Structures, StructureMaterial, castShadows: true);
        site.Root.With(new SceneObject("Solid").With(new MeshCollider { Mesh = site.Solid.Build().Shape() }));
        if (site.Sight.Count > 0)
            site.Root.With(
                new SceneObject("Sight") { Layer = GameLayers.Sightline }.With(
                    new MeshCollider { IsTrigger = true, Mesh = Mesh.Combine(site.Sight, "Sight").Shape() }
                )
            );

        // This comes last because it moves only what the root holds by now. With a lead-in of 40,
        // each direct child slides back 40 metres and whatever hangs under it follows.
        foreach (Transform child in site.Root.Transform.Children)
            child.LocalPosition -= Vectors.Forward * plan.LeadIn;
        return site.Root;
    }

    private static void AddLanes(SectionSite site)
    {
        var lanes = new SceneObject("Traffic_Splines");
        site.Root.With(lanes);
        site.Path("Spline_Left", s => -site.Course.Lane(s), lanes);
        site.Path("Spline_Right", site.Course.Lane, lanes);

        SectionPlan plan = site.Plan;
        // Seams are equal only if all three values match, so a dirt seam as slim as Narrow does
        // not count. A section that is narrow at both ends gets no merge lines.
        site.Section.singleLane = plan.Entry == Seam.Narrow || plan.Exit == Seam.Narrow;
        if (site.Section.singleLane && plan.Entry != Seam.Narrow)
            AddMerge(site, outer: 4f, inner: 12f);
        if (site.Section.singleLane && plan.Exit != Seam.Narrow)
            AddMerge(site, outer: plan.Length - 4f, inner: plan.Length - 12f);
    }

    // A car keeps the mode of the line it crossed last, so this pair serves traffic in both directions.
    private static void AddMerge(SectionSite site, float outer, float inner)
    {
        // A car entering at the start crosses 4 and then 12, and so ends in single-lane mode. One
        // leaving there crosses 12 and then 4, and ends with it off. Swapping outer and inner
        // would reverse both results.
        var line = new Vector3(30f, 6f, 1f);
        site.Trigger(new TriggerLaneMode { singleLane = false }, GameLayers.TriggerTrafficOnly, line, outer);
        site.Trigger(new TriggerLaneMode { singleLane = true }, GameLayers.TriggerTrafficOnly, line, inner);
    }

    private static void AnnounceShape(SectionSite site)
    {
        SectionPlan plan = site.Plan;
        float middle = plan.Length / 2f;
        if (plan.Turn != 0f)
            site.Announce(plan.Turn < 0f ? Notice.BendLeft : Notice.BendRight, middle);
        if (plan.Weave != 0f)
            site.Announce(Notice.Chicane, middle);
        // A hump is announced only where the road neither turns nor spreads. The other checks are
        // independent, so one plan can give several notices.
        if (plan.Rise > 0f && plan.Turn == 0f && plan.Spread == 0f)
            site.Announce(Notice.Hump, middle);
        if (plan.Exit.HalfWidth < plan.Entry.HalfWidth)
            site.Announce(Notice.Narrows, middle);
        if (plan.Exit.Dirt > plan.Entry.Dirt)
            site.Announce(Notice.LooseSurface, middle);
    }

    // A car that climbs the valley's side is stopped before it can see over the ridge.
    private static void AddKillZones(SectionSite site)
    {
        // In 240 metres the centres lie at 40, 120 and 200 and each box is 112 long, so neighbours
        // overlap by 32. That spare length helps to close the gaps that open between straight
        // boxes on the outside of a bend.
        float stretch = site.Length / KillZonesToASide;
        var size = new Vector3(KillZoneWidth, 120f, stretch * 1.4f);
        for (int i = 0; i < KillZonesToASide; i++)
        {
            float s = (i + 0.5f) * stretch;
            site.Trigger(new KillZone(), GameLayers.Trigger, size, s, site.Beside(s, -KillZoneOutward));
            site.Trigger(new KillZone(), GameLayers.Trigger, size, s, site.Beside(s, KillZoneOutward));
        }
    }

    private static void AddMesh(SectionSite site, MeshBuilder mesh, Material material, bool castShadows)
    {
        // A builder that nothing was added to leaves no object behind.
        if (mesh.TriangleCount == 0)
            return;

        SceneObject shown = mesh.ToObject(material);
        var renderer = shown.Require<MeshRenderer>();
        renderer.CastShadows = castShadows;
        renderer.Mesh!.DeviceOnly = true;
        site.Ground.With(shown);
    }
}
