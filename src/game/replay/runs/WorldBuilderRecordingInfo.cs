/*
 * Holds the seed, rules and time of day of a recorded road, and saves them behind a version
 * number. When a replay comes next, the manager's GetWorldBuilderSeed passes them to the track
 * builder and the time-of-day controller.
 */
using Brantox.Engine;
using Brantox.World;

namespace Brantox.Replay;

/// <summary>What it takes to build a recorded run's road again.</summary>
public sealed class WorldBuilderRecordingInfo
{
    private const ushort SAVE_FILE_VERSION = 1;
    private const string BaseRules = "MainRules";

    public int seed;
    public string rulesHash = "";
    public string rulesFilename = "";
    public int timeOfDay;

    /// <summary>
    /// Accepts the file if its present hash matches, or else if cached rules are found under the
    /// wanted hash.
    /// </summary>
    public static bool GetHashValid(string path, string hash)
    {
        GenerationRules.GetContentsAndHashOfFile(path, out _, out string current);
        return current == hash || GenerationRules.GetContentsOfCachedRules(out _, hash);
    }

    public void SetInfo(string rulesHash) => this.rulesHash = rulesHash;

    /// <summary>The game's rules are still those that the run was driven on.</summary>
    public bool VerifyRulesCanLoad() =>
        Assets.Load<TextAsset>(BaseRules) is { } rules
        && Assets.Load<TextAsset>(rulesFilename) is { } sequence
        && GenerationRules.GetHashFromText(rules.Text + "\n" + sequence.Text) == rulesHash;

    public void Write(BinaryWriter writer)
    {
        writer.Write(SAVE_FILE_VERSION);
        writer.Write(seed);
        writer.Write(rulesHash);
        writer.Write(rulesFilename);
        writer.Write(timeOfDay);
    }

    public void Read(BinaryReader reader)
    {
        // With any other version the fields keep their values and the reader stays just behind the
        // version number.
        if (reader.ReadUInt16() == SAVE_FILE_VERSION)
            ReadV1(reader);
    }

    public void ReadV1(BinaryReader reader)
    {
        seed = reader.ReadInt32();
        rulesHash = reader.ReadString();
        rulesFilename = reader.ReadString();
        timeOfDay = reader.ReadInt32();
    }
}
