/*
 * Fills a copy of the card template from a drawn card, then replays its entrance on demand. The
 * constructor reads the card's texts, counts and sprite once, so GenerateLoot and Setup must have
 * run before it. Show then restarts the entrance and the glint, both when the card is turned over
 * and when the cards are laid out together.
 */
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Flow;
using Brantox.UI;

namespace Brantox.Progression;

/// <summary>The face of one revealed card.</summary>
public readonly struct LootBoxCardUI
{
    private const int StackedEdges = 3;
    private const float EdgeSeconds = 0.05f;
    private const float FirstGlintSeconds = 1f;
    private const float GlintPeriodSeconds = 4f;

    private static readonly Color FrameFlash = new(0.4f, 0.4f, 0.4f, 1f);

    public readonly SceneObject root;
    public readonly LootBoxCard card;

    public LootBoxCardUI(SceneObject root, LootBoxCard card)
    {
        (this.root, this.card) = (root, card);
        root.Require<Text>("TopBar/TopText").Value = card.ShownTitle;
        root.Require<Text>("BottomBar/BottomText").Value = card.ShownDescription;
        ShowFrame();
        for (int edge = 1; edge <= StackedEdges; edge++)
            root.Require<SceneObject>(FormattableString.Invariant($"CardBehindBorder{edge}")).SetActive(false);
        ShowProgress();
        ShowPicture();
        // The routine is run by the global object rather than by the card, so it can outlast the
        // card's root and has to check for it.
        if (card is VehicleLootBoxCard { numberOfCards: > 1 } stack)
            Global.instance.StartRoutine(StackUp(root, stack.numberOfCards));
    }

    /// <summary>Makes its entrance, or makes it again.</summary>
    public void Show()
    {
        // Switching off first matters when the card is already active, as otherwise switching it
        // on would change nothing and the entrance would not replay.
        root.SetActive(false);
        root.SetActive(true);
        ShowGlint();
    }

    private static IEnumerator<Wait> StackUp(SceneObject root, int cards)
    {
        // The card itself stands for the first, so three cards light edges 1 and 2, while four or
        // more light all three.
        for (int edge = 1; edge < cards && edge <= StackedEdges; edge++)
        {
            yield return Wait.Seconds(EdgeSeconds);
            // The root may have been destroyed during the wait, when the screen was closed.
            root.OrNull()?.Require<SceneObject>(FormattableString.Invariant($"CardBehindBorder{edge}")).SetActive(true);
        }
    }

    private static IEnumerator<Wait> PanGlint(BaseTween sweep)
    {
        yield return Wait.Seconds(FirstGlintSeconds);
        // This has no end of its own and runs until the routine is stopped. The sweeps start about
        // 1, 5 and 9 seconds in.
        while (true)
        {
            sweep.ResetAndPlay(beginning: true);
            yield return Wait.Seconds(GlintPeriodSeconds);
        }
    }

    private void ShowGlint()
    {
        if (card.qualityTier <= 0)
            return;

        TweenPosition glint = root.Require<TweenPosition>("BorderFrame/Glint");
        glint.Owner.SetActive(true);
        glint.StartRoutine(PanGlint(glint));
    }

    private void ShowFrame()
    {
        // The tier is used directly as an index, so the colour list needs an entry for every tier
        // a card can carry.
        Color color = PartDatabase.instance.lootBoxCardColors[card.qualityTier];
        TweenColor flash = root.Require<TweenColor>("BorderFrame");
        (flash.from, flash.to) = (color + FrameFlash, color);
        root.Require<Graphic>("BorderFrame").Color = color;
        root.Require<Graphic>("Gradient").Color = color.WithAlpha(color.A - 0.5f);
    }

    private void ShowProgress()
    {
        root.Require<SceneObject>("ProgressBar").SetActive(card.progressBarEnabled);
        // With 3 of 12 cards collected the bar is filled to 0.25.
        root.Require<Image>("ProgressBar/Background/Foreground").FillAmount = Maths.InverseLerp(
            0f,
            card.cardTarget,
            card.cardsCollected
        );
        root.Require<Text>("ProgressBar/Text").ShowFraction(card.cardsCollected, card.cardTarget);
    }

    // The template's own picture is the coins.
    private void ShowPicture()
    {
        // Only a cosmetic card that is a colour counts as paint. Its sprite then goes to
        // VehicleImage beside the swatches, and LootImage is given nothing.
        CosmeticLootBoxCard? paint = card is CosmeticLootBoxCard { isColor: true } cosmetic ? cosmetic : null;
        root.Require<SceneObject>("GemImage").SetActive(card is CurrencyLootBoxCard { isPremium: true });
        root.Require<SceneObject>("PaintSwatchBG").SetActive(paint is not null);
        root.Require<Image>("PaintSwatch").SetActiveContent(paint?.paintSwatch);
        root.Require<Image>("SecondaryPaintSwatch").SetActiveContent(paint?.paintSecondarySwatch);
        root.Require<Image>("VehicleImage").SetActiveContent(paint?.sprite);
        if (card is not CurrencyLootBoxCard { isPremium: false })
            root.Require<Image>("LootImage").SetActiveContent(paint is null ? card.sprite : null);
    }
}
