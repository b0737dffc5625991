/*
 * Composes the main music as a loop of 48 bars. Compose marks the wave as wrapping, has Arrange
 * write the sections in bar order, then adds reverb over the result. For each section, Backing
 * lays down drums, bass and chords from a progression and a Groove, and Band.Tune sets a melody on
 * top where there is one. The tunes and rhythms are strings that Band reads, so their step counts
 * decide the timing.
 */
using Brantox.Engine.Audio;

namespace Brantox.Content.Sounds;

/// <summary>The main music: a sunny loop in D major with an opening, two verses, a chorus, a breather and the chorus again.</summary>
internal sealed class RoadTheme
{
    public const float Seconds = Bars * BarSeconds;

    private const int Bars = 48;
    private const float BarSeconds = 4 * 60f / 140f;

    /// <summary>
    /// Each bar needs exactly eight eighths, since Band ignores the bar lines and a missing step
    /// would shift all that follows. A hold may cross a bar: the F#5 that ends the first bar lasts
    /// three eighths.
    /// </summary>
    private const string Verse = """
        F#5 - A5 F#5 . D5 E5 F#5 | - - . . A4 B4 D5 E5 | F#5 - A5 F#5 . D5 B4 D5 | - - . . . . B4 D5
        G5 - F#5 E5 . D5 B4 D5   | - - E5 - F#5 - G5 - | E5 - - C#5 - - A4 -     | - - . . . . . .
        """;

    private const string VerseAnswer = """
        F#5 - A5 F#5 . D5 E5 F#5 | - - . . A4 B4 D5 E5 | F#5 - A5 B5 . A5 F#5 D5 | - - . . . . B4 D5
        G5 - F#5 E5 . D5 E5 G5   | - - F#5 - E5 - D5 - | E5 - - F#5 - - G5 -     | A5 - - - . E5 F#5 A5
        """;

    private const string Chorus = """
        B5 - - A5 - - G5 -  | A5 - - - E5 - F#5 G5 | A5 - - F#5 - - E5 -  | F#5 - D5 - . D5 F#5 A5
        B5 - - A5 - - G5 -  | A5 - - B5 - - C#6 -  | D6 - - A5 - - F#5 -  | D5 - - - . . . .
        """;

    private const string Breather = """
        B4 - - - D5 - F#5 - | G5 - - - - - F#5 E5 | F#5 - - - A5 - F#5 - | E5 - - - - - . .
        B4 - - - D5 - F#5 - | G5 - - - B5 - A5 G5 | E5 - - - G5 - B5 -   | A5 - - - . E5 F#5 A5
        """;

    /// <summary>
    /// Bass lists root, fifth and octave, which the digits 1 to 3 in a groove pick. Upper needs
    /// four notes, since the ripples use digits up to 4. A digit beyond the chord's length throws.
    /// </summary>
    private static readonly Dictionary<string, (string Bass, string Upper)> Chords = new()
    {
        ["D"] = ("D2 A2 D3", "A3 D4 F#4 A4"),
        ["Em"] = ("E2 B2 E3", "G3 B3 E4 G4"),
        ["F#m"] = ("F#2 C#3 F#3", "A3 C#4 F#4 A4"),
        ["G"] = ("G1 D2 G2", "B3 D4 G4 B4"),
        ["A"] = ("A1 E2 A2", "A3 C#4 E4 A4"),
        ["Bm"] = ("B1 F#2 B2", "B3 D4 F#4 B4"),
    };

    private static readonly Band.Player Bass = new(Instruments.Bass, 0.36f);
    private static readonly Band.Player Chop = new(Instruments.Chop, 0.085f, -0.45f, 0.2f);
    private static readonly Band.Player Pad = new(Instruments.Pad, 0.075f, 0.3f);
    private static readonly Band.Player Lead = new(Instruments.Lead, 0.25f, 0.1f, 0.25f);
    private static readonly Band.Player Brass = new(Instruments.Brass, 0.42f, -0.15f);
    private static readonly Band.Player Marimba = new(Instruments.Marimba, 0.3f, 0.15f, 0.3f);
    /// <summary>
    /// Uses the same instrument as Marimba, so notes of equal pitch and length come from one cached
    /// wave in Band; gain and pan are applied afterwards.
    /// </summary>
    private static readonly Band.Player Ripple = new(Instruments.Marimba, 0.11f, 0.6f, 0.3f);

