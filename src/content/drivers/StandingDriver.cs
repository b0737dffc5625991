/*
 * Builds the garage figure from the shared skeleton in two layers. Stand sets a resting pose on
 * the bones, and Idle then animates some of them in an eight-second loop. Legs, feet and the left
 * forearm have no track in Idle, so their look comes from Stand alone.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Animation;

namespace Brantox.Content.Drivers;

/// <summary>The driver as he stands in the garage, feet on the origin and facing +z: he sways, looks about and waves.</summary>
public static class StandingDriver
{
    private const float Seconds = 8f;
    /// <summary>
    /// Tracks find bones by their path below the figure, so these must follow the nesting in
    /// Skeleton.Build.
    /// </summary>
    private const string Pelvis = "ROOT/Pelvis";
    private const string Waist = Pelvis + "/Spine_M";
    private const string Chest = Waist + "/Spine_T";

    public static SceneObject Build()
    {
        SceneObject rig = Skeleton.Rig("Costume");
        Stand(rig);
        return rig.With(new Animator { Controller = new AnimatorController().State("Idle", Idle()) });
    }

    /// <summary>Stands a figure at ease on its origin.</summary>
    internal static void Stand(SceneObject figure)
    {
        // Sets the right bone and mirrors it to the left by flipping y and z: (5, 0, 22) becomes
        // (5, 0, -22).
        void Turn(string bone, Vector3 degrees)
        {
            Skeleton.Find(figure, bone + "_R").Transform.LocalEulerAngles = degrees;
            Skeleton.Find(figure, bone + "_L").Transform.LocalEulerAngles = degrees * new Vector3(1f, -1f, -1f);
        }

        // The skeleton has its origin at the hips, so this lifts it until the soles rest on the
        // figure's origin.
        Skeleton.Find(figure, "ROOT").Transform.LocalPosition = Vector3.UnitY * Skeleton.HipHeight;
        Turn("UpperArmTwistT", new(5f, 0f, 22f));
        Turn("LowerArm", new(-28f, 0f, -8f));
        Turn("UpperLeg", new(0f, 12f, 5f));
        Turn("Foot", new(0f, 0f, -5f));
    }

    private static AnimationClip Idle()
    {
        (Vector3 hanging, Vector3 raised) = (new(5f, 0f, 22f), new(-15f, 0f, 100f));
        (Vector3 slack, Vector3 inwards, Vector3 outwards) = (new(-28f, 0f, -8f), new(0f, 0f, 65f), new(0f, 0f, 20f));
        // Each track ends on the value it began with, or the loop would jump. The right arm's
        // hanging and slack angles repeat those in Stand, so change both together. The wave runs
        // from 0.5 to 2.8 seconds, while the head is tilted.
        return new AnimationClip(Seconds) { Loop = true }
            .Rotation(Waist, Sway(new(0f, -4f, -2.5f), new(0f, 4f, 2.5f), times: 2))
            .Position(Chest, Sway(new(0f, 0.165f, 0f), new(0f, 0.18f, 0f), times: 4))
            .Rotation(Chest + "/UpperArmTwistT_L", Sway(new(8f, 0f, -20f), new(-4f, 0f, -26f), times: 2))
            .Rotation(
                Chest + "/Head",
                (0f, Vector3.Zero),
                (1f, new(-4f, 0f, 7f)),
                (2.4f, new(-4f, 0f, 7f)),
                (3.4f, Vector3.Zero),
                (4.2f, new(4f, 28f, 0f)),
                (5.2f, new(4f, 28f, 0f)),
                (6.2f, new(-3f, -16f, -4f)),
                (7f, new(-3f, -16f, -4f)),
                (Seconds, Vector3.Zero)
            )
            .Rotation(
                Chest + "/UpperArmTwistT_R",
                (0f, hanging),
                (0.5f, hanging),
                (0.9f, raised),
                (2.2f, raised),
                (2.8f, hanging),
                (Seconds, hanging)
            )
            .Rotation(
                Chest + "/UpperArmTwistT_R/LowerArm_R",
                (0f, slack),
                (0.5f, slack),
                (1f, inwards),
                (1.25f, outwards),
                (1.5f, inwards),
                (1.75f, outwards),
                (2f, inwards),
                (2.8f, slack),
                (Seconds, slack)
            );
    }

    /// <summary>
    /// Gives evenly spaced keys that alternate between the two values. With times at 2 there are
    /// five, at 0, 2, 4, 6 and 8 seconds. The count is always odd, so the last key equals the first
    /// and the loop closes.
    /// </summary>
    private static (float, Vector3)[] Sway(Vector3 from, Vector3 to, int times) =>
        [.. Enumerable.Range(0, times * 2 + 1).Select(i => (Seconds * i / (times * 2), i % 2 == 0 ? from : to))];
}
