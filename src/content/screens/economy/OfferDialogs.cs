/*
 * Builds the six message dialogs of the game scene and places each under the number of its
 * OfferDialog value. A dialog starts as Kit's MessageDialog, and helpers such as HeadedBy and
 * Showcase then restyle its parts by path. Contents with behaviour of their own, such as the score
 * bar, the trial banner and the star row, are wired here to their popup components. Names of
 * children therefore act as links: renaming one means changing the paths that reach it.
 */
using Brantox.Content.Sounds;
using Brantox.Economy;
using Brantox.Engine;
using Brantox.Engine.Audio;
using Brantox.Engine.Interface;
using Brantox.Flow;
using static Brantox.Content.Screens.Kit;

namespace Brantox.Content.Screens;

/// <summary>The game scene's message dialogs, each offer's at the place where the offer looks for it.</summary>
public static class OfferDialogs
{
    /// <summary>
    /// Passed to Dialogs along with the numbered entries. It is not the number of dialogs built
    /// here, since an entry goes by its OfferDialog value and not by its position in the list.
    /// </summary>
    private const int Count = 15;
    private const int Stars = 5;
    private const float ContentWidth = 560f;

    public static SceneObject Build() =>
        Dialogs(
            Count,
            ((int)OfferDialog.Trial, Trial()),
            ((int)OfferDialog.Revive, Revive()),
            ((int)OfferDialog.Pack, Pack()),
            ((int)OfferDialog.Enjoying, Enjoying()),
            ((int)OfferDialog.Stars, Rating()),
            ((int)OfferDialog.TrialExtension, TrialExtension())
        );

    /// <summary>
    /// The selection path ends in the name of the yellow option, so renaming Accept means changing
    /// it here as well.
    /// </summary>
    private static SceneObject Revive() =>
        MessageDialog("Revive", [Option("GiveUp", Ink.Slate), Option("Accept", Ink.Yellow, 300f)], 1f, PersonalBest())
            .HeadedBy(Hero(Icons.Heart, Ink.Red, (Icons.Shield, Ink.Sky), (Icons.Repair, Ink.Green)), Ink.Red)
            .Set<UI.PopupDialog>(popup => popup.firstSelected = popup.Require<Button>("Dialog/Options/Accept"));

    /// <summary>
    /// Shows the distance reached against the best one, with RevivePopup in charge. The pieces are
    /// built first and then handed to the popup by reference, so it works on the same objects that
    /// are in the tree.
    /// </summary>
    private static SceneObject PersonalBest()
    {
        // Fill is an Image inset by 3 inside the bar, and Target is the bar's other image, named
        // by the last argument of Bar. The popup gets both below, as personalBestBar and
        // personalBestBarNew.
        SceneObject score = Area(
            "Score",
            ContentWidth - 32f,
            80f,
            Bar("Bar", ContentWidth - 32f, 28f, Ink.White, "Target")
                .At(Anchor.Bottom, 0f, 6f)
                .With(
                    Group("Fill")
                        .Fill(3f)
                        .With(
                            new Image
                            {
                                Sprite = Skins.Pill(22f),
                                Color = Ink.Green,
                                RaycastTarget = false,
                            }
                        )
                ),
            Metres("Current", Icons.Car, Ink.White).At(Anchor.TopLeft, 0f, 0f),
            Metres("Best", Icons.Crown, Ink.Yellow).At(Anchor.TopRight, 0f, 0f)
        );
        // The source is both attached to the column and given to the popup as progressTickSound.
        // It loops, so the ticking goes on until something stops it.
        var tick = new AudioSource
        {
            Clip = Clips.Tick,
            Volume = 0.25f,
            Loop = true,
        };
        // Keep hands out the prompt's Text while the column is being built, which is before the
        // With call further down reads it.
        return Column(
                "PersonalBest",
                Heading("Prompt", "", 26f).Tinted(Ink.Yellow).Sized(ContentWidth - 32f, 36f).Keep(out Text prompt),
                score
            )
            .Spaced(4f)
            .OnTile()
            .With(
                tick,
                new RevivePopup
                {
                    scoreRoot = score,
                    prompt = prompt,
                    bestScore = score.Require<Text>("Best/Text"),
                    currentScore = score.Require<Text>("Current/Text"),
                    personalBestBar = score.Require<Image>("Bar/Fill"),
                    personalBestBarNew = score.Require<Image>("Bar/Target"),
                    progressTickSound = tick,
                }
            );
    }

    /// <summary>
    /// Text is the child that PersonalBest looks up under Best and Current. The unit turns upper
    /// case off, so its letters appear as the text has them.
    /// </summary>
    private static SceneObject Metres(string name, Icons icon, Color color) =>
        Row(
                name,
                Emblem("Icon", icon, 40f, color),
                Heading("Text", "0", 28f),
                Caption("Unit", "common.metres.unit", 22f).Set<Text>(unit => unit.UpperCase = false)
            )
            .Spaced(6f);

    private static SceneObject Trial() =>
        MessageDialog("Trial", [Option("Claim", Ink.Yellow, 300f)], 2f, Comparison()).Showcase(Ink.Violet);

