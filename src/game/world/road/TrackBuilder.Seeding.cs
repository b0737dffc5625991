using Brantox.Core;
using Brantox.Engine;

namespace Brantox.World;

public sealed partial class TrackBuilder
{
    /// <summary>Called before each set-up, for a replay to hand back its seed and rules.</summary>
    public static Action? GetRNGSeed;

    /// <summary>Each listener takes exactly one draw, so their number and order are part of every recording.</summary>
    public static Action<SeededRandom>? OnGenerateSeed;

    public required TextAsset baseRules;
    public required TextAsset[] starterSections;
    public required TextAsset[] generalSequences;

    /// <summary>The world seed; a negative one asks for a new one.</summary>
    public int seed = -1;
    public string? rulesHash;
    public string? rulesFilename;

    private RulesFileParser parser = null!;
    private SeededRandom rng = null!;

    public GenerationRules GetRules() => parser.rules;

    /// <summary>The world generator's draws go to the listeners, then the grammar, then each section placed.</summary>
    public void SetupSeedAndRules()
    {
        if (seed < 0)
            seed = new SeededRandom().Next();
        junctionCount = 0;
        rng = new SeededRandom(seed);
        OnGenerateSeed?.Invoke(rng);

        string text = baseRules.Text + "\n" + (LoadNamedSequence() ?? ChooseSequence()).Text;
        parser = Owner.GetOrAddComponent<RulesFileParser>();
        parser.LoadRules(text, rng.Next(), rulesHash, rulesFilename);
    }

    private TextAsset? LoadNamedSequence()
    {
        if (string.IsNullOrEmpty(rulesFilename))
            return null;

        TextAsset? sequence = Assets.Load<TextAsset>(rulesFilename);
        if (sequence is null)
            Log.Warning("A recording names a sequence that the game does not have; driving an ordinary one.");
        return sequence;
    }

    private TextAsset ChooseSequence()
    {
        // A damaged preference must not pick a starter file before the first.
        int runs = Math.Max(0, Preferences.GetInt("NumberOfRuns"));
        bool beginner = GameData.GetVehiclesAvailable.Count == 1;
        TextAsset sequence = beginner ? starterSections[runs % starterSections.Length] : generalSequences[0];
        rulesFilename = sequence.Name;
        return sequence;
    }
}
