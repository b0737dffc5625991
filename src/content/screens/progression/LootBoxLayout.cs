/*
 * Builds the loot box screen as a hidden scrim over three hidden groups: two forms of the offer,
 * and the stage where a box is opened. Both offers start from one shared layout, then add the
 * better box and their own popup component. Nodes come first and components second, since the
 * components' fields are filled by looking nodes up by path. Those paths are plain strings, so a
 * renamed node must be renamed in its look-up too.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Animation;
using Brantox.Engine.Interface;
using Brantox.Progression;
using Brantox.UI;
using static Brantox.Content.Screens.Kit;

namespace Brantox.Content.Screens;

/// <summary>The loot box screen: the offer of a box, and the stage on which it is opened.</summary>
public static class LootBoxLayout
{
    /// <summary>
    /// Used for the box on offer and the box on the stage alike, so that it keeps its size from one
    /// to the other. HintWidth follows from it.
    /// </summary>
    private const float BoxSize = 340f;

    // The box's width and, on either side, half the room between the box and the cards beside it.
    private const float HintWidth = BoxSize + 2f * Gap;
    /// <summary>
    /// With the overlap of 12 the hint is placed at 12 - 80 = -68, so it hangs 68 units below the
    /// box's picture.
    /// </summary>
    private const float HintHeight = 80f;

    // How far the hint's first line reaches up over the foot of the box's picture.
    private const float HintOverlap = 12f;
    /// <summary>
    /// Shared by the offers and the opening stage, so that their buttons stand at the same height.
    /// </summary>
    private const float ButtonsBottom = 40f;

    // Across, up and turn of each card that fans out behind the box on offer.
    private static readonly Vector3[] Fan =
    [
        new(-430f, 0f, 20f),
        new(430f, 0f, -20f),
        new(-262f, 56f, 10f),
        new(262f, 56f, -10f),
    ];

    // Something inside wants out.
    private static readonly AnimatorController Rattle = new AnimatorController().State(
        "Rattle",
        new AnimationClip(1.3f) { Loop = true }
            .Rotation(
                "",
                (0f, Tilt(0f)),
                (0.08f, Tilt(7f)),
                (0.18f, Tilt(-7f)),
                (0.28f, Tilt(5f)),
                (0.38f, Tilt(-3f)),
                (0.48f, Tilt(0f)),
                (1.3f, Tilt(0f))
            )
            .Scale("", (0f, 1f), (0.14f, 1.1f), (0.48f, 1f), (1.3f, 1f))
    );

    /// <summary>
    /// Showing the returned screen is not enough: the groups inside it are hidden separately, and
    /// one of them must be shown as well. Building it also paints the chest of each tier not yet
    /// painted, because it asks for all the sprites.
    /// </summary>
    public static SceneObject Build()
    {
        // The three groups are held in variables because the screen's component, made further
        // down, looks up its buttons and images inside them.
        SceneObject contents = Contents();
        SceneObject tempting = TemptingOffer();
        SceneObject comparing = ComparingOffer();
        // The tap area comes before TweenRoot and so lies under it: a button in a group takes its
        // own taps. The stage lets taps through, so a tap on the box or the cards still reaches
        // NextCard.
        SceneObject screen = Scrim("LootBoxScreen", Color.Hex(0x101B3D).WithAlpha(0.97f))
            .With(
                Rays("Rays", 1300f, Ink.Blue.WithAlpha(0.6f), 30f).At(Anchor.Center, 0f, 30f),
                TapArea("NextCard").Main().OnBackKey().Keep(out Button nextCard),
                Group("TweenRoot", tempting, comparing, contents)
            )
            .FadeIn();
        // Added in a second step because nextCard is assigned only while the tree above is being
        // built. The paths are relative to the contents group, not to the screen.
        return screen
            .With(
                new LootBoxScreen
                {
                    cardTemplate = LootCardLayout.Build(),
                    lootBoxCardParent = contents.Require<Transform>("Stage/Cards"),
                    popups = [tempting.Require<LootBoxScreenPopup>(), comparing.Require<LootBoxScreenPopup>()],
                    lootBoxImage = contents.Require<Image>("Stage/Box"),
                    confirmButton = contents.Require<Button>("Buttons/Confirm"),
                    equipNowButton = contents.Require<Button>("Buttons/EquipNow"),
                    createLootBoxButton = contents.Require<Button>("Buttons/ExtraBox"),
                    fadedBackgroundButton = nextCard,
                    lootBoxSprites = ChestArt.All,
                    silverUpgradeSprite = ChestArt.Of(LootBox.Tier.Silver),
                    goldUpgradeSprite = ChestArt.Of(LootBox.Tier.Gold),
                }
            )
            .Hidden();
    }

    /// <summary>
    /// A turn in the plane of the screen, as Euler angles in degrees.
    /// </summary>
    private static Vector3 Tilt(float degrees) => new(0f, 0f, degrees);

    /// <summary>
    /// Flash comes last and so covers the rest of the group; it fades to clear white in 0.35
    /// seconds and ignores taps, so the buttons beneath it stay usable. The rattle and the flash
    /// both run in real time, even when game time is slowed or stopped.
    /// </summary>
    private static SceneObject Contents() =>
        Group(
                "ContentsRoot",
                Heading("RankUpNotification", "lootbox.earned", 56f)
                    .Tinted(Ink.Yellow)
                    .Across(Anchor.Top, 80f, 32f)
                    .PopIn(),
                Row(
                        "Stage",
                        Picture("Box", BoxSize, BoxSize)
                            .With(new Animator { Controller = Rattle, RealTime = true })
                            .With(
                                Disc(
                                        "NotificationIndicator",
                                        68f,
                                        Ink.White,
                                        Disc("Dot", 58f, Ink.Red),
                                        Heading("NotificationText", "", 38f)
                                    )
                                    .Shadowed()
                                    .At(Anchor.TopRight, 8f, 36f),
                                // Kept to the box's column, on two lines where a language needs them: the cards
                                // shown beside the box would cover a wider line.
                                Heading("Hint", "", 28f)
                                    .With(new InputPrompt { prompt = "lootbox.tap" })
                                    .Sized(HintWidth, HintHeight)
                                    .Aligned(Anchor.Top)
                                    .Set<Text>(label => label.Wrap = true)
                                    .At(Anchor.Bottom, 0f, HintOverlap - HintHeight)
                            ),
                        Row("Cards").Spaced(40f).Padded(Gap, 0f)
                    )
                    .At(Anchor.Center, 0f, 36f)
                    .With(new CanvasGroup { BlocksRaycasts = false }),
                Row(
                        "Buttons",
                        SecondaryButton("EquipNow", "lootbox.equip", Icons.Wrench, 280f, 88f),
                        PrimaryButton("Confirm", "common.collect", Icons.Tick).OnBackKey(),
                        VideoButton("ExtraBox", "lootbox.extra", 340f, 88f)
                    )
                    .At(Anchor.Bottom, 0f, ButtonsBottom),
                Group("Flash")
                    .With(
                        new Image { RaycastTarget = false },
                        new TweenColor
                        {
                            to = Color.White.WithAlpha(0f),
                            duration = 0.35f,
                            ignoreTimeScale = true,
                        }
                    )
            )
            .Hidden();

    /// <summary>
    /// What both offers share. The objects in behind become the group's first children, so they are
    /// drawn under the box. Title, contents and description are empty and all four buttons are
    /// present, which leaves the popup component to fill in the texts and pick the buttons. OpenBox
    /// and WatchToOpen carry the same label, as two ways to the same end.
    /// </summary>
    private static SceneObject Offer(string name, params SceneObject[] behind) =>
        Group(name, behind)
            .With(
                Heading("Title", "", 64f).Across(Anchor.Top, 84f, 28f).SlideIn(Anchor.Top),
                Area(
                        "Stand",
                        BoxSize,
                        BoxSize,
                        Glow("Glow", 560f, Ink.Yellow.WithAlpha(0.55f)),
                        Picture("Box", BoxSize, BoxSize).At(Anchor.Center, 0f, 0f).Bobbing(12f, 0.9f)
                    )
                    .At(Anchor.Center, 0f, 68f)
                    .PopIn(),
                Heading("LootBoxCardContents", "", 30f).Tinted(Ink.Yellow).At(Anchor.Center, 0f, -108f),
                Paragraph("Description", "", 900f, 26f).At(Anchor.Center, 0f, -164f),
                Row(
                        "Buttons",
                        ColorButton("Discard", "lootbox.discard", Ink.Slate, Icons.Close, 240f),
                        SecondaryButton("OpenBox", "reward.open", Icons.Box, 280f, 88f).Tinted(Ink.Yellow).Main(),
                        VideoButton("WatchToOpen", "reward.open", 300f, 88f).Main(),
                        VideoButton("WatchToUpgrade", "common.upgrade", 300f, 88f)
                    )
                    .At(Anchor.Bottom, 0f, ButtonsBottom)
            )
            .Hidden();

    /// <summary>
    /// The offer with cards that fan out from behind the box. The cards stay hidden and the
    /// animator disabled until something at run time turns them on.
    /// </summary>
    private static SceneObject TemptingOffer()
    {
        // Must be a real array: the cards are used for the clip, as children and in the popup, and
        // a lazy query would build new ones each time it was read.
        SceneObject[] cards =
        [
            .. Fan.Select((_, i) => Card($"Attract{i}", 150f, 196f, Ink.Blue, Picture("Image", 132f, 132f)).Hidden()),
        ];
        // The clip finds its targets by name from the offer, where the animator sits. A bare card
        // name is enough because the cards are the offer's direct children.
        var spread = new AnimationClip(0.5f);
        foreach ((SceneObject card, Vector3 place) in cards.Zip(Fan))
        {
            // The same point as the centre of the box's stand, so the cards start out of sight
            // behind it. A place's Z is a turn, not a depth, so it is cleared from the position:
            // (-262, 56, 10) ends at (-262, 124, 0), turned by 10 degrees.
            Vector3 start = new(0f, 68f, 0f);
            spread
                .Position(card.Name, (0f, start), (0.5f, start + place with { Z = 0f }))
                .Rotation(card.Name, (0f, Tilt(0f)), (0.5f, Tilt(place.Z)));
        }

        // NextBox has to be attached before the popup is made, or the look-up of its image would
        // not find it.
        SceneObject offer = Offer("Offer", cards).With(NextBox());
        return offer.With(
            new Animator
            {
                Controller = new AnimatorController().State("Spread", spread),
                RealTime = true,
                Enabled = false,
            },
            new VorbexLootBoxScreenPopup
            {
                closeButton = offer.Require<Button>("Buttons/Discard"),
                openLootBoxButton = offer.Require<Button>("Buttons/OpenBox"),
                openLootBoxAdsButton = offer.Require<Button>("Buttons/WatchToOpen"),
                upgradeLootBoxButton = offer.Require<Button>("Buttons/WatchToUpgrade"),
                lootBoxUpgradeImage = offer.Require<Image>("Stand/Box"),
                upgradeAttractImage = offer.Require<Image>("NextBox"),
                attractCards = [.. cards],
            }
        );
    }

    /// <summary>
    /// The offer that sets two boxes side by side. It has no fan of cards, but a second line of
    /// contents at x = 380, under the better box and level with the line under the first.
    /// </summary>
    private static SceneObject ComparingOffer()
    {
        SceneObject offer = Offer("ComparingOffer")
            .With(NextBox(), Heading("UpgradeCardContents", "", 30f).At(Anchor.Center, 380f, -108f));
        // Both offers have a NextBox, but here its image goes to lootBoxUpgradedImage, where the
        // tempting offer uses upgradeAttractImage.
        return offer.With(
            new MorvLootBoxScreenPopup
            {
                closeButton = offer.Require<Button>("Buttons/Discard"),
                openLootBoxButton = offer.Require<Button>("Buttons/OpenBox"),
                openLootBoxAdsButton = offer.Require<Button>("Buttons/WatchToOpen"),
                upgradeLootBoxButton = offer.Require<Button>("Buttons/WatchToUpgrade"),
                lootBoxUpgradeImage = offer.Require<Image>("Stand/Box"),
                lootBoxUpgradedImage = offer.Require<Image>("NextBox"),
            }
        );
    }

    /// <summary>
    /// Makes a new object on each call, one for each offer. The main box ends at x = 170 and this
    /// one begins at 380 - 120 = 260; the arrow, 88 wide and 92 to the left of that edge, runs from
    /// 168 to 256 and so fills the gap.
    /// </summary>
    private static SceneObject NextBox() =>
        Picture("NextBox", 240f, 240f)
            .At(Anchor.Center, 380f, 60f)
            .With(Emblem("Arrow", Icons.ArrowRight, 88f, Ink.Green).At(Anchor.Left, -92f, 0f).Pulsing(1.15f))
            .PopIn(0.2f);
}
