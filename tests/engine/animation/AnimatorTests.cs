/*
 * Runs Animator through small controllers and checks the pose it leaves, then checks the two-bone
 * arm solver on its own. Slide makes one-second clips that move a child named Part along X, so the
 * X read by PartOf tells which clip is playing and how far it has come. Spawn builds the animated
 * object from a template, and the Host calls let frames pass.
 */
using System.Numerics;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Animation;

namespace Brantox.Tests.Engine;

public sealed class AnimatorTests : EngineTest
{
    [Fact]
    public void APopupClosesItselfDuringAPauseAndOpensAfresh()
    {
        AnimationClip close = Slide(1f, 0f).Event<AE_DisableObject>(1f, receiver => receiver.DisableObject());
        Animator animator = Spawn(
            new AnimatorController().State("Open", Slide(0f, 1f)).State("Close", close).OnBool("Closed", true, "Close")
        );
        animator.RealTime = true;
        // The game's time stands still, so only an animator on real time can move at all.
        Clock.TimeScale = 0f;

        for (int showing = 0; showing < 2; showing++)
        {
            // The second round shows that switching the object on again starts from Open with
            // Closed cleared. Were Closed still set, the closing clip would play and Part would
            // stand near 0.75, not 0.25.
            animator.Owner.SetActive(true);
            Host.RunFor(0.25f);
            Assert.Equal(0.25f, PartOf(animator).X, 0.02f);

            animator.SetBool("Closed", true);
            Host.RunFor(0.9f);
            Assert.True(animator.Owner.ActiveSelf);
            // Brings the total to 1.1 seconds, past the event at the end of the one-second closing
            // clip that switches the object off.
            Host.RunFor(0.2f);
            Assert.False(animator.Owner.ActiveSelf);
        }
    }

    [Fact]
    public void ATriggerIsHeededOnlyInItsStateAndLeadsOn()
    {
        Animator animator = Spawn(
            new AnimatorController()
                .State("Hidden")
                .State("Ready")
                .State("Recoil", Slide(5f, 2f), then: "Ready")
                .OnTrigger("Enable", "Ready")
                .OnTrigger("Fire", "Recoil", from: "Ready")
        );
        // Fire is bound to Ready, so it does nothing in Hidden. Enable names no such state and is
        // taken from there.
        animator.SetTrigger("Fire");
        Assert.Equal("Hidden", animator.StateName);

        animator.SetTrigger("Enable");
        animator.SetTrigger("Fire");
        Host.RunFor(1.1f);
        // Recoil has run its second and led on to Ready, which has no clip, so Part stays at 2,
        // where the slide ended.
        Assert.Equal(("Ready", 2f), (animator.StateName, PartOf(animator).X));
    }

    /// <summary>
    /// Each clip holds one value, so time plays no part. X = 0.25 gives a quarter of 4, which is 1;
    /// X = -3 lies beyond the outermost clip and gives that clip alone, -4; Y = 0.5 gives half of
    /// 10.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.25f, 0f, 1f)]
    [InlineData(-3f, 0f, -4f)]
    [InlineData(0f, 0.5f, 5f)]
    public void ABlendMixesTheNearestClips(float x, float y, float expected)
    {
        Animator animator = Spawn(
            new AnimatorController().Blend(
                "Lean",
                "X",
                "Y",
                (0f, 0f, Slide(0f, 0f)),
                (1f, 0f, Slide(4f, 4f)),
                (-1f, 0f, Slide(-4f, -4f)),
                (0f, 1f, Slide(10f, 10f))
            )
        );
        Host.RunFor(2f);
        animator.SetFloat("X", x);
        animator.SetFloat("Y", y);
        Host.RunFrame();
        Assert.Equal(expected, PartOf(animator).X, 1e-4f);
    }

    [Theory]
    [InlineData(0.3f, -0.2f, 0.4f)]
    [InlineData(0f, 0.1f, -0.2f)]
    [InlineData(3f, 0f, 0f)]
    public void AnArmReachesAsFarAsItCanWithItsElbowTowardsTheHint(float x, float y, float z)
    {
        Transform body = SceneObject.Create("Body").Transform;
        body.SetPositionAndRotation(new Vector3(4f, 5f, 6f), Rotations.Euler(10f, 70f, 0f));
        Transform upper = SceneObject.Create("Upper", body).Transform;
        Transform lower = SceneObject.Create("Lower", upper).Transform;
        Transform hand = SceneObject.Create("Hand", lower).Transform;
        (lower.LocalPosition, hand.LocalPosition) = (new Vector3(0.4f, 0f, 0f), new Vector3(0.3f, 0f, 0f));
        var offset = new Vector3(x, y, z);

        Reach.TwoBone(upper, lower, hand, body.Position + offset, body.Position + Vectors.Down);

        // The arm is 0.4 + 0.3 = 0.7 long. The first two targets lie within reach and must be met;
        // the third, 3 away, is met only as far as 0.7 along its direction.
        Assert.InRange(Vector3.Distance(body.Position + offset.ClampLength(0.7f), hand.Position), 0f, 0.002f);
        // Takes away the part of the elbow's offset that lies along the reach; what is left must
        // point down, towards the hint. For the straight arm almost nothing is left, hence the
        // small allowance above zero.
        Assert.True(Vectors.ProjectOnPlane(lower.Position - body.Position, offset).Y < 0.001f);
    }

    private static AnimationClip Slide(float from, float to) =>
        new AnimationClip(1f) { Linear = true }.Position("Part", (0f, Vector3.UnitX * from), (1f, Vector3.UnitX * to));

    private static Vector3 PartOf(Animator animator) => animator.Transform.Find("Part")!.LocalPosition;

    /// <summary>
    /// AddComponent comes last because it hands back the animator, so Instantiate returns the
    /// copy's animator and not a scene object.
    /// </summary>
    private static Animator Spawn(AnimatorController controller) =>
        Template.Instantiate(
            new SceneObject("Animated")
                .With(new SceneObject("Part"))
                .With(new AE_DisableObject())
                .AddComponent(new Animator { Controller = controller })
        );
}
