/*
 * Names the rewarded placements and looks up the reward amount that the cloud settings hold for
 * one.
 */
using Brantox.Core;

namespace Brantox.Economy;

/// <summary>The placements at which rewarded videos are played.</summary>
public static class BrantoxAdUnits
{
    public const string REVIVE_PLACEMENT = "revive";
    public const string VEHICLE_TRIAL_PLACEMENT = "vehicle-trial";
    public const string SHOP_COINS = "shop-coins";
    public const string LOOTBOX_CREATE = "lootbox-create";
    public const string LOOTBOX_OPEN = "lootbox-open";
    public const string LOOTBOX_UPGRADE = "lootbox-upgrade";
    public const string VEHICLE_SCREEN_LOOTBOX = "lootbox-vehicle-screen";
    public const string HIGHSCORE_REWARD_DOUBLE_PLACEMENT = "new_highscore_doubler";

    // Formats that take the prize's tier and its amount.
    public const string DAILY_REWARD_COINS = "dailyreward-{0}-coins-{1}";
    /// <summary>
    /// Tier 2 and amount 50, for example, give "dailyreward-2-gems-50".
    /// </summary>
    public const string DAILY_REWARD_GEMS = "dailyreward-{0}-gems-{1}";
    public const string DAILY_REWARD_LOOTBOX = "dailyreward-{0}-lootbox-{1}";

    /// <summary>
    /// The placement becomes part of the key, so "revive" is read under "ads-rewards--revive", with
    /// the given reward as the fallback. Renaming a placement therefore also changes which setting
    /// is read.
    /// </summary>
    public static int GetCloudReward(string placement, int reward) =>
        CloudSettings.GetInt("ads-rewards--" + placement, reward);
}
