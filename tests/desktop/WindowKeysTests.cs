/*
 * Feeds WindowKeys one frame at a time and checks which presses reach the game and when fullscreen
 * is asked for. BeginFrame opens a frame with the state of Alt, the WentDown calls report events
 * inside it, and the answers are read last. Asking Admits about a Return is also what reports that
 * press, so the tuples read FullscreenAsked after it.
 */
using Brantox.Desktop;
using Brantox.Engine.Input;

namespace Brantox.Tests.Desktop;

public sealed class WindowKeysTests
{
    private readonly WindowKeys keys = new();

    [Theory]
    [InlineData(Key.Return)]
    [InlineData(Key.KeypadEnter)]
    public void AReturnThatWentDownWithAltIsNeverTheGamesEvenWhenAltIsLetGoFirst(Key enter)
    {
        keys.BeginFrame(altHeld: true);
        Assert.Equal((false, false, true), (keys.Admits(enter), keys.AdmitsHeld(enter, true), keys.FullscreenAsked));

        // Alt is up but the same Return is still down: the hold stays withheld, and fullscreen is
        // not asked for a second time.
        keys.BeginFrame(altHeld: false);
        Assert.Equal((false, false), (keys.AdmitsHeld(enter, true), keys.FullscreenAsked));

        // Once the Return is seen up the chord is over, so the press in the next frame is the
        // game's again.
        keys.BeginFrame(altHeld: false);
        Assert.False(keys.AdmitsHeld(enter, false));

        keys.BeginFrame(altHeld: false);
        Assert.Equal((true, true, false), (keys.Admits(enter), keys.AdmitsHeld(enter, true), keys.FullscreenAsked));
    }

    [Fact]
    public void AltAndReturnTappedWithinOneFrameAskForFullscreenOnlyWhenAltCameFirst()
    {
        keys.BeginFrame(altHeld: false);
        keys.AltWentDown();
        Assert.Equal(
            (false, false, true),
            (keys.Admits(Key.Return), keys.AdmitsHeld(Key.Return, false), keys.FullscreenAsked)
        );

        keys.BeginFrame(altHeld: false);
        Assert.True(keys.Admits(Key.Return));
        keys.AltWentDown();
        Assert.False(keys.FullscreenAsked);
    }

    [Fact]
    public void AChordThatCameUpAsItsReturnWentDownInTheNextFrameStillAsksForFullscreenOnly()
    {
        keys.BeginFrame(altHeld: false);
        keys.AltWentDown();
        keys.BeginFrame(altHeld: true);
        // Alt is already up when the Return arrives, but it was held in the frame before, and that
        // still makes a chord. One frame later it no longer does.
        keys.BeginFrame(altHeld: false);
        Assert.Equal((false, true), (keys.Admits(Key.Return), keys.FullscreenAsked));

        keys.BeginFrame(altHeld: false);
        Assert.True(keys.Admits(Key.Return));
    }

    [Fact]
    public void F11AsksForFullscreenAndAltLeavesOtherKeysAlone()
    {
        keys.BeginFrame(altHeld: true);
        keys.FullscreenKeyWentDown();
        Assert.Equal(
            (true, true, true),
            (keys.Admits(Key.Space), keys.AdmitsHeld(Key.Space, true), keys.FullscreenAsked)
        );

        keys.BeginFrame(altHeld: false);
        Assert.False(keys.FullscreenAsked);
    }
}
