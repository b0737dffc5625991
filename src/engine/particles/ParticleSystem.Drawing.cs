/*
 * Turns the live particles into camera-aware quads or meshes, and keeps the box that serves as the
 * renderer's bounds. Emission and simulation feed each particle to Enclose as they place it, so
 * the box is ready before Write runs. Write then takes each particle to world space, limits its
 * size by its depth, tints it and has Orient build its axes.
 */
using System.Numerics;
using Brantox.Engine.Graphics;

namespace Brantox.Engine.Particles;

public sealed partial class ParticleSystem
{
    // A particle shrinks away as it nears the camera: it would hide the road, and be slow to fill.
    private const float NearestMetres = 1f;
    private const float GreatestSizePerMetre = 0.4f;

    private static readonly Material Plain = Material.Unlit("Particles", Blend.Alpha);

    /// <summary>
    /// Corners in the space the particles live in: the object's own when Local, otherwise the
    /// world's. Each simulated step rebuilds them, and emission in between only widens them.
    /// </summary>
    private Vector3 low;
    private Vector3 high;

    /// <summary>The shape of each particle, one unit across. With none it is a square showing the material's texture.</summary>
    public Mesh? Mesh { get; set; }
    public Facing Facing { get; set; }

    /// <summary>The fastest that a particle turns, in degrees a second.</summary>
    public float Spin { get; set; }

    /// <summary>The seconds of flight by which <see cref="Facing.Flight"/> draws a particle out.</summary>
    public float Stretch { get; set; } = 0.02f;

    /// <summary>Scales a particle over its life, which runs from 0 to 1.</summary>
    public Curve? SizeOverLife { get; set; }

    /// <summary>Tints a particle over its life.</summary>
    public Gradient? ColorOverLife { get; set; }

    public override Bounds Bounds
    {
        get
        {
            // With no particles the corners are stale or still inverted from ResetExtent, so they
            // must not be read.
            if (Count == 0)
                return new Bounds(Transform.Position, Vector3.Zero);
            var box = Bounds.FromMinMax(low, high);
            return Local ? box.Transformed(Transform.LocalToWorld) : box;
        }
    }

    public override void Write(GeometryBatch batch)
    {
        Matrix4x4 toWorld = Local ? Transform.LocalToWorld : Matrix4x4.Identity;
        // Only the X axis is measured, so one factor scales the whole particle.
        float scale = toWorld.X.AsVector3().Length();
        foreach (ref Particle particle in Particles)
        {
            Vector3 position = Vector3.Transform(particle.Position, toWorld);
            // Depth along the view, not distance, sets the limit: 3 m ahead leaves (3 - 1) * 0.4 =
            // 0.8, and 1 m or less, or behind the eye, leaves nothing to draw.
            float room = (Vector3.Dot(position - batch.Eye, batch.Forward) - NearestMetres) * GreatestSizePerMetre;
            float size = MathF.Min(SizeOf(particle) * scale, room);
            if (size <= 0f)
                continue;

            Color color = particle.Color * (ColorOverLife?.Evaluate(particle.Age / particle.Lifetime) ?? Color.White);
            Matrix4x4 pose = Orient(particle, size, Vector3.TransformNormal(particle.Velocity, toWorld), batch);
            if (Mesh is null)
                batch.Quad(position, pose.X.AsVector3() / 2f, pose.Y.AsVector3() / 2f, color);
            else
                batch.Mesh(Mesh, pose with { Translation = position }, color);
        }
    }

    private static Matrix4x4 Axes(Vector3 x, Vector3 y, Vector3 z) =>
        Matrix4x4.Create(new Vector4(x, 0f), new Vector4(y, 0f), new Vector4(z, 0f), Vector4.UnitW);

    private Matrix4x4 Orient(in Particle particle, float size, Vector3 velocity, GeometryBatch batch)
    {
        // Luck is drawn once at emission, so the angle follows from age alone and needs no stored
        // state. An X of 0.75 becomes 0.5, a quarter turn at the start; a Y of 0.25 becomes -0.5,
        // half of Spin backwards.
        Vector3 luck = particle.Luck * 2f - Vector3.One;
        float angle = luck.X * MathF.PI + float.DegreesToRadians(Spin) * luck.Y * particle.Age;
        switch (Facing)
        {
            case Facing.Tumbling:
                return Matrix4x4.CreateScale(size)
                    * Matrix4x4.CreateFromYawPitchRoll(angle, angle * 0.7f + luck.Z * 3f, luck.Y * 3f);
            case Facing.Level:
                return Axes(Vector3.UnitX * size, Vector3.UnitZ * size, Vector3.UnitY * -size);
            case Facing.Flight:
                Vector3 along = Vectors.Normalized(velocity);
                Vector3 across = Vectors.Normalized(Vector3.Cross(batch.Forward, along));
                // Speed adds to the length only: 20 m/s at a Stretch of 0.02 adds 0.4 m.
                return Axes(along * size + velocity * Stretch, across * size, batch.Forward * size);
            default:
                (float sin, float cos) = MathF.SinCos(angle);
                return Axes(
                    (batch.Right * cos + batch.Up * sin) * size,
                    (batch.Up * cos - batch.Right * sin) * size,
                    batch.Forward * size
                );
        }
    }

    private float SizeOf(in Particle particle) =>
        particle.Size * (SizeOverLife?.Evaluate(particle.Age / particle.Lifetime) ?? 1f);

    /// <summary>
    /// Inverted corners let the first enclosed particle replace both.
    /// </summary>
    private void ResetExtent() => (low, high) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));

    private void Enclose(in Particle particle)
    {
        // Padding by the whole size covers a turned square, whose corners reach about 0.71 of it.
        low = Vector3.Min(low, particle.Position - new Vector3(particle.Size));
        high = Vector3.Max(high, particle.Position + new Vector3(particle.Size));
    }
}
