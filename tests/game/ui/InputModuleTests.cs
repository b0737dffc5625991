/*
 * Drives the event system with simulated keys, axes, mouse and touches, and checks what the input
 * modules make of them. Each test places controls at known rectangles, sets the input state, lets
 * the host run frames so that the modules read it, then looks at the selection or the control's
 * value.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Input;
using Brantox.Engine.Interface;
using Brantox.Tests.Interface;
using Brantox.UI;

namespace Brantox.Tests.UI;

public sealed class InputModuleTests : InterfaceTest
{
    [Theory]
    [InlineData(0f, 10)]
    [InlineData(480f, 30)]
    public void TheDragThresholdGrowsWithTheScreenDensity(float dpi, int threshold)
    {
        (var usual, Display.Dpi) = (Display.Dpi, dpi);
        Host.RunFrame();
        // The density is static and would leak into other tests, so it is put back before the
        // assertion can throw.
        Display.Dpi = usual;

        Assert.Equal(threshold, Events.DragThreshold);
    }

    /// <summary>
    /// A sum of 0.2 is dropped while 0.3 counts as a full step of 1; opposite pushes of 1 and -1
    /// cancel out.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0f, 0f)]
    [InlineData(0.3f, 0f, 1f)]
    [InlineData(1f, -1f, 0f)]
    public void TwoPairsOfAxesAddUpPastTheDeadZone(float stick, float pad, float expected)
    {
        Module.horizontalAxis2 = "5th axis";
        Controls.SetPadAxis(PadAxis.LeftStickX, stick);
        Controls.SetPadAxis(PadAxis.DirectionPadX, pad);
        Host.RunFrame();

        Assert.Equal(new Vector2(expected, 0f), Module.GetRawMoveVector());
    }

    [Fact]
    public void AHeldDirectionStepsOnceThenRepeatsAndSubmitPresses()
    {
        var pressed = -1;
        var buttons = Enumerable
            .Range(0, 6)
            .Select(i => Control(new Button { Clicked = () => pressed = i }, new Rect(i * 100f, 0f, 90f, 90f)))
            .ToArray();
        buttons[0].Select();

        Controls.SetKey(Key.RightArrow, true);
        Host.RunFor(0.45f);
        Assert.Same(buttons[1].Owner, Events.Selected);
        // By 0.45 seconds the held key has made one step, to button 1. Two repeats follow before
        // 0.7 seconds, which brings the selection to button 3.
        Host.RunFor(0.25f);
        Controls.SetKey(Key.RightArrow, false);
        Controls.SetKey(Key.Return, true);
        Host.RunFrame();

        Assert.Equal(3, pressed);
    }

    [Fact]
    public void ASliderLetGoOutOfFocusDoesNotStickToTheMouse()
    {
        var slider = Control(new Slider(), new Rect(0f, 0f, 100f, 20f));
        Mouse(25f, 10f, down: true);
        // The release happens while the application is out of focus, the moment at which a drag
        // could be left hanging.
        App.HasFocus = false;
        Mouse(25f, 10f, down: false);
        App.HasFocus = true;

        // The mouse now moves with its button up: a drag still alive would pull the slider from
        // 0.25 to about 0.9.
        Mouse(90f, 10f, down: false);

        Assert.Equal(0.25f, slider.Value, 0.001f);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("", false)]
    public void TheSubmitKeyCountsOnlyWithoutASubmitButton(string? submitButton, bool submits)
    {
        var toggle = Control(new Toggle(), new Rect(0f, 0f, 90f, 90f));
        toggle.Select();
        (Module.submitButton, Module.submitButtonKC) = (submitButton, Key.KeypadEnter);

        Controls.SetKey(Key.KeypadEnter, true);
        Host.RunFrame();

        Assert.Equal(submits, toggle.IsOn);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATapClicksOnceAndLeavesNothingHighlighted(bool touchOnlyModule)
    {
        var toggle = Control(new Toggle(), new Rect(0f, 0f, 90f, 90f));
        Module.DisableMouse();
        Module.Enabled = !touchOnlyModule;
        // In the first case both modules are enabled and see the same tap. Handling it twice would
        // flip the toggle on and off again, so IsOn at the end also proves a single click.
        Events.Owner.AddComponent(new VorbexTouchInputModule { forceModuleActive = true });

        Controls.SetTouch(new Touch(0, new Vector2(40f), TouchPhase.Began));
        Host.RunFor(0.1f);
        Assert.False(toggle.IsOn);
        Controls.SetTouch(new Touch(0, new Vector2(40f), TouchPhase.Ended));
        Host.RunFor(0.1f);

        Assert.Equal((true, SelectionState.Normal), (toggle.IsOn, toggle.State));
    }
}
