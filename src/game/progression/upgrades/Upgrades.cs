/*
 * Draws one upgrade widget and sells its next level, with mode choosing between the durability and
 * power-up figures through ByMode. Enabled widgets listen to the static onRefresh event, because
 * one sale changes the wallet, and one video the shared watchedAd flag, for the others as well.
 * Both ways of paying go through UpgradeLevel, which saves, and then RefreshAll, which makes each
 * listening widget run UpgradeState.
 */
using System.Globalization;
using Brantox.Core;
using Brantox.Economy;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Flow;
using Brantox.UI;

namespace Brantox.Progression;

/// <summary>Sells one of the two upgrades that apply to every vehicle, for coins or else for a video.</summary>
public sealed class Upgrades : Component
{
    /// <summary>Only one level is given for a video while the widgets stay up.</summary>
    private static bool watchedAd;

    public Mode mode;
    public required Text priceText;
    public required SceneObject coinRoot;
    public required SceneObject adRoot;
    public required SceneObject maxRoot;
    public required Button upgradeButtonCoins;
    public required Button upgradeButtonAd;
    public required Text coinPercentText;
    public required Text adPercentText;

    private static event Action? onRefresh;

    public enum Mode
    {
        None,
        Durablity,
        Powerup,
    }

    public int basePrice =>
        ByMode(
            CloudSettings.GetInt("upgrade-durability-base-price", 150),
            CloudSettings.GetInt("upgrades-powerup-duration-base-price", 100)
        );

    public int incrementPrice =>
        ByMode(
            CloudSettings.GetInt("upgrade-durability-increment-price", 5),
            CloudSettings.GetInt("upgrades-powerup-duration-increment-price", 20)
        );

    /// <summary>
    /// Durability rises by a growing amount, power-ups by a constant one. At level 3, with a base
    /// of 150 and an increment of 5, durability costs 150 + 5 * 6 = 180; with 100 and 20, a
    /// power-up costs 100 + 20 * 3 = 160.
    /// </summary>
    public int totalPrice => basePrice + incrementPrice * ByMode(level * (level + 1) / 2, level);

    private int level => GetUpgradeLevel();

    private string StatName => mode == Mode.Durablity ? "upgrade_durability" : "upgrade_powerup_duration";

    /// <summary>Brings every widget that is showing up to date with the wallet.</summary>
    public static void RefreshAll() => onRefresh?.Invoke();

    public int GetUpgradeLevel() =>
        ByMode(GameData.GetGlobalDurabilityUpgradeLevel(), GameData.GetPowerupDurationUpgradeLevel());

    public int GetMaxUpgradeLevel() =>
        ByMode(GameData.GetMaxGlobalDurabilityUpgradeLevel(), GameData.GetMaxPowerupDurationUpgradeLevel());

    public void UpgradeState()
    {
        // In mode None the level and the maximum are both 0, so the widget counts as maxed and
        // returns before the division by the maximum.
        bool maxed = level >= GetMaxUpgradeLevel();
        bool affordable = GameData.Currency.coins >= totalPrice;
        bool forVideo = !affordable && !watchedAd && AdMediation.IsRewardedVideoAvailable();
        maxRoot.SetActive(maxed);
        coinRoot.SetActive(!maxed && !forVideo);
        adRoot.SetActive(!maxed && forVideo);
        if (maxed)
            return;

        // In whole numbers: single precision shows level 53 of 100 as 52%.
        coinPercentText.Value = adPercentText.Value = FormattableString.Invariant(
            $"+{(level + 1) * 100 / GetMaxUpgradeLevel()}%"
        );
        priceText.ShowNumber(totalPrice);
        priceText.Color = affordable ? Color.White : Color.Red;
        upgradeButtonCoins.Interactable = affordable;
        upgradeButtonAd.Interactable = forVideo;
        if (!affordable)
            upgradeButtonCoins.Require<TweenScale>("Percent").Stop();
    }

    public void PurchaseWithCoins()
    {
        // Read once, and before UpgradeLevel, because the price depends on the level that is about
        // to change.
        int price = totalPrice;
        if (GameData.Currency.coins >= price)
        {
            UpgradeSales.Charge(price, StatName, (level + 1).ToString(CultureInfo.InvariantCulture));
            UpgradeLevel();
        }

        RefreshAll();
    }

    public void ProcessAd()
    {
        if (NoVideoNotice.ShownUnlessReady())
            return;
        // Kept so that OnClosed frees the same screen that was blocked, even if another has become
        // current meanwhile.
        UIScreen? screen = UIScreenManager.instance.current;
        upgradeButtonAd.Require<TweenScale>("Percent").Stop();
        screen?.EnableInteraction(false);
        RewardedVideo.Show("upgrade_purchase", PurchaseWithAd, OnClosed, rewardName: "Credits");

        void OnClosed()
        {
            screen?.EnableInteraction(true);
            GameManager.DelayInterstitialAd();
        }
    }

    protected override void Wake()
    {
        upgradeButtonCoins.Clicked += PurchaseWithCoins;
        upgradeButtonAd.Clicked += ProcessAd;
    }

    protected override void OnEnable()
    {
        UpgradeState();
        onRefresh += UpgradeState;
    }

    protected override void OnDisable()
    {
        onRefresh -= UpgradeState;
        // The flag is static, so closing one widget lets the others offer a video again at their
        // next refresh.
        watchedAd = false;
    }

    private int ByMode(int durability, int powerup) =>
        mode switch
        {
            Mode.Durablity => durability,
            Mode.Powerup => powerup,
            _ => 0,
        };

    private void PurchaseWithAd()
    {
        // Set before the refresh, so the other widgets withdraw their video offers too.
        watchedAd = true;
        UpgradeLevel();
        RefreshAll();
    }

    private void UpgradeLevel()
    {
        // Without this, None would fall to the else branch and raise the power-up level.
        if (mode == Mode.None)
            return;

        BrantoxMissions.AddStat(StatName);
        if (mode == Mode.Durablity)
            GameData.SetGlobalDurabilityUpgradeLevel();
        else
            GameData.SetPowerupDurationUpgradeLevel();
        // Charge does not save, so this also stores the coins it took.
        GameData.Save(sync: false);
    }
}
