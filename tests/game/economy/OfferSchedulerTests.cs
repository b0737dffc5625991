/*
 * Checks when OfferPopupController picks an offer and which one it prefers. Next lets time pass,
 * asks for one offer of a group and returns its tag, or an empty string when none is due. The
 * order of the Next calls is therefore part of the test, since time and view counts build up.
 */
using Brantox.Economy;
using static Brantox.Economy.OfferPopupController;

namespace Brantox.Tests.Economy;

public sealed class OfferSchedulerTests : EngineTest
{
    [Fact]
    public void AnOfferWaitsOutItsWarmUpAndCoolOffUnasked()
    {
        int asked = 0;
        // Trace: 0.9 s is within the warm-up, 1.1 s shows it, 1.9 s later it is still cooling off,
        // 2.1 s later it shows again. The condition counts its calls, and two calls prove it is
        // not consulted while waiting.
        AddOffer("slow", null, () => ++asked > 0, cooloffInSeconds: 2f, warmupInSeconds: 1f);

        Assert.Equal(["", "slow", "", "slow"], [Next(0.9f), Next(0.2f), Next(1.9f), Next(0.2f)]);
        Assert.Equal(2, asked);
    }

    [Fact]
    public void ANegativeCoolOffShowsOnceAndOnlyTheFirstOfATagIsSwitched()
    {
        AddOffer("twin", null, () => true, group: 1);
        AddOffer("twin", null, () => true, cooloffInSeconds: -1f);
        // An offer without a condition is not shown, which the final empty result confirms.
        AddOffer("untested", null, null);
        SetDisabled("twin");

        Assert.Equal(["", "twin", ""], [Next(group: 1), Next(), Next()]);
    }

    [Fact]
    public void TheLeastSeenGoFirstAndAHigherPriorityPullsAwayOnceSeen()
    {
        foreach (string tag in (string[])["a", "b", "c"])
            AddOffer(tag, null, () => true);
        Assert.Equal(["a", "b", "c"], new[] { Next(), Next(), Next() }.Order());

        // Two views against one would put it last among equals, yet priority outranks the view
        // count.
        AddOffer("urgent", null, () => true, priority: 1).views = 2;
        Assert.All([Next(), Next(), Next()], tag => Assert.Equal("urgent", tag));
    }

    private string Next(float afterSeconds = 0.1f, int group = 0)
    {
        Host.RunFor(afterSeconds);
        OfferPopupController.Offer? shown = null;
        ShowAnOffer(offer => shown = offer, group, minimumPriority: 0);
        return shown?.tag ?? "";
    }
}
