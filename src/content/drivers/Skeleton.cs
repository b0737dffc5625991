using System.Numerics;
using Brantox.Content.Vehicles;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Garage;
using Brantox.Vehicles;

namespace Brantox.Content.Drivers;

/// <summary>
/// The bones that the seated driver and the rag-dolls share, standing with arms down and the hips at the origin. A
/// crash copies the pose node for node, so every figure must have exactly these below its "ROOT".
/// </summary>
public static class Skeleton
{
    /// <summary>From the soles, when the figure stands.</summary>
    public const float HipHeight = 0.68f;

    /// <summary>From the head's bone up to the middle of the head.</summary>
    public const float HeadCentre = 0.25f;

    /// <summary>The bones, with what it takes to wear a costume on them.</summary>
    public static SceneObject Rig(string name, bool dressesItself = false)
    {
        SceneObject bones = Build();
        return new SceneObject(name)
            .With(bones, new SceneObject("MESH_Body").With(new SkinnedMeshRenderer()))
            .With(new CostumeBaker { nullBone = bones.Transform, bakeCurrentCostumeOnStart = dressesItself });
    }

    public static SceneObject Build() =>
        Bone(
            "ROOT",
            0f,
            0f,
            Bone(
                "Pelvis",
                0f,
                0f,
                Bone("Spine_M", 0f, 0.14f, Bone("Spine_T", 0f, 0.17f, Head(), Arm("L", -1f), Arm("R", 1f))),
                Leg("L", -1f),
                Leg("R", 1f)
            )
        );

    public static SceneObject Find(SceneObject figure, string bone) =>
        figure.GetComponentsInChildren<Transform>(includeInactive: true).First(node => node.Name == bone).Owner;

    private static SceneObject Head() =>
        Bone("Head", 0f, 0.2f, Face("Happy", shown: true), Face("Shock"), Face("Relief"), Face("Wince"));

    private static SceneObject Face(string mood, bool shown = false)
    {
        SceneObject face = new SceneObject("Face_" + mood).With(new FaceBone());
        return shown ? face : face.At(Vector3.Zero, scale: 0f).Inactive();
    }

    private static SceneObject Arm(string side, float x) =>
        Bone(
            $"UpperArmTwistT_{side}",
            0.25f * x,
            0.1f,
            Bone($"LowerArm_{side}", 0f, -0.23f, Bone($"Hand_{side}", 0f, -0.22f))
        );

    private static SceneObject Leg(string side, float x) =>
        Bone(
            $"UpperLeg_{side}",
            0.12f * x,
            -0.06f,
            Bone($"LowerLeg_{side}", 0f, -0.26f, Bone($"Foot_{side}", 0f, -0.25f))
        );

    private static SceneObject Bone(string name, float x, float y, params SceneObject[] children) =>
        new SceneObject(name).At(new Vector3(x, y, 0f)).With(children);
}
