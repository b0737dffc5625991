using System.Numerics;
using Jitter2.LinearMath;

namespace Brantox.Engine.Physics;

/// <summary>How a body's mass is spread, from its solid colliders at one density, in the body's own unscaled axes.</summary>
/// <param name="InverseInertia">Of one kilogram, about the centre.</param>
internal readonly record struct MassDistribution(Vector3 Centre, JSymmetricMatrix InverseInertia)
{
    // A thin limb would otherwise spin about its length too freely for its joints to hold it.
    private const float LeastInertiaShare = 0.1f;

    private static readonly List<ConvexCollider> Parts = [];

    public static MassDistribution Of(RigidBody body)
    {
        // The tree is searched because a body is asked while it wakes, before its children's colliders have joined it.
        body.Owner.CollectComponents(Parts);
        (float total, Vector3 moment, JSymmetricMatrix spread) = (0f, Vector3.Zero, JSymmetricMatrix.Zero);
        foreach (ConvexCollider part in Parts)
        {
            if (part.IsTrigger || !part.Enabled || part.GetComponentInParent<RigidBody>() != body)
                continue;

            Convex shape = part.ShapeAt(PoseUnder(body.Transform, part.Transform));
            float volume = VolumeOf(shape);
            total += volume;
            moment += shape.Pose.Position * volume;
            spread += SpreadOf(shape) * volume;
        }

        Parts.Clear();
        if (total == 0f)
            return new MassDistribution(Vector3.Zero, JSymmetricMatrix.Identity);

        Vector3 centre = moment / total;
        return FromSpread(centre, spread * (1f / total) - JSymmetricMatrix.Outer(centre));
    }

    public Vector3 SpinFrom(Vector3 localImpulse)
    {
        JSymmetricMatrix m = InverseInertia;
        return new Vector3(m.M11, m.M12, m.M13) * localImpulse.X
            + new Vector3(m.M12, m.M22, m.M23) * localImpulse.Y
            + new Vector3(m.M13, m.M23, m.M33) * localImpulse.Z;
    }

    private static MassDistribution FromSpread(Vector3 centre, JSymmetricMatrix spread)
    {
        JSymmetricMatrix inertia = JSymmetricMatrix.Identity * (spread.Trace() * (1f + LeastInertiaShare)) - spread;

        // Inverted at unit size, since the determinant of something as small as a shell casing is next to nothing.
        float size = inertia.Trace();
        JSymmetricMatrix.Inverse(inertia * (1f / size), out JSymmetricMatrix inverse);
        return new MassDistribution(centre, inverse * (1f / size));
    }

    // Local poses are chained, because world poses lose millimetres far from the origin.
    private static Pose PoseUnder(Transform top, Transform node)
    {
        if (node == top)
            return Pose.Identity;

        Pose parent = PoseUnder(top, node.Parent!);
        return new Pose(
            parent.ToWorld(node.LocalPosition * node.Parent!.WorldScale),
            parent.Rotation * node.LocalRotation
        );
    }

    private static float VolumeOf(in Convex shape)
    {
        Vector3 size = (shape.Core + new Vector3(shape.Radius)) * 2f;
        return size.X * size.Y * size.Z * (shape.IsBox ? 1f : MathF.PI / 5f);
    }

    /// <summary>The mean of each point times itself, with a rounded shape taken as a slightly smaller box.</summary>
    private static JSymmetricMatrix SpreadOf(in Convex shape)
    {
        Vector3 half = shape.Core + new Vector3(shape.Radius * (shape.IsBox ? 1f : MathF.Sqrt(0.6f)));
        JSymmetricMatrix spread = JSymmetricMatrix.Outer(shape.Pose.Position);
        for (int axis = 0; axis < 3; axis++)
            spread +=
                JSymmetricMatrix.Outer(shape.Pose.DirectionToWorld(Vector3.Zero.WithElement(axis, half[axis])))
                * (1f / 3f);
        return spread;
    }
}
