/*
 * Fits the animated driver to the seat each time AdjustPose is called. Start finds the rig under
 * the parent object and the bones by name; AdjustPose then moves the body to the rig's root, turns
 * the head and pins the four limbs. A target that the rig lacks leaves its part of the pose as the
 * animation set it.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Animation;

namespace Brantox.Vehicles;

/// <summary>Pins the seated driver's body, hands, feet and gaze to the targets of the seat's <see cref="IKRig"/>.</summary>
public sealed class IKControl : Component, IPoseAdjuster
{
    public bool ikActive;
    public bool active = true;

    private IKRig? rig;
    private Transform head = null!;
    private Transform leftHand = null!;
    private Transform rightHand = null!;
    private Transform leftFoot = null!;
    private Transform rightFoot = null!;

    public void AdjustPose()
    {
        if (!active || !ikActive || rig is null)
            return;

        // The body goes first: the bones hang below it, and the bend directions are taken from its
        // axes.
        if (rig.root is { } root)
            Transform.SetPositionAndRotation(root.Position, root.Rotation);
        if (rig.lookObj is { } sight)
            Reach.LookAt(head, sight.Position);

        // Elbows bend down and out, knees up.
        Pin(rightHand, rig.rightHandObj, Transform.Right - Transform.Up);
        Pin(leftHand, rig.leftHandObj, -Transform.Right - Transform.Up);
        Pin(leftFoot, rig.leftFootObj, Transform.Up);
        Pin(rightFoot, rig.rightFootObj, Transform.Up);
    }

    protected override void Start()
    {
        rig = Owner.Parent?.GetComponentInChildren<IKRig>();
        Transform[] skeleton = GetComponentsInChildren<Transform>(includeInactive: true);
        // First throws when no bone has the name, so each skeleton needs these exact names.
        Transform Bone(string name) => skeleton.First(bone => bone.Name == name);

        head = Bone("Head");
        leftHand = Bone("Hand_L");
        rightHand = Bone("Hand_R");
        leftFoot = Bone("Foot_L");
        rightFoot = Bone("Foot_R");
    }

    // A limb is its end and the two bones above it.
    private static void Pin(Transform end, Transform? goal, Vector3 bend)
    {
        if (goal is null || end.Parent is not { Parent: { } upper } lower)
            return;

        Reach.TwoBone(upper, lower, end, goal.Position, upper.Position + bend);
        // Set after the reach, since turning the upper bones would carry the end's rotation along.
        end.Rotation = goal.Rotation;
    }
}
