using Brantox.Content.Screens;
using Brantox.Content.Sounds;
using Brantox.Engine;
using Brantox.Engine.Audio;
using Brantox.Engine.Graphics;
using static Brantox.Content.Screens.Kit;

namespace Brantox.Content.Scenes;

/// <summary>The title, with the legal popup over it until the terms are accepted.</summary>
public static class TitleScene
{
    public static SceneObject[] Build() =>
        [
            SoundSystems.Build(musicOnStart: true),
            new SceneObject("Camera").With(new Camera(), new AudioListener()),
            SceneInterface(TitleLayout.Build()),
        ];
}
