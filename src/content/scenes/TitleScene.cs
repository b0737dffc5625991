using Brantox.Content.Garage;
using Brantox.Content.Screens;
using Brantox.Content.Sounds;
using Brantox.Engine;
using Brantox.Garage;
using static Brantox.Content.Screens.Kit;

namespace Brantox.Content.Scenes;

/// <summary>The title, with the legal popup over it until the terms are accepted.</summary>
public static class TitleScene
{
    public static SceneObject[] Build() =>
        [
            SoundSystems.Build(musicOnStart: true),
            Workshop
                .Build(idleTurn: 0.06f)
                .With(new StageShowcase { angle = VehicleScreen.CustomiserMode.ChallengePreview }),
            GarageStage.Build(),
            SceneInterface(TitleLayout.Build(), TitleLayout.Legals()),
        ];
}
