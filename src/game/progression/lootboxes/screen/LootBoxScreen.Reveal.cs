using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Flow;
using Brantox.Garage;
using Brantox.UI;

namespace Brantox.Progression;

// Turning the cards over, one for each tap.
public sealed partial class LootBoxScreen
{
    private readonly List<LootBoxCardUI> lootBoxUIElements = [];

    /// <summary>How many cards have been revealed.</summary>
    private int currentLootBoxDisplayIndex;

    /// <summary>Shows a card, or all of them when the index is just past the last. It takes no time, so no tap can pass one by.</summary>
    public void DisplayLootBoxContent(int index)
    {
        if (lootBoxContents is null || index > lootBoxContents.Count)
            return;

        RankUpBanner.SetActive(false);
        if (index == lootBoxContents.Count)
        {
            ShowAllCards();
            return;
        }

        LetStageTurn(false);
        currentLootBoxDisplayIndex++;
        lootBoxContents[index].Setup();
        ShowCard(lootBoxContents[index]);
    }

    public void RemoveAllLootBoxCards()
    {
        lootBoxUIElements.ForEach(face => face.root.Destroy());
        lootBoxUIElements.Clear();
    }

    private static void LetStageTurn(bool allowed) =>
        VehicleDiorama.instance.OrNull()?.cameraPivot.OrNull()?.interactable = allowed;

    private void ResetReveal()
    {
        RemoveAllLootBoxCards();
        currentLootBoxDisplayIndex = 0;
        Array.ForEach(EndButtons, button => button.Owner.SetActive(false));
        fadedBackgroundButton.Interactable = true;
        SetBackKeyOnBackground(false);
    }

    private void SetBackKeyOnBackground(bool on) => fadedBackgroundButton.Require<BackKeyButton>().Enabled = on;

    private void RevealNext()
    {
        if (currentLootBox is not null)
            DisplayLootBoxContent(currentLootBoxDisplayIndex);
    }

    private void ShowClosedBox()
    {
        currentPopup.Owner.SetActive(false);
        LowerGemBar();
        lootBoxImage.Sprite = lootBoxSprites[(int)currentTier];
        lootBoxImage.Owner.SetActive(true);
        ContentsRoot.SetActive(true);
        ShowCardsLeft();
        Gamepad.SetFirstButtonForNavigation(fadedBackgroundButton);
    }

    // With no card left in the box, the next click lays out those that came from it.
    private void ShowCardsLeft()
    {
        int left = lootBoxContents!.Count - currentLootBoxDisplayIndex;
        lootBoxImage.Require<Text>("NotificationIndicator/NotificationText").ShowNumber(left);
        lootBoxImage
            .Require<InputPrompt>("Hint")
            .Show(
                left > 0 ? "lootbox.tap"
                : lootBoxContents.Count == 1 ? "lootbox.tap.one"
                : "lootbox.tap.all"
            );
    }

    private void ShowCard(LootBoxCard card)
    {
        lootBoxUIElements.ForEach(shown => shown.root.SetActive(false));
        AudioManager.instance.PlaySoundEffect(AudioManager.SoundType.DisplayCard);
        SceneObject root = Template.Instantiate(cardTemplate, lootBoxCardParent);
        root.Name = cardTemplate.Name;

        var face = new LootBoxCardUI(root, card);
        face.Show();
        lootBoxUIElements.Add(face);

        // The focus stays on the background: Confirm is hidden until every card is out, and could not be pressed.
        ShowCardsLeft();
    }

    private void ShowAllCards()
    {
        // Beside the offer of an extra box, Collect refuses it, as do the background and the back key.
        fadedBackgroundButton.Interactable = !adWatched;
        SetBackKeyOnBackground(!adWatched);
        AudioManager.instance.PlaySoundEffect(AudioManager.SoundType.ChestReward);
        lootBoxUIElements.ForEach(face => face.Show());
        lootBoxImage.Owner.SetActive(false);

        Button onwards = adWatched ? confirmButton : createLootBoxButton;
        onwards.Owner.SetActive(true);
        confirmButton.Owner.SetActive(true);
        equipNowButton.Owner.SetActive(true);
        Gamepad.SetFirstButtonForNavigation(onwards);
        if (!gameOverScreen)
            SummaryScreen.UpdateSummaryScreenState();
    }
}
