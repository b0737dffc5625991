/*
 * Builds full-window advertisement pages and a plain notice, all through Page, which gives them
 * the same root name and sorting order. Build picks a sponsor by turn, then adds a countdown and a
 * skip button for a rewarded ad, or a plain close button otherwise. The sponsor record supplies
 * the colours and emblems, and its Id forms the text keys.
 */
using Brantox.Engine;
using static Brantox.Content.Screens.Kit;

namespace Brantox.Content.Screens;

/// <summary>The full-window cards that the local advertising service shows, each for a sponsor of the roadside.</summary>
public static class AdCard
{
    /// <summary>
    /// The order is the order of turns. A new entry also needs texts under ad.{Id}.name,
    /// ad.{Id}.trade and ad.{Id}.slogan, since Pitch makes its keys from the Id.
    /// </summary>
    private static readonly Sponsor[] Sponsors =
    [
        new("repairs", Icons.Wrench, Icons.Car, Color.Hex(0xE8641C)),
        new("helmets", Icons.Helmet, Icons.Star, Color.Hex(0x1F7FE0)),
        new("fuel", Icons.Flame, Icons.Boost, Color.Hex(0x7A3FD8)),
        new("tyres", Icons.Wheel, Icons.Flag, Color.Hex(0x139C77)),
    ];

    /// <param name="showing">How many have been shown before, since the sponsors take turns.</param>
    public static SceneObject Build(int showing, bool rewarded)
    {
        // The shift of 2 gives the two kinds of ad different sponsors at the same count. With
        // showing at 3, a rewarded ad takes index 3, tyres, and an unrewarded one takes (3 + 2) %
        // 4 = 1, helmets. A negative count could give a negative index and throw.
        Sponsor sponsor = Sponsors[(showing + (rewarded ? 0 : 2)) % Sponsors.Length];
        // Both kinds contain children named Footer and CloseAd, so a lookup by name works for
        // either; without a reward the footer is an empty group.
        return Page(
            Scrim("Ground", sponsor.Color),
            Pitch(sponsor),
            Chip("Notice", "ad.notice", Ink.Outline.WithAlpha(0.55f)).At(Anchor.TopLeft),
            rewarded ? Countdown() : Group("Footer"),
            rewarded
                ? ColorButton("CloseAd", "ad.skip", Ink.Slate, Icons.Skip, 180f, 64f).At(Anchor.TopRight)
                : PrimaryButton("CloseAd", "ad.close", Icons.Play).At(Anchor.Bottom, 0f, 40f)
        );
    }

    /// <summary>
    /// Uses the same CloseAd name as a real ad, but has no Footer.
    /// </summary>
    public static SceneObject Notice(string title, string text) =>
        Page(
            Backdrop(),
            Column("Notice", Heading("Title", title), Paragraph("Text", text, 560f)).OnPanel(),
            IconButton("CloseAd", Icons.Close, Ink.Red).At(Anchor.TopRight)
        );

    /// <summary>
    /// One above FaderOrder, so that the page sorts over the fader.
    /// </summary>
    private static SceneObject Page(params SceneObject[] children) =>
        Overlay("Advertisement", FaderOrder + 1, children);

    /// <summary>
    /// The art takes 400 at the left and the words at most 660 at the right, which leaves 60
    /// between them in the 1120 area. The rays are 1100 across and deliberately larger than the 400
    /// art box, so they spread behind the words too.
    /// </summary>
    private static SceneObject Pitch(Sponsor sponsor) =>
        Area(
                "Pitch",
                1120f,
                420f,
                Area(
                        "Art",
                        400f,
                        400f,
                        Rays("Rays", 1100f, Ink.White.WithAlpha(0.3f), 24f),
                        Disc("Rim", 372f, Ink.White).Shadowed(),
                        Disc("Disc", 344f, Ink.Navy),
                        Emblem("Mark", sponsor.Mark, 290f).Pulsing(),
                        Emblem("Aside", sponsor.Aside, 140f).At(Anchor.BottomRight, -10f, -6f).Turned(10f).Bobbing()
                    )
                    .At(Anchor.Left, 0f, 0f),
                Column(
                        "Words",
                        Heading("Name", $"ad.{sponsor.Id}.name", 84f).Sized(660f, 104f).Aligned(Anchor.Left),
                        Chip("Trade", $"ad.{sponsor.Id}.trade", Ink.Navy, 32f)
                            .Part("Text", text => text.Tinted(Ink.Yellow)),
                        Paragraph("Slogan", $"ad.{sponsor.Id}.slogan", 620f, 36f).Aligned(Anchor.Left)
                    )
                    .Aligned(Anchor.Left)
                    .At(Anchor.Right, 0f, 0f)
            )
            .At(Anchor.Center, 0f, 36f)
            .PopIn();

    /// <summary>
    /// Seconds starts empty and nothing in this class writes to it; the code that runs the ad has
    /// to find it under Footer/Countdown.
    /// </summary>
    private static SceneObject Countdown() =>
        Row(
                "Footer",
                Area("Countdown", 88f, 88f, Ring("Ring", 96f, Ink.Yellow), Heading("Seconds", "", 38f)),
                Column("Words", Heading("Text", "ad.reward", 28f), Caption("Warning", "ad.forfeit"))
                    .Spaced(4f)
                    .Aligned(Anchor.Left)
            )
            .OnPanel()
            .Padded(Margin, 12f)
            .At(Anchor.Bottom, 0f, 32f);

    /// <summary>
    /// Mark is the large emblem in the middle of the disc, Aside the small one at its lower right
    /// corner, and Color the whole ground.
    /// </summary>
    private sealed record Sponsor(string Id, Icons Mark, Icons Aside, Color Color);
}