    private static readonly Groove Easy = new(
        "x.......x.x.....",
        "....x.......x...",
        "1--1--1-..1-2-3-",
        "..x-..x-..x-.x.x"
    );
    private static readonly Groove Rolling = new(
        "x.....x.x.......",
        "....x.......x..o",
        "1-.1..3-1-.1..2-",
        "x-.x-.x-..x-x-.."
    );
    private static readonly Groove Driving = new(
        "x...x...x...x...",
        "....x.......x...",
        "1-3-1-3-1-3-2-3-",
        "..x-..x-..x-..x-"
    );
    /// <summary>
    /// The empty Chops string leaves the chop out, as Figure has no steps to play.
    /// </summary>
    private static readonly Groove Calm = new("x.........x.....", "........o.......", "1-------..1-2---", "");

    private readonly Band band;
    private readonly Wave kick = Wave.Render(Instruments.Kick(), 0.4f);
    private readonly Wave snare = Wave.Render(Instruments.Snare(), 0.35f);
    private readonly Wave hat = Wave.Render(Instruments.Hat(0.018f), 0.1f);
    private readonly Wave openHat = Wave.Render(Instruments.Hat(0.07f), 0.3f);
    private readonly Wave cymbal = Wave.Render(Instruments.Cymbal(), 2f);
    private readonly Wave tom = Wave.Render(Instruments.Tom(125f), 0.35f);

    private RoadTheme(Wave wave) => band = new Band(wave, BarSeconds);

    public static void Compose(Wave wave)
    {
        wave.Wraps = true;
        new RoadTheme(wave).Arrange();
        wave.Reverberate(0.3f, 0.24f);
    }

    /// <summary>
    /// The bar numbers are set by hand: sections of 4, 8, 8, 8, 8, 8 and 4 bars follow without a
    /// gap and add up to Bars. Lengthening one means moving those after it and raising Bars.
    /// </summary>
    private void Arrange()
    {
        const string verseChords = "D D Bm Bm G G A A";

        Backing(0, "D Bm G A", Rolling, ripples: true);
        Backing(4, verseChords, Easy);
        band.Tune(Marimba, 4, Verse);
        Backing(12, verseChords, Rolling, pad: true);
        band.Tune(Lead, 12, VerseAnswer);
        PlayChorus(20, ripples: false);
        Backing(28, "Bm G D A Bm G Em A", Calm, pad: true, ripples: true);
        band.Tune(Lead with { Gain = 0.18f }, 28, Breather);
        PlayChorus(36, ripples: true);
        Backing(44, "G A Em A", Easy, pad: true);
        band.Tune(Marimba, 44, "B5 - - A5 - - G5 - | A5 - - - E5 - . . | G5 - - F#5 - - E5 - | C#5 - E5 - A5 - . .");
    }

    private void PlayChorus(int bar, bool ripples)
    {
        Backing(bar, "G A F#m Bm G A D D", Driving, pad: true, ripples);
        band.Tune(Lead, bar, Chorus);
        band.Tune(Brass, bar, Chorus, transpose: -12);
        for (int i = 0; i < 8; i++)
            band.Drum(openHat, bar + i, "..x...x...x...x.", 0.17f, 0.3f);
    }

    /// <summary>
    /// Each chord name fills one bar, so the progression sets the section's length. A name must be
    /// a key of Chords, with single spaces between.
    /// </summary>
    private void Backing(int firstBar, string progression, Groove groove, bool pad = false, bool ripples = false)
    {
        string[] names = progression.Split(' ');
        band.Drum(cymbal, firstBar, "x", 0.22f, -0.3f);
        for (int i = 0; i < names.Length; i++)
        {
            int bar = firstBar + i;
            int[] chord = Band.Chord(Chords[names[i]].Upper);
            Drums(bar, groove, fill: i == names.Length - 1);
            band.Figure(Bass, bar, groove.Bass, Band.Chord(Chords[names[i]].Bass));
            band.Figure(Chop, bar, groove.Chops, chord[..3]);
            if (pad)
                band.Figure(Pad, bar, "x---------------", chord);
            if (ripples)
                band.Figure(Ripple, bar, "1.2.34.2.3.4.32.", [.. chord.Select(note => note + 12)]);
        }
    }

    private void Drums(int bar, Groove groove, bool fill)
    {
        band.Drum(kick, bar, groove.Kick, 0.5f);
        // In the last bar of a section the fill replaces the groove's snare and leaves steps 12
        // and 13 free for the tom.
        band.Drum(snare, bar, fill ? "....x...x.ox..xx" : groove.Snare, 0.36f);
        band.Drum(hat, bar, "x.o.x.oox.o.x.oo", 0.2f, 0.3f);
        if (fill)
            band.Drum(tom, bar, "............xx..", 0.4f, -0.3f);
    }

    /// <summary>
    /// A full bar is sixteen steps. In Kick and Snare any mark but a dot is a hit, so a dash, which
    /// holds a note in Bass and Chops, would sound as a soft hit there.
    /// </summary>
    private sealed record Groove(string Kick, string Snare, string Bass, string Chops);
}
