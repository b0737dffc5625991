/*
 * Builds the scene object that plays the game's sounds: an AudioManager with its table of effects,
 * and child objects for the music, the ambience and a pool of sources. The three row methods fill
 * the table, and each row comes from World or Screen, with Important wrapped around some. Clip
 * normalises its waves to one peak, so the volumes written here, not the gains in the recipes,
 * decide how loud a sound is beside the others.
 */
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Audio;
using static Brantox.Core.AudioManager;

namespace Brantox.Content.Sounds;

/// <summary>The sound manager with its table, which is the game's mix. A scene adds it before anything that sounds.</summary>
public static class SoundSystems
{
    private const float MusicVolume = 0.34f;
    private const float AmbienceVolume = 0.1f;

    // Above every effect, so that a pile-up never takes the music's voice.
    private const int BackgroundPriority = 0;

    // Hits are heard from the chase camera, several car lengths away, and must arrive at full strength.
    private const float FullVolumeMetres = 15f;
    /// <summary>
    /// World copies this and FullVolumeMetres into each row, so a change here alters the reach of
    /// the whole table at once.
    /// </summary>
    private const float FaintestMetres = 150f;

    /// <summary>
    /// The music source gets no clip here: the AudioManager holds the music and outro clips, and
    /// musicOnStart sets only its playOnAwake. The ambience has its own clip and is set to play on
    /// waking, whatever musicOnStart says. Each call builds new objects and rows, but the clips are
    /// the shared static ones.
    /// </summary>
    public static SceneObject Build(bool musicOnStart = false) =>
        new SceneObject("AudioManager")
            .With(
                new AudioManager
                {
                    soundEffects = [.. InterfaceRows(), .. WorldRows(), .. PowerUpRows()],
                    musicClip = Clips.Music,
                    outroClip = Clips.Outro,
                    playOnAwake = musicOnStart,
                },
                new TimeScalePitch()
            )
            .With(
                new SceneObject("Music").With(
                    new AudioSource
                    {
                        Volume = MusicVolume,
                        Priority = BackgroundPriority,
                        Group = new MixerGroup(),
                    }
                ),
                new SceneObject("Ambient").With(
                    new AudioSource
                    {
                        Clip = Clips.Ambience,
                        Volume = AmbienceVolume,
                        Priority = BackgroundPriority,
                        Loop = true,
                        PlayOnWake = true,
                    }
                ),
                new SceneObject("Pool").With(new AudioSourcePool())
            );

    private static SoundEffect[] InterfaceRows() =>
        [
            Screen(SoundType.UI_Button_Forward, 0.5f, Clips.Forward),
            Screen(SoundType.UI_Button_Back, 0.5f, Clips.Back),
            Screen(SoundType.UI_Error, 0.35f, Clips.Error),
            Screen(SoundType.UI_Click, 0.5f, Clips.Click),
            Screen(SoundType.UI_Select, 0.45f, Clips.Select),
            Screen(SoundType.UI_WooshIn, 0.35f, Clips.SlideIn),
            Screen(SoundType.UI_WooshOut, 0.35f, Clips.SlideOut),
            Screen(SoundType.UI_ToggleOn, 0.45f, Clips.ToggleOn),
            Screen(SoundType.UI_ToggleOff, 0.45f, Clips.ToggleOff),
            Screen(SoundType.CoinTick, 0.3f, Clips.CoinTick),
            Screen(SoundType.CoinCollected, 0.5f, Clips.Coin),
            Screen(SoundType.CoinBlinging, 0.35f, Clips.CoinClink),
            Screen(SoundType.CoinsSpent, 0.65f, Clips.Till),
            Screen(SoundType.EquipPart, 0.7f, Clips.Ratchet),
            Screen(SoundType.PaintSpray, 0.4f, Clips.Spray),
            Screen(SoundType.DisplayCard, 0.6f, Clips.Card),
            Important(Screen(SoundType.ChestReward, 0.85f, Clips.Treasure)),
        ];

    /// <summary>
    /// A sound with several takes still has one row, because the whole array goes into it. No
    /// SoundType occurs twice across the three tables.
    /// </summary>
    private static SoundEffect[] WorldRows() =>
        [
            World(SoundType.RagdollImpact, 0.8f, Clips.Thuds),
            World(SoundType.VehicleImpact, 0.9f, Clips.Bumps),
            World(SoundType.Whoosh, 0.7f, Clips.Whooshes),
            World(SoundType.HurtMale, 0.5f, Clips.YelpsMale),
            World(SoundType.HurtFemale, 0.45f, Clips.YelpsFemale),
            World(SoundType.GrassHit, 0.7f, Clips.Rustles),
            World(SoundType.RockHit, 0.9f, Clips.Rocks),
            World(SoundType.TreeHit, 0.9f, Clips.Trees),
            World(SoundType.FenceHit, 0.9f, Clips.Fences),
            World(SoundType.SmallSplash, 0.7f, Clips.SmallSplashes),
            Important(World(SoundType.BigSplash, 1f, Clips.BigSplash)),
            Important(World(SoundType.VehicleCrash, 1f, Clips.Crashes)),
            Important(World(SoundType.ScreamMale, 0.55f, Clips.ScreamMale)),
            Important(World(SoundType.ScreamFemale, 0.5f, Clips.ScreamFemale)),
        ];

    /// <summary>
    /// The loops Shield, Boost and Missile have no row here; SoundsContent registers them by path,
    /// as in Sounds/Shield.
    /// </summary>
    private static SoundEffect[] PowerUpRows() =>
        [
            World(SoundType.MissileLaunch, 0.7f, Clips.MissileLaunch),
            World(SoundType.MachineGunFire, 0.5f, Clips.Shots),
            World(SoundType.DistantExplosion, 0.8f, Clips.DistantExplosion),
            Important(World(SoundType.Explosion, 1f, Clips.Explosions)),
            Important(World(SoundType.ShieldOn, 0.75f, Clips.ShieldOn)),
            Important(World(SoundType.ShieldOff, 0.65f, Clips.ShieldOff)),
            Important(World(SoundType.PickupWeapon, 0.8f, Clips.WeaponReady)),
            Important(World(SoundType.BoostOn, 0.9f, Clips.BoostOn)),
        ];

    /// <summary>
    /// A single clip is wrapped in an array by params, while an array such as Clips.Shots is passed
    /// as it is. The timeScalePitch and important settings keep the defaults of SoundEffect until
    /// Screen or Important changes them.
    /// </summary>
    private static SoundEffect World(SoundType type, float volume, params AudioClip[] clips) =>
        new()
        {
            type = type,
            clips = clips,
            volume = volume,
            minDistance = FullVolumeMetres,
            maxDistance = FaintestMetres,
        };

    /// <summary>A sound of the screens, which keeps its pitch in slow motion.</summary>
    private static SoundEffect Screen(SoundType type, float volume, params AudioClip[] clips)
    {
        // Starting from World gives screen sounds the same distances too; the pitch setting is the
        // one difference.
        SoundEffect row = World(type, volume, clips);
        row.timeScalePitch = false;
        return row;
    }

    /// <summary>
    /// Returns the row it was given so that it can wrap either builder inside a table: the
    /// ChestReward row passes through Screen first and ends up with both settings.
    /// </summary>
    private static SoundEffect Important(SoundEffect row)
    {
        row.important = true;
        return row;
    }
}
