using System.Numerics;
using Brantox.Content.Vehicles;
using Brantox.Engine;
using Brantox.Engine.Graphics;

namespace Brantox.Content.Drivers;

/// <summary>A bone that is a rigid body in the rag-doll, as a capsule along it.</summary>
/// <param name="Reach">From the joint to the far end, along y.</param>
internal sealed record Limb(string Bone, float Kilograms, float Radius, float Reach, Color Colour)
{
    private static readonly Color Skin = Color.Hex(0xF2B98C);
    private static readonly Color Shirt = Color.Hex(0xFFC93C);
    private static readonly Color Trousers = Color.Hex(0x22345C);

    // Limbs under 10 kg feel the air's drag, and those of exactly 7 kg leave the car a little slower.
    public static Limb[] All { get; } =
    [
        new("Pelvis", 14f, 0.17f, 0.1f, Trousers),
        new("Spine_M", 11f, 0.17f, 0.17f, Shirt),
        new("Spine_T", 11f, 0.19f, 0.18f, Shirt),
        new("Head", 10f, 0.23f, 0.46f, Skin),
        .. new[] { "L", "R" }.SelectMany(side =>
            new Limb[]
            {
                new($"UpperArmTwistT_{side}", 5f, 0.07f, -0.26f, Shirt),
                new($"LowerArm_{side}", 4.5f, 0.07f, -0.34f, Skin),
                new($"UpperLeg_{side}", 8f, 0.09f, -0.33f, Trousers),
                new($"LowerLeg_{side}", 7f, 0.09f, -0.4f, Trousers),
            }
        ),
    ];

    public Vector3 Centre => Vector3.UnitY * (Reach / 2f);

    /// <summary>Gives every limb of a figure a block to be seen by.</summary>
    public static SceneObject Fleshed(SceneObject figure)
    {
        foreach (Limb limb in All)
        {
            var size = new Vector3(limb.Radius * 2f, MathF.Abs(limb.Reach), limb.Radius * 1.7f);
            Skeleton
                .Find(figure, limb.Bone)
                .With(new MeshRenderer { Mesh = Blocks.Of((limb.Centre, size, limb.Colour)) });
        }

        return figure;
    }
}
