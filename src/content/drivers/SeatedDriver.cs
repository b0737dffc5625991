/*
 * Builds the parts of a driver at the wheel, with the hips at the origin. SteeringWheel makes the
 * wheel, Build the dressed body with its IKControl, and Rig a set of empty targets for root, gaze,
 * hands and feet. Rig's Animator moves those targets by blending the clips that Pose makes from a
 * steering and an air value. WheelHub places both the wheel and the hands, so they move together.
 */
using System.Numerics;
using Brantox.Content.Vehicles;
using Brantox.Engine;
using Brantox.Engine.Animation;
using Brantox.Engine.Graphics;
using Brantox.Vehicles;

namespace Brantox.Content.Drivers;

/// <summary>What sits in a car's seat, whose origin is the driver's hips: the wheel, the driver, and the rig that poses him.</summary>
public static class SeatedDriver
{
    private static readonly Vector3 WheelHub = new(0f, 0.3f, 0.38f);

    public static SceneObject SteeringWheel() =>
        new MeshBuilder("SteeringWheel")
            .Paint(Palette.Tyre, Finish.Satin)
            .Torus(Vector3.Zero, Vector3.UnitZ, 0.17f, 0.028f, 10, 4)
            .Paint(Palette.Steel, Finish.Metal)
            .Around(Vector3.UnitZ, 3, m => m.Box(new(0f, -0.08f, 0f), new(0.04f, 0.16f, 0.02f)))
            .Paint(Palette.Trim)
            .Cylinder(new(0f, 0f, -0.025f), new(0f, 0f, 0.2f), 0.04f, 6)
            .ToObject()
            .At(WheelHub)
            .With(new SteeringWheel());

    public static SceneObject Build() =>
        Skeleton
            .Rig("Driver", dressesItself: true)
            .With(
                new Animator { Controller = new AnimatorController().State("Seated") },
                new IKControl { ikActive = true }
            );

    public static SceneObject Rig()
    {
        // The two numbers before each clip are its place on the Horizontal and Vertical axes.
        // Turning in the air has no clip of its own and comes from blending these four.
        AnimatorController poses = new AnimatorController().Blend(
            "Driving",
            "Horizontal",
            "Vertical",
            (0f, 0f, Pose(0f, 0f)),
            (-1f, 0f, Pose(-1f, 0f)),
            (1f, 0f, Pose(1f, 0f)),
            (0f, 1f, Pose(0f, 1f))
        );
        // The names must match the tracks in Pose. The feet have no track, so they keep the places
        // given here.
        return new SceneObject("Rig")
            .With(
                new SceneObject("Root"),
                new SceneObject("LookObject"),
                new SceneObject("HandLeft"),
                new SceneObject("HandRight"),
                new SceneObject("FootLeft").At(new Vector3(-0.13f, -0.2f, 0.48f)),
                new SceneObject("FootRight").At(new Vector3(0.13f, -0.2f, 0.48f))
            )
            .With(new Animator { Controller = poses }, new IKRig { blendRate = 6f });
    }

    // He leans and looks into a turn, and in the air he floats off the seat with his hands up.
    private static AnimationClip Pose(float steer, float air)
    {
        // On the ground the hands hold the rim, 0.17 either side of the hub. At full steer to +1
        // the right hand drops from 0.3 to 0.18 and the left rises to 0.42. At air 1 the steering
        // no longer counts.
        Vector3 Hand(float side) =>
            Vectors.Lerp(
                WheelHub + new Vector3(0.17f * side, -0.12f * side * steer, 0f),
                new Vector3(0.45f * side, 0.8f, 0.18f),
                air
            );

        return new AnimationClip(1f) { Loop = true }
            .Position("Root", (0f, Vector3.UnitY * (0.08f * air)))
            .Rotation("Root", (0f, new Vector3(-6f, 0f, -12f * steer)))
            .Position("LookObject", (0f, new Vector3(2f * steer, 0.7f, 4f)))
            .Position("HandLeft", (0f, Hand(-1f)))
            .Position("HandRight", (0f, Hand(1f)));
    }
}
