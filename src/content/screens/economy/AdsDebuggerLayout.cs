using Brantox.Economy;
using Brantox.Engine;
using static Brantox.Content.Screens.Kit;

namespace Brantox.Content.Screens;

/// <summary>The testers' lines about interstitials, at the right edge.</summary>
public static class AdsDebuggerLayout
{
    public static SceneObject Build() =>
        Group("AdsDebugger", Label("Text", "", 18f).Outlined().Aligned(Anchor.Right).At(Anchor.Right))
            .With(new AdsDebugger());
}
