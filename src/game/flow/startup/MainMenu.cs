/*
 * Drives the title screen and hands over to the game scene through LoadingBar.LoadGameSequence.
 * StartGame gets there by way of EnterFreePlay, which skips the tutorial and saves first;
 * LoadLevel only leaves the screen. Both share the loading flag, which is never cleared, so one
 * menu starts at most one load.
 */
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Interface;
using Brantox.UI;

namespace Brantox.Flow;

/// <summary>The title scene's menu: the play buttons, the text that greets a new player, and the developer buttons.</summary>
public sealed class MainMenu : Component
{
    public static RealStopwatch? timer;

    public SceneObject? introText;
    public required SceneObject resetButton;
    public required SceneObject unlockButton;
    public required SceneObject skipTutorialButton;
    public bool cheatsEnabled;

    private Button playbuttonIntro = null!;
    private Button playbutton = null!;
    private bool loading;

    public static void stopTimer() => timer?.Stop();

    public static long getTimer() => timer?.Milliseconds ?? 0;

    public void StartGame()
    {
        timer = new RealStopwatch();
        if (loading)
            return;

        loading = true;
        // Run on the shell, which outlives the title scene that this menu belongs to.
        Global.instance.StartRoutine(EnterFreePlay());
    }

    public void LoadLevel()
    {
        if (loading)
            return;

        loading = true;
        Transitions.Leave(LoadingBar.LoadGameSequence);
    }

    public void DismissIntroText()
    {
        Transitions.Switch(() => introText?.SetActive(false));
        SetFirstButton();
    }

    public void ResetSaveData()
    {
        GameData.ResetSaveData();
        Preferences.SetFloat("bestDistance", 0f);
        Preferences.Delete("PlayerRank");
        Preferences.Delete("CurrentXP");
    }

    public void UnlockEverything()
    {
        GameData.UnlockEverything();
        GameData.Save(sync: false);
    }

    /// <summary>
    /// EnterFreePlay calls this too, so a change here reaches everyone who starts through
    /// StartGame.
    /// </summary>
    public void SkipTutorial()
    {
        GameData.RankData.gameDataState = GameDataState.FreePlay;
        GameData.RemoveLootBox(0);
        GameData.RemoveLootBox(1);
        GameData.Save(sync: false);
    }

    protected override void Wake()
    {
        playbuttonIntro = Require<Button>("Intro/PlayButton (1)");
        playbutton = Require<Button>("PlayButton");
        // These hold for the whole application, so a time scale left over from elsewhere is put
        // back to normal here.
        App.TargetFrameRate = 60;
        Clock.TimeScale = 1f;
        Quality.ShadowDistance = 25f;
    }

    protected override void OnEnable()
    {
        SetFirstButton();
        // Either condition is enough: with the setting off, a player with 0 runs keeps the text
        // and one with 1 run does not.
        if (CloudSettings.GetBoolean("splash__skip_title", false) || GameManager.NumberOfRuns > 0)
            introText?.SetActive(false);
        ShowDeveloperButtons();
    }

    /// <summary>
    /// Repeated each frame so that a change of cheatsEnabled shows without enabling the menu again.
    /// </summary>
    protected override void LateUpdate() => ShowDeveloperButtons();

    private IEnumerator<Wait> EnterFreePlay()
    {
        yield return Transitions.Leave();
        yield return Wait.Frame;
        SkipTutorial();
        LoadingBar.LoadGameSequence();
    }

    /// <summary>
    /// A missing intro text fails the pattern just as a hidden one does, and both give the plain
    /// play button.
    /// </summary>
    private void SetFirstButton() =>
        Gamepad.SetFirstButtonForNavigation(introText is { ActiveSelf: true } ? playbuttonIntro : playbutton);

    private void ShowDeveloperButtons()
    {
        resetButton.SetActive(cheatsEnabled);
        unlockButton.SetActive(cheatsEnabled);
        skipTutorialButton.SetActive(cheatsEnabled);
    }
}
