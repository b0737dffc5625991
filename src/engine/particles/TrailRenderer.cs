using System.Numerics;
using System.Runtime.InteropServices;
using Brantox.Engine.Graphics;

namespace Brantox.Engine.Particles;

/// <summary>A ribbon along the path that its object has lately taken.</summary>
public sealed class TrailRenderer : BatchedRenderer
{
    private const int MaxPoints = 128;

    // A longer step in one frame is a jump to somewhere else, which leaves no trail.
    private const float TeleportMetres = 40f;

    private static readonly Material Plain = Material.Unlit("Trail", Blend.Alpha);

    private List<(Vector3 Position, float Born)>? points;
    private float now;

    public TrailRenderer() => Material = Plain;

    /// <summary>Seconds for which a point of the trail lasts.</summary>
    public float Time { get; set; } = 1f;
    public bool Emitting { get; set; } = true;
    public float Width { get; set; } = 0.3f;

    /// <summary>The least metres between points.</summary>
    public float Spacing { get; set; } = 0.5f;

    /// <summary>Lies along the object's own right axis instead of facing the camera.</summary>
    public bool Flat { get; set; }

    /// <summary>Scales the width from the head, at 0, to the tail, at 1. Without one the trail tapers to a point.</summary>
    public Curve? WidthOverLife { get; set; }

    /// <summary>From the head to the tail.</summary>
    public Gradient? Colors { get; set; }

    public override Bounds Bounds
    {
        get
        {
            (Vector3 low, Vector3 high) = (Transform.Position, Transform.Position);
            foreach (var (position, _) in Points)
                (low, high) = (Vector3.Min(low, position), Vector3.Max(high, position));
            return new Bounds((low + high) / 2f, high - low + new Vector3(Width));
        }
    }

    private Span<(Vector3 Position, float Born)> Points => CollectionsMarshal.AsSpan(points);

    public void Clear() => points?.Clear();

    public override void Write(GeometryBatch batch)
    {
        var path = Points;
        if (path.Length < 2 || Time <= 0f)
            return;

        for (int i = 0; i < path.Length; i++)
        {
            float life = MathF.Min((now - path[i].Born) / Time, 1f);
            Vector3 position = path[i].Position;
            Vector3 along = path[Math.Min(i + 1, path.Length - 1)].Position - path[Math.Max(i - 1, 0)].Position;
            Vector3 across = Flat ? Transform.Right : Vectors.Normalized(Vector3.Cross(along, position - batch.Eye));
            across *= Width / 2f * (WidthOverLife?.Evaluate(life) ?? 1f - life);
            Color color = Colors?.Evaluate(life) ?? Color.White;

            int left = batch.Vertex(position - across, color, new Vector2(life, 0f));
            batch.Vertex(position + across, color, new Vector2(life, 1f));
            if (i > 0)
                batch.Quad(left - 2, left - 1, left + 1, left);
        }
    }

    protected override void Wake() => points = new(MaxPoints);

    protected override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }

    protected override void LateUpdate()
    {
        now += Clock.DeltaTime;
        if (Emitting)
            Extend(points!, Transform.Position);

        // The oldest point stays until the next has expired too, so that the tail fades instead of jumping.
        while (
            points!.Count > 0 && (points.Count >= MaxPoints || now - points[Math.Min(1, points.Count - 1)].Born >= Time)
        )
            points.RemoveAt(0);
    }

    // The last point is the head, which follows the object until it is far enough on to be left behind.
    private void Extend(List<(Vector3 Position, float Born)> path, Vector3 position)
    {
        if (path.Count > 0 && Vector3.Distance(path[^1].Position, position) > TeleportMetres)
            path.Clear();

        if (path.Count < 2 || Vector3.Distance(path[^2].Position, path[^1].Position) >= Spacing)
            path.Add((position, now));
        else
            path[^1] = (position, now);
    }
}
