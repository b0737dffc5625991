/*
 * Lays out the shop as a scrolling area of shelves, plus two hidden card templates that lie
 * outside it. IAPShopScreen, attached to the root, is given the four product groups by id, and
 * LootBoxPanel sits on the same object. The templates share one design and differ in name and
 * width. Card and shelf widths are tied together through the constants.
 */
using System.Numerics;
using Brantox.Economy;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Progression;
using static Brantox.Content.Screens.Kit;

namespace Brantox.Content.Screens;

/// <summary>The shop: shelves of cards that take their colours from the catalogue.</summary>
public static class ShopLayout
{
    private const float CardWidth = 288f;
    private const float CardHeight = 296f;
    private const int CardsAcross = 4;
    /// <summary>
    /// Four cards and the three gaps between them: 1152 plus 3 × Gap. The subtraction takes off the
    /// gap after the last card.
    /// </summary>
    private const float ShelfWidth = CardsAcross * (CardWidth + Gap) - Gap;

    /// <summary>
    /// The order of the dataset is coins, gems, lootbox, pack. The scroller leaves TopBarHeight
    /// free at the top, and Loading is put in the viewport and not in the content, so it does not
    /// scroll away with the shelves.
    /// </summary>
    public static SceneObject Build() =>
        Screen(
                "ShopScreen",
                new IAPShopScreen { IAPGroupDataset = [new("coins"), new("gems"), new("lootbox"), new("pack")] },
                Backdrop(),
                Scroller("Scrollview", Shelves(), "Viewport")
                    .Fill(0f, TopBarHeight, 0f, 0f)
                    .Part("Viewport", viewport => viewport.With(Loading()))
                    .FadeIn(),
                Item("TallItem", CardWidth),
                Item("WideItem", ShelfWidth)
            )
            .With(new LootBoxPanel());

    /// <summary>
    /// The area starts at zero size, and the fitter sizes it from the flow layout. Lines are as
    /// long as one shelf, so full shelves go one below another.
    /// </summary>
    private static SceneObject Shelves() =>
        Area("Content", 0f, 0f, Shelf())
            .With(
                new FlowLayout
                {
                    Spacing = new Vector2(Gap),
                    LineLength = ShelfWidth,
                    ChildAlignment = Alignment.Top,
                    Padding = new Insets(Gap, Margin, Gap, 0f),
                },
                new ContentSizeFitter()
            );

    /// <summary>
    /// Items uses the same column count and card width that ShelfWidth is made from, so a full row
    /// spans the shelf.
    /// </summary>
    private static SceneObject Shelf() =>
        Column(
                "Group",
                Row("Banner", Heading("Text", "", 26f).Tinted(Ink.Yellow)).Padded(8f, 0f),
                Grid("Items", CardsAcross, CardWidth, CardHeight)
            )
            .Spaced(6f)
            .Aligned(Anchor.TopLeft);

    private static SceneObject Loading() =>
        Column("Loading", Spinner("Spinner", 64f), Paragraph("Text", "shop.loading", 560f, 28f))
            .At(Anchor.Center, 0f, 40f)
            .Hidden();

    /// <summary>
    /// Image and Sdf lie in the same place, centred about 130 below the top, so a card is meant to
    /// show one of them. From the bottom, Ad covers 18 to 64 and Description 66 to 90, which leaves
    /// 2 between them; a taller Ad row would run into the description. The template starts hidden,
    /// so a copy has to be switched on.
    /// </summary>
    private static SceneObject Item(string name, float width) =>
        Card(
                name,
                width,
                CardHeight,
                Ink.White,
                Glow("Glow", 270f, Ink.White.WithAlpha(0.4f)).At(Anchor.Center, 0f, 16f),
                Picture("Image", 256f, 160f).At(Anchor.Top, 0f, 50f),
                Icon("Sdf", Icons.Star, 128f).Shadowed().At(Anchor.Top, 0f, 64f),
                Heading("Text", "", 26f).Across(Anchor.Top, 36f, 14f, sides: Gap),
                Label("Description", "", 18f).Outlined().Across(Anchor.Bottom, 24f, 66f, sides: Gap),
                Row("Ad", Emblem("Icon", Icons.Video, 34f, Ink.White), Heading("Text", "shop.watch", 22f))
                    .Spaced(8f)
                    .OnTile(Ink.Outline.WithAlpha(0.7f))
                    .Across(Anchor.Bottom, 46f, 18f, sides: 18f)
            )
            .Clickable()
            .Bumps(1.12f)
            .Hidden();
}
