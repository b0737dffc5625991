/*
 * Checks that the age question appears only when its setting is on, and that a confirmed age above
 * zero is kept and announced. AskForAge has to put the setting in force before TryToShow is
 * called.
 */
using Brantox.Content.Screens;
using Brantox.Core;
using Brantox.Desktop;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Flow;
using Brantox.Services;
using Brantox.Tests.UI;
using Brantox.UI;

namespace Brantox.Tests.Services;

public sealed class AgeEntryTests : KitTest
{
    [Fact]
    public void TheQuestionIsAskedOnlyWhenTheSettingSaysSo()
    {
        Show(AgeEntryLayout.Build());

        Assert.False(AgeEntry.TryToShow());
        Assert.False(AgeEntry.CurrentlyShowing);
    }

    [Fact]
    public void AnAgeAboveZeroCanBeConfirmedAndIsKeptAndAnnounced()
    {
        AskForAge();
        Show(AgeEntryLayout.Build());
        List<int> announced = [];
        // No age is known yet, so the callback waits for the answer; once one is kept, the same
        // method returns it directly.
        AgeEntry.GetPlayerAge(announced.Add);

        Assert.True(AgeEntry.TryToShow());
        Player.Expect("Header/Text", Translation.Get("ageeantry.title"));
        Player.ExpectAbsent("Options/0");
        var slider = AgeEntry.instance!.Require<Slider>("Dialog/Content/Slider");
        slider.Value = 15f;
        Player.Expect("Content/Text", "15");
        // Going back to zero shows that the button is withdrawn again, not merely missing at the
        // start.
        slider.Value = 0f;
        Player.ExpectAbsent("Options/0");
        slider.Value = 15f;
        Player.Click("Options/0");
        Player.UntilGone("Dialog");

        Assert.Equal([15], announced);
        Assert.Equal(15, AgeEntry.GetPlayerAge(null));
        Assert.False(AgeEntry.CurrentlyShowing);
        Assert.False(AgeEntry.TryToShow());
    }

    private void AskForAge()
    {
        // The file must be in place before CloudSettings.Setup, and the host then runs a little
        // over 10 seconds before the setting is relied on.
        File.WriteAllText(
            Path.Combine(PlayerFiles.Data, LocalRemoteSettings.FileName),
            """{ "ask-for-age--android": true }"""
        );
        SceneObject.Create("Shell").AddComponent<Global>();
        CloudSettings.Setup();
        Host.RunFor(10.2f);
    }
}
