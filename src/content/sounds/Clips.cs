using System.Runtime.CompilerServices;
using Brantox.Engine.Audio;

namespace Brantox.Content.Sounds;

/// <summary>Every sound of the game by name. Naming one costs nothing: its samples are made later, in the background.</summary>
public static partial class Clips
{
    // Headroom for the overshoot between samples.
    private const float Peak = 0.89f;

    /// <summary>Every clip named here.</summary>
    public static IEnumerable<AudioClip> All =>
        typeof(Clips)
            .GetFields()
            .Select(member => member.GetValue(null))
            .SelectMany(value => value as AudioClip[] ?? [(AudioClip)value!]);

    private static AudioClip Clip(
        float seconds,
        Action<Wave> compose,
        int channels = 1,
        [CallerMemberName] string name = ""
    ) =>
        new(
            name,
            seconds,
            wave =>
            {
                compose(wave);
                wave.Normalize(Peak);
            },
            channels
        );

    /// <summary>Several takes of one sound, each composed with its own number from 0.</summary>
    private static AudioClip[] Takes(
        int count,
        float seconds,
        Action<Wave, int> compose,
        [CallerMemberName] string name = ""
    ) =>
        [
            .. Enumerable
                .Range(0, count)
                .Select(take => Clip(seconds, wave => compose(wave, take), 1, $"{name}{take + 1}")),
        ];
}
