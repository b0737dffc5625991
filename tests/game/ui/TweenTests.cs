/*
 * Checks how tweens advance: what happens past the end, when one tween stops another, when time
 * stands still and when a set is turned round halfway. Mover supplies a tween from the origin to
 * one unit along X, so the position reads directly as progress. Tests either push a tween by hand
 * with UpdateTween or let the host run frames.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.UI;

namespace Brantox.Tests.UI;

public sealed class TweenTests : EngineTest
{
    [Theory]
    [InlineData(TweenMode.Once, true, 1f, false)]
    [InlineData(TweenMode.Once, false, 0f, false)]
    [InlineData(TweenMode.Loop, true, 0.25f, true)]
    [InlineData(TweenMode.Loop, false, 0.75f, true)]
    [InlineData(TweenMode.PingPong, true, 0.75f, true)]
    [InlineData(TweenMode.PingPong, false, 0.25f, true)]
    public void AnOvershootIsHeldWrappedOrReflected(TweenMode mode, bool forward, float value, bool playing)
    {
        TweenPosition tween = Mover(mode);
        tween.ResetAndPlay(forward);
        // A quarter past the end: Once holds at 1, Loop wraps to 0.25 and PingPong reflects to
        // 0.75. Playing backwards mirrors each value, so Loop gives 1 - 0.25.
        tween.UpdateTween(1.25f);
        Assert.Equal((value, playing), (tween.Transform.LocalPosition.X, tween.isPlaying));
    }

    [Fact]
    public void ATweenStoppedEarlierInTheWalkIsSkippedAndTheRestGoOn()
    {
        (TweenPosition bystander, TweenPosition victim, TweenPosition stopper) = (Mover(), Mover(), Mover());
        // Short enough to finish within the first frame. Its stop event then halts the victim in
        // the middle of the walk, and the bystander must still get its turn.
        stopper.duration = 0.001f;
        stopper.onTweenStop += victim.Stop;
        Array.ForEach([bystander, victim, stopper], tween => tween.Play());
        Host.RunFrame();
        Assert.Equal(0f, victim.time);
        Assert.True(bystander.time > 0f);
    }

    [Fact]
    public void OnlyARealTimeTweenMovesAtTimeScaleZero()
    {
        (TweenPosition scaled, TweenPosition real) = (Mover(), Mover());
        real.ignoreTimeScale = true;
        Clock.TimeScale = 0f;
        scaled.Play();
        real.Play();
        Host.RunFor(0.5f);
        Assert.Equal(0f, scaled.progress);
        Assert.Equal(0.5f, real.progress, 0.02f);
    }

    [Fact]
    public void HidingASetHalfwayTurnsItRoundAndReplacesTheCallback()
    {
        TweenPosition tween = Mover();
        TweenSet set = tween.Owner.AddComponent(new TweenSet { tweens = [tween.Owner], disableOnHide = true });
        Assert.False(set.Owner.ActiveSelf);

        List<string> completed = [];
        set.Show(() => completed.Add("shown"));
        Host.RunFor(0.5f);
        // At 0.5 when it turns, the tween is back at 0.25 a quarter of a second later and ends
        // within the next half second. The callback given to Show is never called.
        set.Hide(() => completed.Add("hidden"));
        Host.RunFor(0.25f);
        Assert.Equal(0.25f, tween.progress, 0.02f);
        Host.RunFor(0.5f);
        Assert.Equal(["hidden"], completed);
        Assert.False(set.Owner.ActiveSelf);
    }

    /// <summary>
    /// Does not play by itself, so each test decides when and in which order tweens start.
    /// </summary>
    private static TweenPosition Mover(TweenMode mode = TweenMode.Once) =>
        SceneObject
            .Create("Mover")
            .AddComponent(
                new TweenPosition
                {
                    to = Vector3.UnitX,
                    mode = mode,
                    playOnAwake = false,
                }
            );
}
