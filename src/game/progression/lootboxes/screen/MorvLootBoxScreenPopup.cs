/*
 * Describes the current box and, if a video can raise its tier, the next one beside it. It runs
 * again after an upgrade with upgradeAvailable false, which turns the texts back to a plain
 * opening.
 */
using Brantox.Core;
using Brantox.Engine.Interface;
using Brantox.UI;

namespace Brantox.Progression;

/// <summary>The offer that sets a box beside the one it could become.</summary>
public sealed class MorvLootBoxScreenPopup : LootBoxScreenPopup
{
    public required Image lootBoxUpgradedImage;

    public override string template => "0";

    public override void SetLootBox(LootBox lootBox, int index, bool upgradeAvailable)
    {
        // The base call fills in the title and picture that both cases share.
        base.SetLootBox(lootBox, index, upgradeAvailable);
        int tier = (int)lootBox.tier;
        // This also guards the tier + 1 lookups below, which are made only for Silver or lower.
        bool upgradable = upgradeAvailable && CanUpgrade(lootBox);
        string name = Translation.Get(LootBox.tierTitleKeys[tier]);

        description.Value = upgradable
            ? Translation.Format("popup.upgrade.chest.2", name)
            : Translation.Get("popup.cosmetics");
        openLootBoxButton.Require<Text>("Text").Value = Translation.Get(
            upgradable ? "popup.dontupgrade" : "reward.open"
        );
        lootBoxCardTypeText.Value = LootBox.tierContents[tier];
        lootBoxUpgradedImage.SetActiveContent(upgradable ? parent.lootBoxSprites[tier + 1] : null);
        Require<Text>("UpgradeCardContents").SetActiveContent(upgradable ? LootBox.tierContents[tier + 1] : null);
    }
}
