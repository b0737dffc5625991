/*
 * Builds the title menu and the legal popup as trees of scene objects, and ties each tree to the
 * component that runs it. A tree is put together first, and its buttons are caught on the way
 * through Keep's out variables. The component is then created from those variables and attached at
 * the end. Build subscribes the clicks itself, while Legals hands its two link buttons to
 * LegalsPopup. No state is held here, so a further call makes a further tree.
 */
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Flow;
using Brantox.Services;
using Brantox.UI;
using static Brantox.Content.Screens.Kit;

namespace Brantox.Content.Screens;

/// <summary>The title: the logo and Play, and for a new player a panel on how to steer.</summary>
public static class TitleLayout
{
    // The two links share the paragraph's width; it is what the longest of their words, the Russian for "privacy",
    // needs beside its icon to stay readable.
    private const float LegalLinkWidth = 344f;
    private const float LegalTextWidth = 2f * LegalLinkWidth + Gap;

    public static SceneObject Build()
    {
        // The whole tree has to exist before the behaviour is made, since the out variables filled
        // inside these arguments are what MainMenu and the click handlers are given.
        SceneObject menu = Group(
            "MainMenu",
            Area("LogoPlace", 860f, 240f, Logo.Build()).At(Anchor.Top, 0f, 24f).PopIn(),
            PrimaryButton("PlayButton", "common.play", Icons.Play, 340f, 96f)
                .At(Anchor.Bottom, 0f, 56f)
                .Keep(out Button play),
            Intro(out Button playFromIntro).Keep(out SceneObject intro),
            Column(
                "DeveloperButtons",
                Anchor.TopLeft,
                SecondaryButton("Reset", "Reset").Keep(out Button reset),
                SecondaryButton("Unlock", "Unlock").Keep(out Button unlock),
                SecondaryButton("SkipTutorial", "Skip tutorial").Keep(out Button skip)
            )
        );
        // MainMenu takes scene objects, not Button components, hence Owner on the three developer
        // buttons; intro is a scene object already.
        var behaviour = new MainMenu
        {
            introText = intro,
            resetButton = reset.Owner,
            unlockButton = unlock.Owner,
            skipTutorialButton = skip.Owner,
        };

        // Both Play buttons need the handler: while the intro is shown its own button covers the
        // plain one, and without a subscription a press there would do nothing.
        play.Clicked += behaviour.StartGame;
        playFromIntro.Clicked += behaviour.StartGame;
        reset.Clicked += behaviour.ResetSaveData;
        unlock.Clicked += behaviour.UnlockEverything;
        skip.Clicked += behaviour.SkipTutorial;
        // The marker goes on the plain Play alone; the intro's button does not get one.
        play.Owner.With(new MainButton());
        return menu.With(behaviour, new BackKeyQuits());
    }

    // Its button lies exactly over the plain one, which it hides.
    private static SceneObject Intro(out Button play) =>
        Group(
            "Intro",
            Panel(
                    "HowTo",
                    400f,
                    248f,
                    Heading("Title", "title.steer", 30f).Tinted(Ink.Yellow).Across(Anchor.Top, 44f, 16f, Gap),
                    Row(
                            "Keys",
                            KeyCap(Icons.ArrowLeft),
                            Emblem("Wheel", Icons.Steering, 72f, Ink.White),
                            KeyCap(Icons.ArrowRight)
                        )
                        .At(Anchor.Top, 0f, 64f),
                    Paragraph("Text", "title.steer.text", 0f, 20f).Fill(Margin, 144f, Margin, Gap)
                )
                .At(Anchor.BottomLeft, Margin, 56f)
                .SlideIn(Anchor.Left, 0.2f),
            PrimaryButton("PlayButton (1)", "common.play", Icons.Play, 340f, 96f)
                .At(Anchor.Bottom, 0f, 56f)
                .Keep(out play)
        );

    /// <summary>The terms and the privacy policy, over the title until the current ones are accepted.</summary>
    public static SceneObject Legals()
    {
        // The close button that Window puts in its header is taken out again, which leaves Accept
        // as the button that dismisses the box. The path "Header/Close" has to match the names
        // Window gives its children.
        SceneObject popup = Popup(
                "LegalsPopup",
                Window(
                        "Dialog",
                        "legal.title",
                        Paragraph("Text", "legal.text", LegalTextWidth, 24f),
                        Row(
                            "Links",
                            SecondaryButton("Terms", "legal.terms", Icons.Info, LegalLinkWidth).Keep(out Button terms),
                            SecondaryButton("Privacy", "settings.privacy", Icons.Shield, LegalLinkWidth)
                                .Keep(out Button privacy)
                        ),
                        PrimaryButton("Accept", "legal.accept", Icons.Tick).Dismisses(0).Keep(out Button accept)
                    )
                    .Part("Header/Close", close => close.DestroyNow())
            )
            .Set<PopupDialog>(dialog =>
            {
                dialog.firstSelected = accept;

                // The terms are accepted by a choice, never by the way out of a box.
                dialog.backKeyDismisses = false;
            });
        // LegalsPopup sits on the group around the popup, not on the popup itself, and reaches the
        // dialog by reference. The two links get no click handler here.
        return Group("Legals", popup)
            .With(
                new LegalsPopup
                {
                    popup = popup.Require<PopupDialog>(),
                    tosButton = terms,
                    privacyButton = privacy,
                }
            );
    }

    /// <summary>
    /// Both caps of the row carry the name "Key", so a lookup by name cannot tell left from right;
    /// the arrow is their one difference.
    /// </summary>
    private static SceneObject KeyCap(Icons arrow) =>
        Card("Key", 64f, 64f, Ink.White, Icon("Arrow", arrow, 36f).Tinted(Ink.Navy));
}
