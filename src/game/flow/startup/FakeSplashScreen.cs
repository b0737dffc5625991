using Brantox.Core;
using Brantox.Engine.Interface;
using Brantox.UI;

namespace Brantox.Flow;

/// <summary>A stand-in for the splash inside a menu scene: it fades in and goes straight on to the garage.</summary>
public sealed class FakeSplashScreen : UIScreen
{
    public static bool hasInitialised;

    /// <summary>The animation's last event, which has nothing to load here.</summary>
    public void LoadNextScene() { }

    protected override void Wake() => Require<Image>("LoadingBar").FillAmount = 0f;

    protected override void Start()
    {
        Analytics.OpenScreen("FakeSplash");
        hasInitialised = true;
        Transitions.Reveal();
        UIScreenManager.Open<SummaryScreen>();
    }
}
