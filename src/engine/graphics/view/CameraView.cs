/*
 * Turns a camera and the scene's lights and renderers into sorted lists of draws for one frame.
 * Collect first settles the eye, the projection, the lights and the shadow map, because Cull tests
 * renderers against them. Sight then records the parts to draw as sightings and puts shadow
 * casters straight into their own list. The sightings are sorted and queued as opaque or
 * see-through draws, with batched renderers writing their geometry into the shared batch on the
 * way. Boxes and matrices are relative to the eye.
 */
using System.Numerics;

namespace Brantox.Engine.Graphics;

/// <summary>What one camera sees this frame, culled and put in drawing order. One instance is filled again and again.</summary>
public sealed class CameraView
{
    private readonly List<Sighting> sightings = [];
    private readonly Comparison<Sighting> drawingOrder = CompareSightings;
    private Vector3 eye;

    /// <summary>From eye-relative space to the cube from -1 to 1, with x right, y up and z away.</summary>
    public Matrix4x4 ToClip { get; private set; }

    /// <summary>The same for directions, which are always behind everything else.</summary>
    public Matrix4x4 BackdropToClip { get; private set; }

    public Atmosphere Atmosphere { get; private set; } = Atmosphere.Current;
    public Light? KeyLight { get; private set; }
    public Light? FillLight { get; private set; }
    public ShadowView? Shadows { get; private set; }
    public GeometryBatch Batch { get; } = new();

    /// <summary>Near to far, so that hidden pixels are never shaded.</summary>
    public List<Draw> Opaque { get; } = [];

    /// <summary>Far to near.</summary>
    public List<Draw> SeeThrough { get; } = [];

    public List<Draw> Casters { get; } = [];

    /// <param name="thrifty">Keeps the shadows within what a software rasteriser can draw in time.</param>
    public void Collect(Camera camera, float aspect, bool thrifty = false)
    {
        // Raised before anything is read from the camera, so that what a handler changes on it
        // still counts this frame.
        camera.RaiseBeforeCull();
        eye = camera.Transform.Position;
        Atmosphere = camera.Atmosphere ?? Atmosphere.Current;
        ToClip = camera.ToClip(aspect);
        BackdropToClip = AtInfinity(ToClip);
        ChooseLights(camera);
        bool shadowed = Quality.Shadows != ShadowQuality.Off && camera.ShadowRange > 0f;
        Shadows = shadowed && KeyLight is { CastShadows: true } sun ? ShadowView.Fit(camera, sun, thrifty) : null;

        Batch.Begin(eye, camera.Transform.Rotation);
        Opaque.Clear();
        SeeThrough.Clear();
        Casters.Clear();
        Cull(camera);
        // Sorting comes before queuing because Queue can join only batched runs that follow one
        // another.
        sightings.Sort(drawingOrder);
        foreach (Sighting sighting in sightings)
            Queue(sighting);
        sightings.Clear();
        if (Casters.Count == 0)
            Shadows = null;
    }

    private static Matrix4x4 AtInfinity(Matrix4x4 toClip)
    {
        const float JustShortOfFar = 0.999999f;
        // Without its last row the matrix ignores translation, and depth copied from w, slightly
        // reduced, divides out to 0.999999 in whatever direction, just inside the far plane at 1.
        toClip.W = Vector4.Zero;
        for (int row = 0; row < 3; row++)
            toClip[row, 2] = toClip[row, 3] * JustShortOfFar;
        return toClip;
    }

    private void ChooseLights(Camera camera)
    {
        // One light under the camera is enough to shut out the shared lights, even if its own mask
        // then excludes it.
        bool hasOwn = false;
        foreach (Light light in Light.All)
            hasOwn |= light.Transform.IsChildOf(camera.Transform);

        KeyLight = FillLight = null;
        foreach (Light light in Light.All)
        {
            bool applies = hasOwn
                ? light.Transform.IsChildOf(camera.Transform)
                : light.GetComponentInParent<Camera>() is null;
            if (!applies || (light.CullingMask & camera.CullingMask) == 0)
                continue;

            // Keeps the brightest two in one pass: intensities 1, 3, 2 give key 1, then key 3 with
            // fill 1, then fill 2. On a tie the earlier light stays ahead.
            if (KeyLight is null || light.Intensity > KeyLight.Intensity)
                (KeyLight, FillLight) = (light, KeyLight);
            else if (FillLight is null || light.Intensity > FillLight.Intensity)
                FillLight = light;
        }
    }

