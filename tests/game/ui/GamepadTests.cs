/*
 * Tests how a controller or TV remote comes into use, moves the selection, submits, and drives
 * scrolling lists. ShowButtons lays out a Left and a Right button, names the joystick and starts
 * Gamepad with Left as its first button. The buttons log their names in pressed, which the
 * navigation test compares with the expected order at its end.
 */
using System.Numerics;
using Brantox.Content.Screens;
using Brantox.Engine;
using Brantox.Engine.Input;
using Brantox.Engine.Interface;
using Brantox.UI;
using static Brantox.Content.Screens.Kit;

namespace Brantox.Tests.UI;

public sealed class GamepadTests : KitTest
{
    private readonly List<string> pressed = [];

    /// <summary>
    /// A stick counts somewhere between 0.4 and 0.6. A device whose name contains "android", in
    /// whatever case, ignores the stick and answers to KeypadEnter instead.
    /// </summary>
    [Theory]
    [InlineData("Some Pad", 0.4f, Key.None, false)]
    [InlineData("Some Pad", 0.6f, Key.None, true)]
    [InlineData("Some Pad", 0f, Key.KeypadEnter, false)]
    [InlineData("my ANDROID tv remote", 0.6f, Key.None, false)]
    [InlineData("my ANDROID tv remote", 0f, Key.KeypadEnter, true)]
    [InlineData("", 0.6f, Key.None, false)]
    public void ADeviceComesIntoUseByItsOwnControlsAndEscapeEndsThat(string name, float stick, Key key, bool inUse)
    {
        ShowButtons(name);
        Controls.SetPadAxis(PadAxis.LeftStickY, stick);
        Player.Press(key);
        Assert.Equal(inUse, Gamepad.UsingGamepad());

        // The stick is centred before Escape, so that a tilt still held cannot count as fresh use.
        Controls.SetPadAxis(PadAxis.LeftStickY, 0f);
        Player.Press(Key.Escape);
        Assert.False(Gamepad.UsingGamepad());
    }

    [Fact]
    public void AControllerMovesSubmitsAndGetsItsPlaceBackAfterADialog()
    {
        ShowButtons("Some Pad");
        Player.Press(Key.JoystickButton3);
        // A fifth of a second of tilt moves one step, from Left to Right.
        Controls.SetPadAxis(PadAxis.LeftStickX, 1f);
        Host.RunFor(0.2f);
        Controls.SetPadAxis(PadAxis.LeftStickX, 0f);
        Player.Press(Key.JoystickButton0);

        UIScreenManager.MessageDialog!.Show("Sure?", "", result => pressed.Add($"{result}"), "Yes");
        Player.Press(Key.JoystickButton1, 0.5f);
        // After two pops the submit lands on Left, the button set first, although Right was the
        // last one pressed before the dialog.
        Gamepad.PopFirstButtonForNavigation();
        Gamepad.PopFirstButtonForNavigation();
        Player.Press(Key.JoystickButton0);
        Assert.Equal(["Right", "-1", "Left"], pressed);
    }

    [Fact]
    public void AListFollowsItsSelectedRowAndOneThatFitsStaysStill()
    {
        SceneObject List(string name, int rows) =>
            Scroller(
                    name,
                    Column("Rows", [.. Enumerable.Range(0, rows).Select(i => SecondaryButton($"Row{i}", "Row"))])
                )
                .Sized(300f, 300f);
        Show(
            Screen(
                "Lists",
                new First(),
                Row("Both", List("Long", 10).Keep(out ScrollView tall), List("Short", 1).Keep(out ScrollView brief))
            )
        );

        // Ten rows overflow the 300-unit box, so Row9 comes into view only if the list scrolls to
        // the selection.
        tall.Require<Button>("Rows/Row9").Select();
        Player.Expect("Row9");
        Vector2 resting = brief.Content.AnchoredPosition;
        brief.Require<Button>("Rows/Row0").Select();
        Host.RunFor(0.5f);
        Assert.Equal(resting, brief.Content.AnchoredPosition);
    }

    private void ShowButtons(string joystick)
    {
        // The name serves as object name, label and log entry alike.
        SceneObject Choice(string name) => SecondaryButton(name, name).OnClick(() => pressed.Add(name));
        Show(
            Screen(
                "Pad",
                new First(),
                Row("Buttons", Alignment.Center, Choice("Left").Keep(out Button first), Choice("Right"))
            )
        );
        // The joystick is named before Gamepad is created, and the first button can be given only
        // after that.
        Controls.SetJoysticks(joystick);
        Gamepad.Create();
        Gamepad.SetFirstButtonForNavigation(first);
        Host.RunFor(1f);
    }
}