    /// <summary>
    /// The four lists in BannerPopup match by position: the first vehicle goes with the speed
    /// emblem, the speed text and red, the second with the shield, the durability text and blue. A
    /// new vehicle needs an entry in all four. Keep for the ground comes after OnTile, because the
    /// tile brings the row its Image.
    /// </summary>
    private static SceneObject Comparison() =>
        Row("Banner", Picture("Icon", 52f, 52f).Keep(out Image icon), Heading("Text", "", 26f).Keep(out Text text))
            .OnTile(Ink.Blue)
            .Keep(out Image ground)
            .With(
                new BannerPopup
                {
                    bannerText = text,
                    banner = icon,
                    bg = ground,
                    identifiers = ["vehicle.indy70s.premium", "vehicle.fastbackspecial"],
                    banners = [Icons.Speed.EmblemSprite(), Icons.Shield.EmblemSprite()],
                    bannerString = ["offerwall.trial.banner.speed", "offerwall.trial.banner.durability"],
                    colors = [Ink.Red, Ink.Blue],
                }
            );

    private static SceneObject TrialExtension() =>
        MessageDialog(
                "TrialExtension",
                [Option("Claim", Ink.Yellow), Unlabelled("Decline", "offerwall.decline", Ink.Slate)],
                2f
            )
            .Showcase(Ink.Violet);

    /// <summary>
    /// The last step must follow Showcase, which sets the same picture to 190 by 190. The size of
    /// 352 by 220 has the 1.6 proportion of the 448 by 280 pack pictures, so they are not
    /// stretched.
    /// </summary>
    private static SceneObject Pack() =>
        MessageDialog("Pack", [Unlabelled("Done", "offerwall.pack.done", Ink.Yellow)], 2f, PackLayouts.OfferContents())
            .Showcase(Ink.Orange)
            .Part("Dialog/Content/ImageField/Image", picture => picture.Sized(352f, 220f));

    private static SceneObject Enjoying() =>
        MessageDialog("Enjoying", [Option("Yes", Ink.Yellow)])
            .HeadedBy(Hero(Icons.Heart, Ink.Red, (Icons.Star, Ink.Yellow), (Icons.Star, Ink.Yellow)), Ink.Blue);

    /// <summary>
    /// The stars, the button and the hint are shared between the dialog's tree and StarButton,
    /// which is told of clicks through selected.
    /// </summary>
    private static SceneObject Rating()
    {
        SceneObject submit = Option("Submit", Ink.Yellow);
        SceneObject[] stars =
        [
            .. Enumerable
                .Range(1, Stars)
                .Select(value => Emblem($"Star{value}", Icons.Star, 88f, Ink.White).Clickable()),
        ];
        SceneObject hint = Label("Hint", "rating.hint", 22f).Tinted(Ink.Muted);
        var picker = new StarButton
        {
            stars = stars,
            sumbit = submit,
            hint = hint,
        };
        // Index counts from zero and ratings from one, so a click on the first star calls
        // selected(1) and on the last selected(5). Each lambda holds its own i.
        foreach ((int i, SceneObject star) in stars.Index())
            star.OnClick(() => picker.selected(i + 1));

        // The row keeps its height while the button is hidden, so that the stars do not jump from under the pointer;
        // until then it says what to do.
        return MessageDialog("Rating", [submit], 1f, Row("Stars", stars).With(picker))
            .Part("Dialog/Options", options => options.Sized(ContentWidth, ButtonHeight).With(hint));
    }

    /// <summary>A button for which the offer has no words, so that it brings its own.</summary>
    private static SceneObject Unlabelled(string name, string text, Color color) =>
        MainIfYellow(
            RowButton(name, 264f, ButtonHeight, color, Label("Text").Hidden(), Heading("Words", text, 27f)),
            color
        );

    /// <summary>
    /// The side emblems mirror each other at 116 from the middle and lean by 14 degrees in opposite
    /// directions. The rays are 260 across in an area 128 high, so they spill about 66 above and
    /// below it.
    /// </summary>
    private static SceneObject Hero(
        Icons icon,
        Color color,
        (Icons Icon, Color Color) left,
        (Icons Icon, Color Color) right
    ) =>
        Area(
            "Hero",
            320f,
            128f,
            Rays("Rays", 260f, Ink.Yellow.WithAlpha(0.45f)),
            Emblem("Left", left.Icon, 84f, left.Color).At(Anchor.Center, -116f, -10f).Turned(14f),
            Emblem("Right", right.Icon, 84f, right.Color).At(Anchor.Center, 116f, -10f).Turned(-14f),
            Emblem("Icon", icon, 136f, color).Pulsing(1.1f, 0.4f)
        );

    private static SceneObject HeadedBy(this SceneObject dialog, SceneObject hero, Color header)
    {
        dialog.Part("Dialog/Content", content => content.With(hero));
        // With has just added the hero to the content, after what was there. Moving it to first
        // place puts it at the head, and that works only once it has its parent.
        hero.Transform.SetAsFirstSibling();
        return dialog.Part("Dialog/Header", band => band.Tinted(header));
    }

    /// <summary>Makes room for a vehicle's picture, which has wide empty margins of its own.</summary>
    private static SceneObject Showcase(this SceneObject dialog, Color header) =>
        dialog
            .Part("Dialog/Header", band => band.Tinted(header))
            .Part("Dialog/Content/ImageField", field => field.Sized(ContentWidth, 216f))
            .Part("Dialog/Content/ImageField/Rays", rays => rays.Sized(380f, 380f))
            .Part("Dialog/Content/ImageField/Image", picture => picture.Sized(190f, 190f));
}
