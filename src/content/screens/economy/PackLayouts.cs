/*
 * Builds the views of a pack: the home tile, the garage preview, the collection screens, the
 * offer's item row and the art on a shop card. These are layouts with empty texts and hidden
 * templates; components such as PackPopup, PackItemGrid and PackScreen are attached here and given
 * the templates they work with. Plate is the shared item tile, used in two sizes. Kit supplies the
 * basic shapes, and sizes depend on one another in several places.
 */
using Brantox.Economy;
using Brantox.Engine;
using Brantox.Engine.Interface;
using static Brantox.Content.Screens.Kit;

namespace Brantox.Content.Screens;

/// <summary>The screens and pieces that show what is in a pack.</summary>
public static class PackLayouts
{
    /// <summary>
    /// These two set the rhythm of OfferContents, where each serves as the other's spacing.
    /// </summary>
    private const float PlateSize = 96f;
    private const float PlusSize = 32f;

    /// <summary>
    /// Tab passes these on as bare sprites in this order, so the position is all that tells one
    /// item type from another. Keep the order in step with what PackScreenItem expects.
    /// </summary>
    private static readonly Icons[] ItemTypes =
    [
        Icons.Car,
        Icons.Costume,
        Icons.Wheel,
        Icons.Coin,
        Icons.Gem,
        Icons.Gift,
        Icons.Question,
    ];

    /// <summary>The home screen's tile, which a <see cref="PackPromoButton"/> fills.</summary>
    public static SceneObject PromoTile() =>
        Card(
                "PromoButton",
                264f,
                232f,
                Ink.Violet,
                Glow("Glow", 230f, Ink.White.WithAlpha(0.5f)),
                Picture("VehicleImage", 240f, 150f, Icons.Gift.EmblemSprite()).At(Anchor.Top, 0f, Gap),
                Heading("Title", "", 24f).Across(Anchor.Bottom, 36f, 20f, sides: Gap)
            )
            .Clickable();

    /// <summary>A fixed pack tried on in the garage.</summary>
    public static SceneObject Preview()
    {
        // Made ahead of the screen because it is used twice, as a child and as the screen's
        // cameraFX. It starts hidden.
        SceneObject confetti = Confetti().Hidden();
        // The lower strip is fitted by numbers. From the middle, the panel covers -400 to 400, the
        // scroller -392 to 192, and the bonus labels with their icons 200 to 384. Widening one of
        // them means moving the others.
        return Screen(
            "PackPromoScreen",
            new PackPromoScreen { cameraFX = confetti },
            confetti,
            Heading("PackTitleText", "", 48f).Tinted(Ink.Yellow).Across(Anchor.Top, 64f, TopBarHeight, sides: 340f),
            Chip("PurchasedLabel", "pack.owned", Ink.Green, 22f).At(Anchor.Top, 0f, TopBarHeight + 68f).Hidden(),
            Panel("Included", 800f, 168f).At(Anchor.Bottom),
            Scroller("PartScrollView", Row("Content", SwatchTile.Part().Hidden()), "Viewport")
                .Sized(584f, 160f)
                .At(Anchor.Bottom, -100f, Margin + 4f),
            Bonus("CoinLabel", Icons.Coin, 118f),
            Bonus("GemLabel", Icons.Gem, 54f)
        );
    }

    /// <summary>The <see cref="AllPacksScreen"/> and the contents screen that it opens, to go above the top bar.</summary>
    public static SceneObject Collections() =>
        Group("Packs", Group("AllPacksScreen").With(new AllPacksScreen()), Contents());

    /// <summary>The pack offer's items, joined by plus signs.</summary>
    public static SceneObject OfferContents() =>
        Row(
                "PackPopup",
                Plate(PlateSize).Keep(out SceneObject plate),
                Row(
                        "Pluses",
                        Area("Plus", PlusSize, PlusSize, Emblem("Icon", Icons.Plus, 28f))
                            .Hidden()
                            .Keep(out SceneObject plus)
                    )
                    .Spaced(PlateSize)
                    .Fill()
            )
            .Spaced(PlusSize)
            .With(new PackPopup { itemTemplate = plate, plusTemplate = plus });

