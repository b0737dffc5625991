using Brantox.Engine.Input;

namespace Brantox.Tests.Input;

public sealed class ControlsTests : EngineTest
{
    [Fact]
    public void ATapBetweenTwoFramesIsSeenOnce()
    {
        Controls.SetKey(Key.Escape, true);
        Controls.SetKey(Key.Escape, false);

        // Press and release arrive in the same gap but are spread over two frames; the third shows
        // that neither is repeated.
        Assert.Equal(["pressed", "released", ""], [Next(Key.Escape), Next(Key.Escape), Next(Key.Escape)]);
    }

    [Fact]
    public void AQuickSecondPressIsNotLost()
    {
        Controls.SetKey(Key.Space, true);
        // This frame uses up the first press, so the release and second press below start from a
        // held key.
        Host.RunFrame();
        Controls.SetKey(Key.Space, false);
        Controls.SetKey(Key.Space, true);

        Assert.Equal(["released", "pressed", ""], [Next(Key.Space), Next(Key.Space), Next(Key.Space)]);
    }

    [Theory]
    [InlineData(Key.LeftArrow, Key.A)]
    [InlineData(Key.RightArrow, Key.D)]
    [InlineData(Key.JoystickButton7, Key.Escape)]
    public void AStandInPressesItsKeyInTheSameFrame(Key standIn, Key key)
    {
        Controls.SetKey(standIn, true);

        Assert.Equal("pressed", Next(key));
    }

    /// <summary>
    /// A stick at 0.2 steers nothing while 0.7 counts as holding D, so the threshold lies between
    /// them. The named axis passes the value on unchanged in both cases.
    /// </summary>
    [Theory]
    [InlineData(PadAxis.LeftStickX, 0.2f, false, 0.2f)]
    [InlineData(PadAxis.LeftStickX, 0.7f, true, 0.7f)]
    [InlineData(PadAxis.DirectionPadX, 1f, true, 1f)]
    public void APadSteersAndItsNamedAxisStaysAnalogue(PadAxis axis, float value, bool steers, float horizontal)
    {
        Controls.SetPadAxis(axis, value);
        Host.RunFrame();

        Assert.Equal((steers, false), (Controls.IsHeld(Key.D), Controls.IsHeld(Key.A)));
        Assert.Equal(horizontal, Controls.RawAxis("Horizontal"));
    }

    // Space chooses a screen's main button, whichever control has the focus, so it must not also submit that one.
    [Theory]
    [InlineData(Key.Return, true)]
    [InlineData(Key.JoystickButton0, true)]
    [InlineData(Key.Space, false)]
    public void OnlyReturnAndAPadsASubmit(Key key, bool submits)
    {
        Controls.SetKey(key, true);
        Host.RunFrame();

        Assert.Equal(submits, Controls.WasButtonPressed("Submit"));
    }

    /// <summary>
    /// Each call moves time on by one frame, so the order of calls in a test is the order of
    /// frames.
    /// </summary>
    private string Next(Key key)
    {
        Host.RunFrame();
        return Controls.WasPressed(key) ? "pressed"
            : Controls.WasReleased(key) ? "released"
            : "";
    }
}
