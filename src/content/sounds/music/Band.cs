using Brantox.Engine.Audio;

namespace Brantox.Content.Sounds;

/// <summary>
/// Plays written music into a wave. A tune is a row of eighth notes such as "D5 - F#5 .", where "-" holds a note, "."
/// rests and "|" is a bar line for the reader. A rhythm is a row of sixteenths such as "x.o.", where "o" is a soft hit.
/// </summary>
internal sealed class Band(Wave wave, float barSeconds)
{
    private const float TailSeconds = 0.3f;
    private const float SoftHit = 0.5f;
    private const string Semitones = "C D EF G A B";

    // Music repeats itself, so each different note is synthesised once.
    private readonly Dictionary<(Instrument, int, int), Wave> notes = [];

    public delegate Signal Instrument(float note, float held);

    private float Sixteenth => barSeconds / 16f;

    public static int[] Chord(string names) => [.. names.Split(' ').Select(Note)];

    public void Tune(Player player, int bar, string tune, int transpose = 0)
    {
        string[] steps = tune.Split([' ', '|', '\n'], StringSplitOptions.RemoveEmptyEntries);
        for (int step = 0; step < steps.Length; step++)
        {
            if (steps[step] is "-" or ".")
                continue;
            int eighths = 1 + steps.Skip(step + 1).TakeWhile(next => next == "-").Count();
            Play(player, Note(steps[step]) + transpose, bar * 16 + step * 2, eighths * 2);
        }
    }

    /// <summary>Plays a bar in which "x" strikes all the notes, a digit picks one of them and "-" holds.</summary>
    public void Figure(Player player, int bar, string rhythm, int[] chord)
    {
        for (int step = 0; step < rhythm.Length; step++)
        {
            if (rhythm[step] is '-' or '.')
                continue;
            int length = 1 + rhythm.Skip(step + 1).TakeWhile(next => next == '-').Count();
            foreach (int note in rhythm[step] == 'x' ? chord : [chord[rhythm[step] - '1']])
                Play(player, note, bar * 16 + step, length);
        }
    }

    public void Drum(Wave drum, int bar, string rhythm, float gain, float pan = 0f)
    {
        for (int step = 0; step < rhythm.Length; step++)
        {
            if (rhythm[step] != '.')
                wave.Add(drum, (bar * 16 + step) * Sixteenth, rhythm[step] == 'x' ? gain : gain * SoftHit, pan);
        }
    }

    private static int Note(string name) =>
        Semitones.IndexOf(name[0]) + (name[1] == '#' ? 1 : 0) + 12 * (name[^1] - '0' + 1);

    private void Play(Player player, int note, int step, int sixteenths)
    {
        if (!notes.TryGetValue((player.Instrument, note, sixteenths), out Wave? sound))
        {
            float held = sixteenths * Sixteenth;
            sound = Wave.Render(player.Instrument(note, held), held + TailSeconds);
            notes[(player.Instrument, note, sixteenths)] = sound;
        }

        wave.Add(sound, step * Sixteenth, player.Gain, player.Pan);
        if (player.Echo > 0f)
            wave.Add(sound, (step + 3) * Sixteenth, player.Gain * player.Echo, player.Pan > 0f ? -0.8f : 0.8f);
    }

    /// <summary>An instrument's place in the mix. Its echo answers from the other side.</summary>
    public sealed record Player(Instrument Instrument, float Gain, float Pan = 0f, float Echo = 0f);
}
