using System.Numerics;
using Brantox.Content.Vehicles;
using Brantox.Engine;

namespace Brantox.Content.Drivers;

/// <summary>
/// The bones that the seated driver and the rag-dolls share, standing with arms down and the hips at the origin. A
/// crash copies the pose node for node, so every figure must have exactly these below its "ROOT".
/// </summary>
public static class Skeleton
{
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
        Bone(
            "Head",
            0f,
            0.2f,
            Bone("Face_Happy", 0f, 0f),
            Bone("Face_Shock", 0f, 0f).Inactive(),
            Bone("Face_Relief", 0f, 0f).Inactive(),
            Bone("Face_Wince", 0f, 0f).Inactive()
        );

    private static SceneObject Arm(string side, float x) =>
        Bone(
            $"UpperArmTwistT_{side}",
            0.26f * x,
            0.13f,
            Bone($"LowerArm_{side}", 0f, -0.26f, Bone($"Hand_{side}", 0f, -0.26f))
        );

    private static SceneObject Leg(string side, float x) =>
        Bone(
            $"UpperLeg_{side}",
            0.11f * x,
            -0.06f,
            Bone($"LowerLeg_{side}", 0f, -0.33f, Bone($"Foot_{side}", 0f, -0.33f))
        );

    private static SceneObject Bone(string name, float x, float y, params SceneObject[] children) =>
        new SceneObject(name).At(new Vector3(x, y, 0f)).With(children);
}
