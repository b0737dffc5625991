using System.Numerics;

namespace Brantox.Engine;

/// <summary>A path in the scene, asked about in world space and by shares of its length. No query allocates.</summary>
public sealed class Spline : Component
{
    /// <summary>The points, in the object's own space unless <see cref="WorldSpace"/>. Scale is not applied.</summary>
    public Polyline Path { get; set; } = Polyline.Empty;

    public bool WorldSpace { get; set; }

    public float Length => Path.Length;

    /// <inheritdoc cref="Polyline.Evaluate"/>
    public SplineSample Evaluate(double percent)
    {
        SplineSample sample = Path.Evaluate(percent);
        if (WorldSpace)
            return sample;

        Quaternion rotation = Transform.Rotation;
        return new SplineSample(
            ToWorld(sample.Position),
            rotation * sample.Direction,
            rotation * sample.Normal,
            sample.Percent
        );
    }

    /// <inheritdoc cref="Polyline.Project"/>
    public double Project(Vector3 point) =>
        Path.Project(WorldSpace ? point : Transform.InverseTransformDirection(point - Transform.Position));

    /// <inheritdoc cref="Polyline.Travel"/>
    public double Travel(double percent, float metres) => Path.Travel(percent, metres);

    /// <summary>Where a position of <see cref="Path"/> lies in the world.</summary>
    public Vector3 ToWorld(Vector3 position) =>
        WorldSpace ? position : Transform.Position + Transform.TransformDirection(position);
}
