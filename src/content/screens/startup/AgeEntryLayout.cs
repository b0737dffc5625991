using Brantox.Engine;
using Brantox.Services;
using static Brantox.Content.Screens.Kit;

namespace Brantox.Content.Screens;

/// <summary>The question of the player's age: a slider, its number, a note and a button to confirm it.</summary>
public static class AgeEntryLayout
{
    private const float SliderWidth = 480f;
    private const int HighestAge = 99;
    private const float NoteWidth = 560f;

    // The texts are left empty: the behaviour fills them as it opens.
    public static SceneObject Build() =>
        DimmedPopup(
                "AgeEntry",
                Window(
                        "Dialog",
                        "",
                        Column(
                            "Content",
                            Heading("Text", "0", 64f),
                            SliderBar("Slider", SliderWidth, 0f, HighestAge, wholeNumbers: true),
                            Paragraph("Text2", "", NoteWidth, 22f)
                        ),
                        Row("Options", PrimaryButton("0", "", Icons.Tick))
                    )
                    .Part("Header/Close", close => close.DestroyNow())
            )
            .With(new AgeEntry());
}