    /// <summary>A pack's picture over a strip of its items, for a card of the shop.</summary>
    internal static SceneObject ShopArt(string productId, Sprite picture) =>
        Group(
            "PackArt",
            Picture("Picture", 230f, 144f, picture).At(Anchor.Top, 0f, -8f),
            Row("Items", Plate(44f).Keep(out SceneObject plate))
                .Spaced(4f)
                .At(Anchor.Bottom, 0f, 2f)
                .With(
                    new PackItemGrid
                    {
                        itemTemplate = plate,
                        packId = productId,
                        maxItems = 5,
                    }
                )
        );

    /// <summary>
    /// The plate and both its children start hidden, so a copy shows nothing until the plate is
    /// switched on along with Image, for a picture, or SDF, for an icon.
    /// </summary>
    private static SceneObject Plate(float size) =>
        Tile("Plate", size, size)
            .With(Picture("Image", size - 4f, size - 4f).Hidden(), Icon("SDF", Icons.Star, size * 0.7f).Hidden())
            .Hidden();

    /// <summary>
    /// The icon hangs 64 to the left of the label's own box, so the whole takes 184 and not 120.
    /// The name is what tells the coin label from the gem label.
    /// </summary>
    private static SceneObject Bonus(string name, Icons currency, float y) =>
        Heading(name, "0", 32f)
            .Sized(120f, 44f)
            .Aligned(Anchor.Left)
            .At(Anchor.Bottom, 324f, y)
            .With(Emblem("Icon", currency, 56f).At(Anchor.Left, -64f, 0f));

    /// <summary>
    /// Starts hidden, with an empty title and status. The single Tab is the pattern for an item's
    /// card, and the fitter lets the strip's width follow its cards, while the Top anchor keeps it
    /// centred in the viewport.
    /// </summary>
    private static SceneObject Contents() =>
        Group(
                "PackScreen",
                Backdrop("BG"),
                Header("Header", "")
                    .Across(Anchor.Top, TopBarHeight)
                    .Part("Text", text => text.Set<Text>(label => label.FontSize = 42f)),
                IconButton("Back", Icons.Back, Ink.Slate, 64f).At(Anchor.TopLeft, Margin, 12f).OnBackKey(),
                Scroller("Items", Grid("Tabs", 1, 0f, 0f, Tab()).Padded(Margin, 8f), "Viewport")
                    .Across(Anchor.Center, 380f)
                    .Part(
                        "Viewport/Tabs",
                        tabs => tabs.Set<ContentSizeFitter>(fitter => fitter.FitWidth = true).At(Anchor.Top, 0f, 0f)
                    ),
                Chip("TransactionStatus", "", Ink.Green, 26f).At(Anchor.Bottom, 0f, 64f)
            )
            .With(new CanvasGroup(), new PackScreen())
            .Hidden();

    /// <summary>
    /// Icon and ItemRender share one centre, so they cover each other if both are shown; the render
    /// is the larger, at 192 against 160.
    /// </summary>
    private static SceneObject Tab() =>
        Card(
                "Tab",
                232f,
                364f,
                Ink.Slate,
                Rays("Rays", 220f, Ink.Sky.WithAlpha(0.4f)).At(Anchor.Center, 0f, 32f),
                Picture("Icon", 160f, 160f).At(Anchor.Center, 0f, 32f),
                Picture("ItemRender", 192f, 192f).At(Anchor.Center, 0f, 32f),
                Heading("Name", "", 26f).Across(Anchor.Bottom, 48f, 32f, sides: Gap)
            )
            .Clickable()
            .With(new PackScreenItem { itemTypes = [.. ItemTypes.Select(icon => icon.EmblemSprite())] });
}
