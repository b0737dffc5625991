/*
 * Builds the matchmaking screen from two portraits of the same make, mirrored about the middle.
 * Portrait assembles a card with its tweens and attaches UIMatchmakingPortrait, which Build then
 * looks up on both cards to fill MatchmakingScreen. The versus mark and the rank star come from
 * VersusLayout.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Replay;
using Brantox.UI;
using static Brantox.Content.Screens.Kit;

namespace Brantox.Content.Screens;

/// <summary>Two racers' portraits, with the class between them.</summary>
public static class MatchmakingLayout
{
    public static SceneObject Build()
    {
        // The portraits are made before the screen, since its component needs the
        // UIMatchmakingPortrait that sits on each.
        SceneObject player = Portrait("Player", Ink.Blue).At(Anchor.Center, -320f, 0f);
        SceneObject opponent = Portrait("Opponent", Ink.Red).At(Anchor.Center, 320f, 0f);
        return Screen(
            "Matchmaking",
            new MatchmakingScreen
            {
                playerPortrait = player.Require<UIMatchmakingPortrait>(),
                opponentPortrait = opponent.Require<UIMatchmakingPortrait>(),
                playerSprite = Icons.Helmet.EmblemSprite(Ink.White, 220f),
            },
            Backdrop(),
            player,
            opponent,
            Column(
                "Center",
                Anchor.Center,
                VersusLayout.Mark(),
                Row("Class", StatPanel.ClassBadge("Icon", "ClassValue", 72f))
            )
        );
    }

    private static SceneObject Portrait(string name, Color color)
    {
        // The name's travel: minY gets +40 and maxY -40, a span of 80 in a slot 64 high, whose
        // mask cuts off what sticks out.
        const float reelTravel = 40f;
        // Moves the name inside the reel, while pop moves the reel itself. On two nested objects
        // the movements add up instead of overwriting each other.
        var settle = new TweenPosition { duration = 0.15f, playOnAwake = false };
        var pop = new TweenPosition
        {
            from = Vectors.Down * 6f,
            duration = 0.1f,
            playOnAwake = false,
        };
        // Grows the rays from nothing. It does not play on waking but is put in the onNameReveal
        // set.
        var cheer = new TweenScale
        {
            from = Vector3.Zero,
            duration = 0.3f,
            playOnAwake = false,
            curve = RunTitle.Pop,
        };
        SceneObject badge = VersusLayout.RankStar().At(Anchor.TopRight, -28f, -28f);
        SceneObject card = Card(name, 320f, 360f, color)
            .With(
                Rays("Rays", 290f, Ink.White.WithAlpha(0.4f)).At(Anchor.Top, 0f, 0f).With(cheer),
                Picture("Face", 220f, 220f).At(Anchor.Top, 0f, 32f).Keep(out Image face),
                Tile("Slot", 280f, 64f)
                    .At(Anchor.Bottom)
                    .With(new Mask())
                    .With(
                        Group("Reel", Heading("Name", "", 36f).Sized(260f, 56f).With(settle).Keep(out Text label))
                            .With(pop)
                    ),
                badge
            );
        // This comes after the tree because cheer.Owner is known only once the tween has been
        // attached to the rays.
        return card.With(
            new TweenScale
            {
                from = Vector3.Zero,
                duration = 0.3f,
                curve = RunTitle.Pop,
            },
            new UIMatchmakingPortrait
            {
                playerImg = face,
                nameTxt = label,
                rankTxt = badge.Require<Text>("Value"),
                minY = reelTravel,
                maxY = -reelTravel,
                onNameReveal = card.AddComponent(new TweenSet { tweens = [cheer.Owner] }),
            }
        );
    }
}
