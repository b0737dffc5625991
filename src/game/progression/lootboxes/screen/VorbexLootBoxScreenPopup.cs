using Brantox.Core;
using Brantox.Economy;
using Brantox.Engine;
using Brantox.Engine.Animation;
using Brantox.Engine.Interface;
using Brantox.UI;

namespace Brantox.Progression;

/// <summary>The offer that fans out cards of rare parts which the player has yet to win.</summary>
public sealed class VorbexLootBoxScreenPopup : LootBoxScreenPopup
{
    private const float AttractDelaySeconds = 2f;

    /// <summary>One for each type of part at most.</summary>
    public required List<SceneObject> attractCards;
    public required Image upgradeAttractImage;

    public override string template => "1";

    public override void SetLootBox(LootBox lootBox, int index, bool upgradeAvailable)
    {
        base.SetLootBox(lootBox, index, upgradeAvailable);
        bool video = AdMediation.IsRewardedVideoAvailable();
        bool offersUpgrade = video && upgradeAvailable && upgradeLootBox && CanUpgrade(lootBox);
        // A Gold or Platinum box opens for free, so a missing video is no reason to say the network is down.
        bool canOpen = video || upgradeLootBox || !CanUpgrade(lootBox);
        Sprite upgraded = lootBox.tier == LootBox.Tier.Bronze ? parent.silverUpgradeSprite : parent.goldUpgradeSprite;

        // The better box is pictured only where a video would win it, or it would promise what the popup can't give.
        upgradeAttractImage.SetActiveContent(offersUpgrade ? upgraded : null);
        openLootBoxAdsButton.Interactable = canOpen;
        description.Value = Translation.Get(
            offersUpgrade ? $"popup.upgrade.chest.{template}"
            : canOpen ? "popup.cosmetics"
            : "common.nonetwork"
        );
        lootBoxCardTypeText.Value = Translation.Format("popup.card.amount", LootBox.tierContents[(int)lootBox.tier]);
    }

    public override void ShowLootBoxScreen(LootBox lootBox, int index, bool upgradeLootBox)
    {
        base.ShowLootBoxScreen(lootBox, index, upgradeLootBox);
        if (upgradeLootBox || attractCards.Count == 0)
            return;

        Require<Animator>().Enabled = false;
        StartRoutine(GenerateAttractCards());
    }

    protected override void OnDisable()
    {
        Require<Animator>().Enabled = false;
        attractCards.ForEach(card => card.SetActive(false));
    }

    private IEnumerator<Wait> GenerateAttractCards()
    {
        foreach ((SceneObject card, PartType type) in attractCards.Zip(Enum.GetValues<PartType>().ShuffleCopy()))
        {
            PartData[] tempting =
            [
                .. LootBox.LockedParts().Where(row => row.partType == type && row.rarityLevel > RarityLevel.COMMON),
            ];
            if (tempting.Length == 0)
                yield break;

            PartData part = tempting.RandomElement();
            Sprite picture = LootPictures.OfPart(part);
            yield return Wait.Frame;
            card.Require<Image>().Color = PartDatabase.instance.partTierBGColors[(int)part.rarityLevel];
            card.Require<Image>("Image").SetActiveContent(picture);
        }

        yield return Wait.Seconds(AttractDelaySeconds);
        attractCards.ForEach(card => card.SetActive(true));
        Require<Animator>().Enabled = true;
    }
}
