/*
 * Builds a small scene around a copied model and photographs it from a chosen pitch and yaw. The
 * constructor strips the copy down to its renderers and gathers it under Root with a sun, a camera
 * and the ground. Photograph measures the model afresh, then moves the camera, light, fog and
 * ground to suit its size, so one stand can serve many angles. It also writes to the current
 * Atmosphere, which is shared state outside the stand.
 */
using System.Numerics;
using Brantox.Content;
using Brantox.Engine;
using Brantox.Engine.Graphics;

namespace Brantox.Dev;

/// <summary>A copy of a model on a lit, chequered ground, with a camera that frames it from any side.</summary>
internal sealed class ModelStand
{
    /// <summary>Long enough for particles to show.</summary>
    public const float SettleSeconds = 0.4f;

    private const float FieldOfView = 30f;
    /// <summary>
    /// Divides the usable slope of the view, so the model is framed as if it were 8 percent larger
    /// and keeps a border.
    /// </summary>
    private const float Margin = 1.08f;
    private const int Squares = 40;

    private readonly Camera camera = new() { FieldOfView = FieldOfView };
    private readonly SceneObject model;
    private readonly SceneObject sun;
    private readonly SceneObject ground = Ground();

    public ModelStand(SceneObject template, bool night)
    {
        model = LooksOf(template);
        sun = ProvingGround.Lighting(night);
        Root = new SceneObject("Stand").With(sun, new SceneObject("Camera").With(camera), ground, model);
    }

    public SceneObject Root { get; }

    /// <summary>
    /// Counts enabled renderers only. One without a mesh adds no triangles but still counts as a
    /// draw.
    /// </summary>
    public string Measurements()
    {
        int triangles = Renderers().Sum(renderer => MeshOf(renderer)?.TriangleCount ?? 0);
        Vector3 size = Extent().Size;
        return $"{size.X:0.##} x {size.Y:0.##} x {size.Z:0.##} m, {triangles} triangles, {Renderers().Length} draws";
    }

    /// <summary>
    /// Clip planes, shadows and fog scale with the model's diagonal and distance, so small and huge
    /// models are treated alike. The ground does too: a 30 m diagonal gives log10(30 / 12) = 0.4,
    /// rounded up to 1, hence squares of 10 m.
    /// </summary>
    public Texture Photograph(Vector2 pitchAndYaw, int width, int height)
    {
        Bounds box = Extent();
        Quaternion facing = Rotations.Euler(pitchAndYaw.X, pitchAndYaw.Y, 0f);
        float distance = DistanceToFit(box, facing, (float)width / height);
        float reach = box.Size.Length();

        camera.Transform.SetPositionAndRotation(box.Center - facing * Vector3.UnitZ * distance, facing);
        (camera.NearClip, camera.FarClip, camera.ShadowRange) = (
            distance / 50f,
            reach * 30f,
            (distance + reach) * 1.5f
        );
        (Atmosphere.Current.FogStart, Atmosphere.Current.FogEnd) = (distance + reach, distance + reach * 5f);
        // The sun turns with the camera, 25 degrees to one side, so each view is lit from a
        // similar angle.
        sun.Transform.EulerAngles = new Vector3(48f, pitchAndYaw.Y + 25f, 0f);

        // Squares of one metre, or ten or a hundred under something large.
        ground.Transform.LocalScale = new Vector3(
            MathF.Pow(10f, MathF.Max(0f, MathF.Ceiling(MathF.Log10(reach / 12f))))
        );
        // Set slightly below the lowest point, so that the ground does not flicker through a flat
        // underside.
        ground.Transform.Position = new Vector3(
            MathF.Round(box.Center.X),
            box.Min.Y - reach / 2000f,
            MathF.Round(box.Center.Z)
        );
        return camera.TakePicture(width, height);
    }

    /// <summary>
    /// Finds the smallest distance from the box's centre at which all eight corners fit. For a 1 m
    /// cube seen square on at aspect 1, the slope is tan(15°) / 1.08 = 0.248, so a near corner
    /// needs 0.5 / 0.248 + 0.5, or about 2.5 m.
    /// </summary>
    private static float DistanceToFit(Bounds box, Quaternion facing, float aspect)
    {
        float slope = MathF.Tan(FieldOfView / 2f * Maths.DegToRad) / Margin;
        float distance = 0f;
        for (int corner = 0; corner < 8; corner++)
        {
            // The three bits of the number pick the signs: corner 5 is binary 101 and gives (1,
            // -1, 1).
            var side = new Vector3((corner & 1) * 2 - 1, (corner & 2) - 1, (corner & 4) / 2 - 1);
            // The conjugate undoes the camera's rotation, so Z is depth along the view and a
            // nearer corner has a negative one.
            Vector3 seen = Quaternion.Conjugate(facing) * (box.Extents * side);
            distance = MathF.Max(distance, MathF.Max(MathF.Abs(seen.X) / aspect, MathF.Abs(seen.Y)) / slope - seen.Z);
        }
        return distance;
    }

    /// <summary>A copy without its behaviour, which would look for a game that is not running.</summary>
    private static SceneObject LooksOf(SceneObject template)
    {
        SceneObject copy = Template.Copy(template);
        // Inactive children are included, so behaviour on hidden parts is removed too.
        foreach (Component component in copy.GetComponentsInChildren<Component>(includeInactive: true))
        {
            if (component is not Renderer)
                component.DestroyNow();
        }
        copy.SetActive(true);
        return copy;
    }

    private static SceneObject Ground()
    {
        const float Far = 5000f;
        // Lines run from -20 to 20 in steps of one, with one more at each far end, so the chequer
        // covers the middle and plain strips reach outwards.
        float[] lines = [-Far, .. Enumerable.Range(-Squares / 2, Squares + 1).Select(i => (float)i), Far];
        return new MeshBuilder("Ground")
            .Tone(0f)
            .Surface(
                [.. lines.Select(z => Array.ConvertAll(lines, x => new Vector3(x, 0f, z)))],
                (row, column) => Palette.Concrete.Shaded((row + column) % 2 == 0 ? 0.86f : 0.82f)
            )
            .ToObject();
    }

    private static Mesh? MeshOf(Renderer renderer) =>
        (renderer as MeshRenderer)?.Mesh ?? (renderer as SkinnedMeshRenderer)?.Mesh;

    private Renderer[] Renderers() =>
        [.. model.GetComponentsInChildren<Renderer>().Where(renderer => renderer.Enabled)];

    /// <summary>
    /// With nothing solid to measure, as with particles alone, it falls back to a 4 m cube centred
    /// 1 m up; Aggregate would throw on an empty list.
    /// </summary>
    private Bounds Extent()
    {
        Renderer[] solid = [.. Renderers().Where(renderer => MeshOf(renderer) is { VertexCount: > 0 })];
        return solid.Length == 0
            ? new Bounds(Vector3.UnitY, new Vector3(4f))
            : solid.Select(renderer => renderer.Bounds).Aggregate((all, one) => all.Including(one));
    }
}
