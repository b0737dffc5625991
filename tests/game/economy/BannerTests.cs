/*
 * Fills a three-slot banner strip repeatedly and checks which types appear, that banners react to
 * clicks, and that the choice rotates. Banner ids are a type name plus one digit, so cutting the
 * last character yields the type. The filled banners are removed after a round, which frees the
 * slots for the next one.
 */
using Brantox.Content.Sounds;
using Brantox.Economy;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Tests.UI;
using static Brantox.Content.Screens.Kit;

namespace Brantox.Tests.Economy;

public sealed class BannerTests : KitTest
{
    private static readonly string[] Ids = ["Earn1", "Earn2", "Spend1", "Promo1", "Promo2", "Promo3", "Promo4"];

    [Theory]
    [InlineData(true, "Earn Spend Promo")]
    [InlineData(false, "Spend Promo Promo")]
    public void TheStripIsFilledByTypeAndRotates(bool canEarn, string expected)
    {
        var strip = new BannerSystem();
        SceneObject[] slots = [.. Enumerable.Range(0, 3).Select(i => Area($"Slot{i}", 200f, 100f))];
        SceneObject[] banners = [.. Ids.Select(id => Group(id, Group("OnAppear", Label("Text"))).Clickable().Hidden())];
        Scenes.Add(SoundSystems.Build());
        Show(Row("Strip", [.. slots, Group("Banners", banners)]).With(strip));
        string? clicked = null;
        foreach (string id in Ids)
            strip.AddBanner(
                Enum.Parse<BannerSystem.BannerType>(id[..^1]),
                id,
                () => clicked = id,
                _ => canEarn || id[0] != 'E'
            );

        HashSet<string> seen = [];
        for (int fill = 0; fill < 8; fill++)
        {
            List<string> added = [];
            strip.FillComplete(added.Add);
            Host.RunFor(0.5f);
            Assert.Equal(expected, string.Join(' ', added.Distinct().Select(id => id[..^1])));
            Player.Click(added[2]);
            Assert.Equal(added[2], clicked);
            strip.RefreshControllerNavigation([], []);
            // Controller navigation must follow the slots: right of the first banner comes the
            // second.
            Assert.Equal(added[1], strip.banners[added[0]].root.Require<Button>().Navigation.Right?.Name);
            seen.UnionWith(added);
            added.ForEach(id => strip.RemoveBanner(strip.banners[id]));
        }
        // Eight fills must bring up all seven banners, or the five that remain without Earn. With
        // one Promo per fill, the four Promos alone need four fills.
        Assert.Equal(canEarn ? 7 : 5, seen.Count);
    }
}
