/*
 * Checks the built sound table and the clips behind it: the enum's sorted values after the lowest
 * must match the types of the rows that hold clips, and a clip must be loud, stay below full scale
 * and loop smoothly.
 */
using Brantox.Content.Sounds;
using Brantox.Core;
using Brantox.Engine.Audio;

namespace Brantox.Tests.Content;

public sealed class SoundsTests
{
    [Fact]
    public void EveryEffectTypeHasAClip()
    {
        SoundEffect[] table = SoundSystems.Build().Require<AudioManager>().soundEffects;
        Assert.Equal(
            Enum.GetValues<AudioManager.SoundType>().Skip(1),
            table.Where(row => row.clips.Length > 0).Select(row => row.type).Order()
        );
    }

    [Fact]
    public void NoClipIsSilentClipsOrClicksFromItsEndToItsStart() =>
        Parallel.ForEach(
            Clips.All,
            clip =>
            {
                short[] samples = clip.Samples.ToArray();
                // Widened to int first, because Math.Abs of the short -32768 overflows and throws.
                int peak = samples.Max(sample => Math.Abs((int)sample));
                Assert.True(peak is > 10000 and < short.MaxValue, $"{clip.Name} peaks at {peak}.");

                // A click is a step across the seam that stands out from the steps around it.
                int reach = AudioClip.SampleRate / 100 * clip.Channels;
                int Step(short[] part) => part.Zip(part.Skip(clip.Channels), (a, b) => Math.Abs(a - b)).Max();
                // Samples are interleaved, so this sets the first channel's first sample against
                // the same channel's last one.
                int seam = Math.Abs(samples[0] - samples[^clip.Channels]);
                Assert.True(seam <= Math.Max(Step(samples[..reach]), Step(samples[^reach..])), $"{clip.Name} clicks.");
            }
        );
}
