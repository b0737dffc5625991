/*
 * Renders the mixer's output frame by frame through the splash scene and keeps the loudest sample.
 * The case with sound left on is the control, showing that the scene is loud enough for silence to
 * mean something.
 */
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Audio;
using Brantox.Flow;

namespace Brantox.Tests.Flow;

public sealed class StartUpSoundTests
{
    private const float SplashSeconds = 4f;

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AGameWithBothSwitchesOffMakesNoSoundFromItsFirstFrame(bool muted, bool heard) =>
        Isolated.Run(
            (muted, heard),
            static setting =>
            {
                using var game = new LaunchedGame();
                // Both switches are set before the scene loads, so that even its first frame is
                // covered.
                if (setting.muted)
                {
                    Preferences.SetInt(AudioManager.KEY_SOUND_OFF, 1);
                    Preferences.SetInt(AudioManager.KEY_MUSIC_OFF, 1);
                }
                Mixer.Main.IsHeard = true;
                Scenes.Load(GameManager.SPLASH_SCENE_INDEX);

                // One sixtieth of a second in two channels: at 48000 samples a second that would
                // be 800 times 2, or 1600 values.
                var frame = new float[AudioClip.SampleRate / 60 * 2];
                float loudest = 0f;
                for (float played = 0f; played < SplashSeconds; played += 1f / 60f)
                {
                    game.Host.RunFrame();
                    Mixer.Main.Render(frame);
                    loudest = MathF.Max(loudest, frame.Max(MathF.Abs));
                }
                Assert.Equal(setting.heard, loudest > 0.001f);
            }
        );
}