    private void Cull(Camera camera)
    {
        var frustum = Frustum.Of(ToClip);
        // With no shadows the zero matrix gives planes that reject nothing, hence the null check
        // before this frustum is used.
        var shadowFrustum = Frustum.Of(Shadows?.ToClip ?? default);
        foreach (Renderer renderer in Renderer.All)
        {
            int layer = renderer.Owner.Layer;
            if (!camera.Draws(layer))
                continue;

            Bounds box = renderer.Bounds;
            box = box with { Center = box.Center - eye };
            float distance = box.ClosestPoint(Vector3.Zero).Length();
            // Zero or less means no limit. Otherwise a layer distance of 200 at a bias of 0.5
            // drops a box whose nearest point is over 100 away, its shadow included.
            float limit = camera.LayerCullDistances[layer] * Quality.DetailBias;
            if (limit > 0f && distance > limit)
                continue;

            bool inShadowRange = Shadows is not null && shadowFrustum.Touches(box);
            bool seen = frustum.Touches(box);
            if (seen || (inShadowRange && renderer.CastShadows))
                Sight(renderer, box, seen, inShadowRange);
        }
    }

    private void Sight(Renderer renderer, in Bounds box, bool seen, bool inShadowRange)
    {
        (Mesh? mesh, Matrix4x4 matrix) = renderer.Geometry();
        matrix.Translation -= eye;
        int parts = renderer is BatchedRenderer ? 1 : mesh?.SubMeshCount ?? 0;
        for (int part = 0; part < parts; part++)
        {
            Material material = renderer.Materials[Math.Min(part, renderer.Materials.Length - 1)];
            if (material.NightOnly && !Atmosphere.IsNight)
                continue;

            bool opaque = material.Blend == Blend.Opaque;
            var draw = new Draw(mesh, part, material)
            {
                Matrix = matrix,
                ReceivesShadows = inShadowRange && renderer.ReceiveShadows,
                Hidden = renderer.Hidden,
            };
            if (mesh is not null && opaque && inShadowRange && renderer.CastShadows)
                Casters.Add(draw);
            // The sort is ascending, so see-through parts get a negative distance: centres 10 and
            // 40 away give -10 and -40, and the farther is drawn first.
            if (seen)
                sightings.Add(new Sighting(renderer, draw, opaque ? NearFirst(box) : -box.Center.Length()));
        }
    }

    /// <summary>Among boxes that hold the eye, the small ones stand on the big ones, and so go first.</summary>
    private static float NearFirst(in Bounds box) => box.ClosestPoint(Vector3.Zero).Length() + 0.1f * box.Size.Length();

    private void Queue(in Sighting sighting)
    {
        Material material = sighting.Draw.Material;
        List<Draw> draws = material.Blend == Blend.Opaque ? Opaque : SeeThrough;
        if (sighting.Renderer is not BatchedRenderer batched)
        {
            draws.Add(sighting.Draw);
            return;
        }

        int first = Batch.Indices.Length;
        batched.Write(Batch);
        int count = Batch.Indices.Length - first;
        // A run joins the previous draw only if it has the same material and starts where that one
        // ended: 36 indices from 0, then 12 from 36, become 48. Indices written for the other list
        // in between prevent it.
        if (
            draws is [.., { Mesh: null } last]
            && last.Material == material
            && last.FirstIndex + last.IndexCount == first
        )
            draws[^1] = last with { IndexCount = last.IndexCount + count };
        else if (count > 0)
            draws.Add(new Draw(null, 0, material) { FirstIndex = first, IndexCount = count });
    }

    private static int CompareSightings(Sighting a, Sighting b) => a.Rank.CompareTo(b.Rank);

    /// <summary>
    /// Rank compares item by item, so distance decides only between equal order, decal flag and
    /// blend. False sorts before true, which puts decals ahead of the rest of their order.
    /// </summary>
    private readonly record struct Sighting(Renderer Renderer, Draw Draw, float Distance)
    {
        // Additive glows come out the same in any order, so they go last, where they fall into few draws.
        public (int, bool, Blend, float) Rank { get; } =
            (Draw.Material.Order, !Draw.Material.Decal, Draw.Material.Blend, Distance);
    }
}
