/*
 * Plays through the menu system as a user would: screens and their back stack, dialogs, tutorial
 * tips, fades, scrolling and canvas scale. Most tests begin with ShowMenus, which builds a First
 * and a Second screen and a top bar whose Back button leads to GoBack. Its counter, backPresses,
 * tells a press that reached the button from one that a dialog or fade took. Time passes only
 * through Player and Host, so waits are explicit.
 */
using Brantox.Content.Screens;
using Brantox.Dev;
using Brantox.Engine;
using Brantox.Engine.Input;
using Brantox.Engine.Interface;
using Brantox.Flow;
using Brantox.UI;
using static Brantox.Content.Screens.Kit;

namespace Brantox.Tests.UI;

public sealed class ScreenTests : KitTest
{
    private int backPresses;

    [Fact]
    public void EscapePressesTheBackButtonOnlyWhileAClickCouldReachIt()
    {
        ShowMenus();
        Player.Click("Next");
        // The fade covers the screen, so this Escape must do nothing; the count of 1 at the end
        // confirms it.
        Fader.instance.FadeThrough(() => { });
        Player.Press(Key.Escape);
        Assert.IsType<Second>(Current);

        Player.Until("Back");
        Player.Press(Key.Escape, 1f);
        Assert.IsType<First>(Current);
        Assert.Equal(1, backPresses);
    }

    [Fact]
    public void TheOpeningScreenFindsTheTopBarAwake()
    {
        // The screen is listed ahead of the top bar, whose title it sets as soon as it is enabled.
        Show(Screen("Titled", new Titled()), TopBar());
        Player.Expect("TopBar/Title", "Garage");
    }

    [Fact]
    public void GoingBackStaysPutAtTheBottomOfTheStackAndOverAnUnloadedScene()
    {
        ShowMenus();
        // The first interface is destroyed while its screen may still be on the stack, so going
        // back has to cope with an entry whose scene is gone.
        Scenes.Find("Interface")!.DestroyNow();
        ShowMenus();
        Player.Click("Next");
        // The first click returns to First; the other two find nothing further back and must leave
        // it open.
        for (int i = 0; i < 3; i++)
            Player.Click("Back");
        Assert.IsType<First>(Current);
        Player.Expect("Next");
    }

    [Fact]
    public void ADialogAnswersAClickAtTimeScaleZeroAndEscapeCannotChangeTheAnswer()
    {
        ShowMenus();
        // With game time stopped, the dialog can open and close only if its animation does not
        // depend on the time scale.
        Clock.TimeScale = 0f;
        List<int> results = [];
        UIScreenManager.MessageDialog!.Show("", "Well?", results.Add, "No", "Yes");
        Player.ExpectAbsent("Option2");
        Player.Expect("Close");
        Player.Click("Option1");
        // Escape arrives while the dialog is closing: the answer 1 must stand, and the press must
        // not fall through to Back.
        Player.Press(Key.Escape);
        Player.UntilGone("Dialog");
        Host.RunFor(0.5f);

        Assert.Equal([1], results);
        Assert.Equal(0, backPresses);
        Assert.False(UIScreenManager.MessageDialogActive);
    }

    [Fact]
    public void ADialogHiddenFromOutsideReportsADismissalNotItsLastResult()
    {
        ShowMenus();
        DynamicDialog dialog = UIScreenManager.MessageDialog!;
        List<int> results = [];
        dialog.Show("One", "", results.Add, "OK");
        Player.Click("Option0");
        dialog.Show("Two", "", results.Add, "OK");
        // Switching the object off bypasses the buttons, so the callback gets -1 and not the 0
        // left from the first round.
        dialog.popupDialog.Owner.SetActive(false);
        Assert.Equal([0, -1], results);
    }

    [Fact]
    public void AClosingDialogCanShowItselfAgain()
    {
        ShowMenus();
        DynamicDialog dialog = UIScreenManager.MessageDialog!;
        List<int> results = [];
        // The callback reopens the very dialog that is closing, so finishing the first close must
        // not hide or answer the second.
        dialog.Show("One", "", _ => dialog.Show("Two", "", results.Add, "A", "B"), "OK");
        Player.Click("Option0");
        Player.Until("Header", "Two");
        Player.Click("Option1");
        Host.RunFor(0.5f);
        Assert.Equal([1], results);
        Assert.False(PopupDialog.anInstanceIsActive);
    }

    [Fact]
    public void EscapeClosesOnlyTheNewestOfTwoDialogs()
    {
        ShowMenus(Dialogs(2));
        DynamicDialog[] dialogs = UIScreenManager.MessageDialogs!;
        // They open in array order, so the last is the newest and the only one Escape may close.
        Array.ForEach(dialogs, dialog => dialog.Show("Hello", "", null, "OK"));
        Player.Press(Key.Escape, 1f);
        Assert.Equal([true, false], dialogs.Select(dialog => dialog.active));
        Assert.Equal(0, backPresses);
    }

    [Fact]
    public void EscapeCancelsTheSpendPopupAndLeavesTheScreenBehindIt()
    {
        ShowMenus(SpendConfirmation().Keep(out Transform root));
        new ConfirmationPopup(root).ShowConfirmationPopup("Unlock", "Too dear", "500", PurchaseCurrencyType.Gems);
        Player.Until("ShopButton");
        // In this state the popup offers the shop in place of a confirmation.
        Player.ExpectAbsent("ConfirmButton");
        Player.Press(Key.Escape);
        Player.ExpectAbsent("ShopButton");
        Assert.Equal(0, backPresses);
    }

