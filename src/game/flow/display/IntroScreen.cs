/*
 * Lets a press anywhere skip the intro, and closes the measurement of the time between runs.
 * SkipIntro raises GameManager.skipIntro from within the transition's callback and then reveals
 * the screen again.
 */
using Brantox.Core;
using Brantox.Engine.Interface;
using Brantox.UI;

namespace Brantox.Flow;

/// <summary>Covers the intro: the whole screen is a skip button, and it shows the time of day as a title.</summary>
public sealed class IntroScreen : UIScreen
{
    public static IntroScreen instance = null!;

    public required Text title;

    private Button skipButton = null!;

    public void SkipIntro()
    {
        // The very first run has to be watched through: until a game has been played, presses are
        // ignored.
        if (GameData.RankData.gameDataState == GameDataState.FirstRun && !GameManager.firstGamePlayed)
            return;

        Transitions.Leave(() =>
        {
            GameManager.skipIntro = true;
            Transitions.Reveal(withSound: true);
        });
    }

    public void DisplayTitle(string text, float delay, float duration) => Titles.Show(title, text, delay, duration);

    protected override void Wake()
    {
        instance = this;
        skipButton = Require<Button>();
        skipButton.Clicked += SkipIntro;
    }

    protected override void OnEnable()
    {
        Gamepad.SetFirstButtonForNavigation(skipButton);
        // Stopping the timer also ensures that one wait is noted only once, as a later enabling
        // finds it no longer running.
        if (GameOverScreen.betweenTimer is not { IsRunning: true } timer)
            return;

        timer.Stop();
        GameManager.NoteTimeBetweenRuns(timer.Seconds);
    }
}
