using System.Numerics;

namespace Brantox.Content.Drivers;

/// <summary>A bone that is a rigid body in the rag-doll, as a capsule along it.</summary>
/// <param name="Reach">From the joint to the far end, along y.</param>
internal sealed record Limb(string Bone, float Kilograms, float Radius, float Reach)
{
    // Limbs under 10 kg feel the air's drag, and those of exactly 7 kg leave the car a little slower.
    public static Limb[] All { get; } =
    [
        new("Pelvis", 14f, 0.19f, 0.1f),
        new("Spine_M", 11f, 0.19f, 0.17f),
        new("Spine_T", 11f, 0.19f, 0.18f),
        new("Head", 10f, 0.3f, Skeleton.HeadCentre * 2f),
        .. new[] { "L", "R" }.SelectMany(side =>
            new Limb[]
            {
                new($"UpperArmTwistT_{side}", 5f, 0.08f, -0.23f),
                new($"LowerArm_{side}", 4.5f, 0.08f, -0.34f),
                new($"UpperLeg_{side}", 8f, 0.1f, -0.26f),
                new($"LowerLeg_{side}", 7f, 0.1f, -0.36f),
            }
        ),
    ];

    public Vector3 Centre => Vector3.UnitY * (Reach / 2f);
}
