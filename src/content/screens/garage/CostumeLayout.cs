/*
 * Lays out a panel held to the right edge of the screen, with two tabs above a scrolling grid of
 * costumes. The tabs are made first, because the screen component takes their buttons.
 * DownTheRight gives the panel and the list the same width and differs only in how far each stays
 * from the top and the bottom. Tabs and list are siblings of the panel and not its children, so a
 * change to the panel's place has to be made to the tabs as well.
 */
using System.Numerics;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Garage;
using static Brantox.Content.Screens.Kit;

namespace Brantox.Content.Screens;

/// <summary>The wardrobe, to the right of the driver.</summary>
public static class CostumeLayout
{
    /// <summary>
    /// The panel's width is worked out from this one, so wider tiles widen the panel, but the tabs
    /// stay where they are.
    /// </summary>
    private const float TileWidth = 148f;
    private const float TileHeight = 156f;

    public static SceneObject Build()
    {
        // The tabs are 240 wide. The female one covers 96 to 336 from the right edge and the male
        // one starts at 344, a gap of 8. Both end 20 + 56 = 76 below the top bar, 4 short of the
        // list, which starts at 80.
        SceneObject male = GenderTab("Male", "costumes.male", Icons.Male).At(Anchor.TopRight, 344f, TopBarHeight + 20f);
        SceneObject female = GenderTab("Female", "costumes.female", Icons.Female)
            .At(Anchor.TopRight, 96f, TopBarHeight + 20f);
        return Screen(
            "CostumeScreen",
            new CostumeScreen { maleButton = male.Require<Button>(), femaleButton = female.Require<Button>() },
            DownTheRight(Group("Wardrobe").OnPanel(), top: 4f, bottom: Margin),
            DownTheRight(
                Scroller(
                    "ScrollView",
                    Grid("Content", 4, TileWidth, TileHeight, Costume()).Spaced(8f).Padded(8f, 8f),
                    "Viewport"
                ),
                top: 80f,
                bottom: Margin + 12f
            ),
            male,
            female
        );
    }

    /// <summary>
    /// Anchors the piece to the whole height of the parent's right edge, so that it grows with the
    /// screen's height while its width stays fixed. The offsets count from those anchors, hence the
    /// negative values for left and top.
    /// </summary>
    private static SceneObject DownTheRight(SceneObject piece, float top, float bottom) =>
        piece.Set<RectTransform>(rect =>
        {
            (rect.AnchorMin, rect.AnchorMax) = (Vector2.UnitX, Vector2.One);
            // The 72 is for what lies around the tiles: four columns have three gaps of 8 and a
            // padding of 8 at each end, 40 in all, and 32 are left over.
            rect.OffsetMin = new Vector2(-Margin - 4f * TileWidth - 72f, bottom);
            rect.OffsetMax = new Vector2(-Margin, -TopBarHeight - top);
        });

    // The tab of the list on show is the disabled one, so that is the state that is lit.
    private static SceneObject GenderTab(string name, string text, Icons icon) =>
        ColorButton(name, text, Ink.White, icon, 240f, 56f)
            .Set<Button>(tab =>
                tab.Colors = tab.Colors with
                {
                    Normal = Ink.Slate,
                    Highlighted = Ink.Blue,
                    Selected = Ink.Blue,
                    Pressed = Ink.Blue,
                    Disabled = Ink.Green,
                }
            );

    /// <summary>
    /// The order is the drawing order: the lock covers the shine and the picture, while both texts
    /// and the tick stay readable on top of it. The lock and its text come from SwatchTile and are
    /// moved here for the taller tile. The locked text sits at 48 to clear the costume's own text,
    /// which takes up 8 to 34.
    /// </summary>
    private static SceneObject Costume() =>
        Card(
                "Template",
                TileWidth,
                TileHeight,
                Ink.Blue,
                Glow("Shine", TileWidth, Ink.White.WithAlpha(0.5f)).At(Anchor.Center, 0f, 8f),
                Picture("Image", 122f, 122f).Shadowed().At(Anchor.Top, 0f, 5f),
                SwatchTile.Lock().Part("Lock", padlock => padlock.At(Anchor.Center, 0f, 28f)),
                SwatchTile.LockText().Across(Anchor.Bottom, 24f, y: 48f, sides: 8f),
                Label("Text", "", 18f).Outlined().Across(Anchor.Bottom, 26f, y: 8f, sides: 7f),
                SwatchTile.Tick("EquippedIndicator").At(Anchor.TopLeft, 2f, 2f)
            )
            .Clickable()
            .Sounding(AudioManager.SoundType.UI_Select);
}
