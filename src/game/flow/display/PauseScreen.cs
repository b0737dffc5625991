using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Replay;
using Brantox.Services;
using Brantox.UI;
using Brantox.World;

namespace Brantox.Flow;

/// <summary>The pause menu: resume, a music switch and the way home. Leaving from here banks nothing.</summary>
public sealed class PauseScreen : UIScreen
{
    public required Button resumeButton;
    public required Button musicButton;
    public required Button homeButton;
    public required SceneObject musicDisabledObject;

    /// <summary>What leaving a run forfeits; a watched replay has nothing to forfeit.</summary>
    public required SceneObject warning;

    // Home takes a fade; a second press of home or resume meanwhile would count the run twice or resume a dead run.
    private bool leaving;

    public void ResumeGame()
    {
        if (leaving)
            return;

        // Un-paused outright rather than toggled, so a resume that comes twice cannot pause the run again.
        GameManager.Pause(false);
        UIScreenManager.Open<GamePlayScreen>();
    }

    public void ToggleMusic()
    {
        AudioManager.instance.ToggleMusic();
        ShowMusicState();
    }

    public void GoHome()
    {
        if (leaving)
            return;

        leaving = true;
        BrantoxReplayManager.NotifyOnGameEnd();
        Platform.Get<ISystemShell>().KeepScreenLit = false;
        GameManager.ProcessInterstitial(true);
        Transitions.Leave(LeaveScene);
    }

    public void SetFirstButtonForNavigation() => Gamepad.SetFirstButtonForNavigation(resumeButton);

    protected override void Wake()
    {
        resumeButton.Clicked += ResumeGame;
        musicButton.Clicked += ToggleMusic;
        homeButton.Clicked += GoHome;
        ShowMusicState();
    }

    protected override void OnEnable()
    {
        ScoreMessageManager.instance.OrNull()?.SetDisplay(false);
        warning.SetActive(!BrantoxReplayManager.RunIsWatched());
        SetFirstButtonForNavigation();
    }

    protected override void OnDisable() => ScoreMessageManager.instance.OrNull()?.SetDisplay(true);

    private static void LeaveScene()
    {
        GameManager.Pause(false);
        TrackBuilder.instance.OrNull()?.ResetPool();
        bool freePlay = GameData.RankData.gameDataState == GameDataState.FreePlay;
        BridgeScene.LoadNext(freePlay ? GameManager.HOME_SCENE_INDEX : GameManager.TITLE_SCENE_INDEX, showAd: true);
    }

    private void ShowMusicState() => musicDisabledObject.SetActive(!AudioManager.instance.musicEnabled);
}
