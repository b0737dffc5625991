using System.Numerics;

namespace Brantox.Engine.Animation;

/// <summary>Points limbs and heads at things. No result depends on the pose before, so nothing drifts with time.</summary>
public static class Reach
{
    private const float Tiny = 1e-4f;

    /// <summary>
    /// Bends a chain of parent, child and grandchild so that the last lands on the goal, or as near as it can, with the
    /// middle joint pushed towards the point <paramref name="hint"/>.
    /// </summary>
    public static void TwoBone(Transform upper, Transform lower, Transform end, Vector3 goal, Vector3 hint)
    {
        // Worked in the space of the chain's parent: far from the origin, world positions are too coarse for a limb.
        Vector3 toGoal = ToParentSpace(upper, goal) - upper.LocalPosition;
        Vector3 toHint = ToParentSpace(upper, hint) - upper.LocalPosition;
        Vector3 first = lower.LocalPosition * upper.LocalScale;
        Vector3 second = end.LocalPosition * lower.LocalScale * upper.LocalScale;
        if (toGoal.Length() < Tiny)
            return;

        Vector3 along = Vector3.Normalize(toGoal);
        Vector3 aside = Vectors.Normalized(toHint - along * Vector3.Dot(toHint, along));
        (float a, float b) = (first.Length(), second.Length());
        float span = Math.Clamp(toGoal.Length(), MathF.Abs(a - b) + Tiny, a + b);
        float jointAlong = (a * a - b * b + span * span) / (2f * span);
        Vector3 joint = along * jointAlong + aside * MathF.Sqrt(MathF.Max(0f, a * a - jointAlong * jointAlong));

        upper.LocalRotation = Rotations.FromTo(first, joint);
        Vector3 rest = Vector3.Transform(along * span - joint, Quaternion.Conjugate(upper.LocalRotation));
        lower.LocalRotation = Rotations.FromTo(second, rest);
    }

    /// <summary>Turns a bone's forward axis towards a point, at most so many degrees from its parent's.</summary>
    public static void LookAt(Transform bone, Vector3 target, float maxDegrees = 70f)
    {
        Vector3 direction = ToParentSpace(bone, target) - bone.LocalPosition;
        if (direction.Length() < Tiny)
            return;

        Quaternion look = Rotations.Look(direction);
        float degrees = Rotations.Angle(Quaternion.Identity, look);
        bone.LocalRotation = Quaternion.Slerp(Quaternion.Identity, look, MathF.Min(1f, maxDegrees / (degrees + Tiny)));
    }

    private static Vector3 ToParentSpace(Transform bone, Vector3 point) =>
        bone.Parent?.InverseTransformPoint(point) ?? point;
}
