/*
 * Makes the square tiles for parts and paints, and the lock, tick and badge that other layouts
 * borrow. Part and Paint supply just a face, and Build puts the shared marks over it and makes the
 * tile clickable. CostumeLayout uses the lock, its text and the tick on its own card, and
 * CustomiserLayout puts the badge on its tabs, so changes to these reach beyond the swatches.
 */
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Garage;
using Brantox.UI;
using static Brantox.Content.Screens.Kit;

namespace Brantox.Content.Screens;

/// <summary>The templates that a <see cref="SwatchButton"/> is built over.</summary>
public static class SwatchTile
{
    public const float Size = 112f;

    /// <summary>
    /// The picture is 96 wide, which leaves 8 free on each side.
    /// </summary>
    public static SceneObject Part() =>
        Build(Glow("Shine", Size, Ink.White.WithAlpha(0.85f)), Picture("Icon", Size - 16f, Size - 16f).Shadowed());

    /// <summary>The main coat with a stripe of the second, under a bezel that rounds their corners.</summary>
    public static SceneObject Paint() =>
        Build(
            Area("Icon", 86f, 86f).With(new Image { RaycastTarget = false }),
            Area("SecondaryIcon", 22f, 86f).With(new Image { RaycastTarget = false }).At(Anchor.Center, 14f, 0f),
            Glow("Shine", 72f, Ink.White.WithAlpha(0.4f)).At(Anchor.Center, -18f, 20f),
            Frame("Bezel", Ink.Outline, 3f).Fill(7f).Set<UIRoundedRect>(bezel => bezel.borderSize = 9f)
        );

    /// <summary>Covers a tile that the player does not have yet.</summary>
    public static SceneObject Lock() =>
        Group("LockedBackground", Emblem("Lock", Icons.Lock, 46f, Ink.Muted).At(Anchor.Center, 0f, 12f))
            .Fill(5f)
            .OnTile(Ink.Navy);

    /// <summary>
    /// A sibling of the lock and not its child, so hiding the lock does not hide this text.
    /// </summary>
    public static SceneObject LockText() =>
        Caption("LockedText", "garage.locked").Across(Anchor.Bottom, 24f, y: 16f, sides: 8f);

    /// <summary>
    /// The green dot is 6 smaller than the white disc, which leaves a white rim of 3.
    /// </summary>
    public static SceneObject Tick(string name) =>
        Disc(name, 44f, Ink.White, Disc("Dot", 38f, Ink.Green), Icon("Tick", Icons.Tick, 28f).Shadowed()).Shadowed();

    /// <summary>
    /// The text gets a name of its own, so that a search for "Text" on the piece that carries the
    /// badge does not find this one.
    /// </summary>
    public static SceneObject NewBadge(string text = "!") =>
        Badge("NotificationIndicator", text).Rename("Text", "NotificationText");

    /// <summary>
    /// The face goes in first, so that the lock covers it, and the text, tick and badge stay
    /// visible above the lock.
    /// </summary>
    private static SceneObject Build(params SceneObject[] face) =>
        Area(
            "SwatchButton",
            Size,
            Size,
            Card("SwatchButtonParent", Size, Size, Ink.Slate, face)
                .With(Lock(), LockText(), Tick("EquippedIndicator").At(Anchor.BottomLeft, 0f, 8f).Bobbing(), NewBadge())
                .Part(
                    "EquippedIndicator",
                    tick => tick.Set<TweenPosition>(bob => (bob.to, bob.toIsOffset) = (bob.from, false))
                )
                .Clickable()
        );
}
