/*
 * Checks the price that Upgrades reports for the next level in each mode, after raising both
 * global upgrade levels by the given number of steps.
 */
using Brantox.Core;
using Brantox.Progression;

namespace Brantox.Tests.Progression;

public sealed class UpgradePriceTests : EngineTest
{
    // Durability grows by a rising step, power-up duration by a fixed one.
    [Theory]
    [InlineData(Upgrades.Mode.Durablity, 0, 150)]
    [InlineData(Upgrades.Mode.Durablity, 1, 155)]
    [InlineData(Upgrades.Mode.Durablity, 2, 165)]
    [InlineData(Upgrades.Mode.Durablity, 19, 1100)]
    [InlineData(Upgrades.Mode.Powerup, 0, 100)]
    [InlineData(Upgrades.Mode.Powerup, 1, 120)]
    [InlineData(Upgrades.Mode.Powerup, 19, 480)]
    [InlineData(Upgrades.Mode.None, 4, 0)]
    public void TheNextLevelOfAGlobalUpgradeCostsByItsLevel(Upgrades.Mode mode, int level, int price)
    {
        // Both levels rise together from zero, so the mode alone picks the formula. At level 19
        // durability costs 150 + 5 × (1 + 2 + ... + 19) = 1100, and power-up duration 100 + 20 ×
        // 19 = 480.
        for (int bought = 0; bought < level; bought++)
        {
            GameData.SetGlobalDurabilityUpgradeLevel();
            GameData.SetPowerupDurationUpgradeLevel();
        }

        // The price has to come from the mode and the level, as the texts and buttons are null
        // here.
        var widget = new Upgrades
        {
            mode = mode,
            priceText = null!,
            coinRoot = null!,
            adRoot = null!,
            maxRoot = null!,
            upgradeButtonCoins = null!,
            upgradeButtonAd = null!,
            coinPercentText = null!,
            adPercentText = null!,
        };

        Assert.Equal(price, widget.totalPrice);
    }
}