    [Fact]
    public void ATipLeavesOnlyItsControlsClickableAndPutsThemBackInOrder()
    {
        ShowMenus(TutorialOverlay());
        SceneObject bar = UIScreenManager.instance.Owner.Find("TopBar/TopLeftLayout")!;
        // Reads the children afresh at each call, so the order can be compared before and after
        // the tip.
        string[] Order() => [.. bar.Transform.Children.ToArray().Select(child => child.Name)];
        string[] before = Order();

        // Settings and Back are the only controls lifted above the overlay.
        TutorialHighlighter.instance.HighlightElement(
            "Tip",
            "Here",
            false,
            0f,
            bar.Find("Settings")!,
            bar.Find("Back")!
        );
        Player.Until("TitleBG/Title", "Tip");
        // Shop was not handed over, so the player cannot reach it and the click throws.
        Assert.Throws<JourneyException>(() => Player.Click("Shop"));
        // Back was, so Escape still presses it while the tip is up.
        Player.Press(Key.Escape);
        Assert.Equal(1, backPresses);

        TutorialHighlighter.instance.RemoveHightlights();
        Assert.Equal(before, Order());
        Player.Click("Shop");
    }

    [Fact]
    public void ATipOnARowThatIsStillSlidingInLeavesEveryButtonInItsPlace()
    {
        SceneObject row = Row(
                "Buttons",
                Alignment.BottomRight,
                SecondaryButton("Stay", "Stay"),
                SecondaryButton("Lift", "Lift")
            )
            .SlideIn(Alignment.Bottom);
        Show(Screen("First", new First(), row), TutorialOverlay());
        RectTransform[] buttons = [row.Require<RectTransform>("Stay"), row.Require<RectTransform>("Lift")];
        // The resting places are taken now, after Show has given the slide time to end.
        var places = Array.ConvertAll(buttons, button => button.ScreenCenter);

        // Opening the screen again restarts the slide, and the tip takes its button at once, in
        // the middle of that movement. Both buttons must still end exactly where they rested.
        UIScreenManager.Open<First>();
        TutorialHighlighter.instance.HighlightElement("", "", true, 0f, buttons[1].Owner);
        Host.RunFor(0.5f);
        Assert.Equal(places, buttons.Select(button => button.ScreenCenter));
    }

    [Fact]
    public void AFadeThatIsCutShortStillMakesItsSwitchOnce()
    {
        ShowMenus();
        List<string> switches = [];
        Fader.instance.FadeThrough(() => switches.Add("first"));
        Host.RunFrame();
        // This fade interrupts the first after a single frame. The first one's switch must still
        // run, once and ahead of the second.
        Fader.instance.FadeOut(0.25f, onComplete: () => switches.Add("second"));
        Host.RunFor(1f);
        Assert.Equal(["first", "second"], switches);
        Assert.Equal(Color.Black, Fader.instance.Require<Image>().Color);
    }

    [Fact]
    public void AListScrollsByWheelAndByDragWithoutClickingItsRows()
    {
        List<int> clicked = [];
        SceneObject Entry(int i) => SecondaryButton($"Row{i}", "Row").OnClick(() => clicked.Add(i));
        Show(
            Screen(
                "List",
                new First(),
                Scroller("Scroll", Column("Rows", [.. Enumerable.Range(0, 10).Select(Entry)])).Sized(300f, 300f)
            )
        );
        // Absent here means out of view: the row exists but lies below the visible part.
        Player.ExpectAbsent("Row9");
        Player.Scroll("Scroll", 20f);
        Player.Click("Row9");
        // The drag begins on a row, and must scroll back to the top without counting as a click on
        // it.
        Player.Drag("Row8", new(0f, -900f));
        Player.Until("Row0");
        Assert.Equal([9], clicked);
    }

    /// <summary>
    /// The scale is the smaller of width / 1280 and height / 720. At 1024 by 768 that is 0.8 and
    /// not 1.07; at 2560 by 1080 it is 1.5 and not 2.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1.5f)]
    [InlineData(960, 540, 0.75f)]
    [InlineData(1024, 768, 0.8f)]
    [InlineData(2560, 1080, 1.5f)]
    [InlineData(64, 36, 0.05f)]
    public void TheCanvasAlwaysHasRoomForTheLayout(int width, int height, float scale)
    {
        ShowMenus();
        Display.Resize(width, height);
        Host.RunFrame();
        Assert.Equal(scale, UIScreenManager.instance.Require<Canvas>().ScaleFactor, 0.001f);
    }

    /// <summary>
    /// Extra objects come last, after the screens and the top bar.
    /// </summary>
    private void ShowMenus(params SceneObject[] above) =>
        Show([
            Screen(
                "First",
                new First(),
                Row(
                    "Buttons",
                    Alignment.BottomRight,
                    PrimaryButton("Next", "common.play").OnClick(UIScreenManager.Open<Second>)
                )
            ),
            Screen("Second", new Second()),
            TopBar().Part("TopLeftLayout/Back", back => back.OnClick(GoBack)),
            .. above,
        ]);

    private void GoBack()
    {
        backPresses++;
        UIScreenManager.instance.Back();
    }

    private sealed class Titled : UIScreen
    {
        protected override void OnEnable() => TitleText.instance.SetText(Translation.Get("titletext.garage"));
    }
}
