/*
 * Holds one grammar with the bits of its labels, and finds the text that a recording was made
 * with. GetRules hashes the given text and, if a recorded hash differs, looks in a static archive
 * that LoadRulesCache fills on first need and keeps. The chosen text goes through Parse, which
 * sets hash from what it actually read.
 */
using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;
using Brantox.Engine;
using Brantox.Flow;

namespace Brantox.World;

/// <summary>One parsed rules text: a stochastic grammar, known to recordings by the hash of its text.</summary>
public sealed partial class GenerationRules : IShared
{
    private static Dictionary<string, string>? oldRulesCache;

    public readonly Dictionary<string, ProductionRule> rules = [];
    public readonly Dictionary<string, int> states = [];
    public readonly Dictionary<string, int> modes = [];
    public string hash = "";
    public string? filename;

    /// <summary>Parses a text, or the archived text of a recorded hash that this one no longer has.</summary>
    public static GenerationRules GetRules(string rulesString, string? hash, string? sequenceFilename)
    {
        // With no recorded hash the given text is used. It is also used when the archive lacks the
        // hash, and the result's hash then differs from the one asked for.
        bool outdated = !string.IsNullOrEmpty(hash) && hash != GetHashFromText(rulesString);
        GenerationRules parsed = Parse(
            outdated && GetContentsOfCachedRules(out string? old, hash!) ? old : rulesString
        );
        parsed.filename = sequenceFilename;
        return parsed;
    }

    public static GenerationRules FromResource(string path, string? hash = null) =>
        GetRules(Assets.Require<TextAsset>(path).Text, hash, null);

    public static void GetContentsAndHashOfFile(string path, out string contents, out string hash)
    {
        contents = Assets.Require<TextAsset>(path).Text;
        hash = GetHashFromText(contents);
    }

    public static bool GetContentsOfCachedRules([NotNullWhen(true)] out string? contents, string hash)
    {
        LoadRulesCache();
        return oldRulesCache.TryGetValue(hash, out contents);
    }

    [MemberNotNull(nameof(oldRulesCache))]
    public static void LoadRulesCache()
    {
        if (oldRulesCache is not null)
            return;

        oldRulesCache = [];
        // Keyed by content, so asset names do not matter and identical texts share one entry.
        foreach (TextAsset archived in Assets.LoadAll<TextAsset>(Global.ResourceRoot + "/Rules"))
            oldRulesCache.TryAdd(GetHashFromText(archived.Text), archived.Text);
    }

    /// <summary>
    /// Hashes are compared as exact strings, so a changed comment or line ending in the text gives
    /// a new one, and changing the encoding or letter case here would stop stored ones from
    /// matching.
    /// </summary>
    [SuppressMessage(
        "Security",
        "CA5351",
        Justification = "It names a text in stored recordings and protects nothing."
    )]
    public static string GetHashFromText(string text) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    public bool TryGetRule(string symbol, [NotNullWhen(true)] out ProductionRule? rule) =>
        rules.TryGetValue(symbol, out rule);

    /// <summary>The condition state with these labels set. A label that the text never tests adds nothing.</summary>
    public int GetLogicState(params IEnumerable<string> labels) =>
        labels.Aggregate(0, (state, label) => state | states.GetValueOrDefault(label));

    /// <summary>
    /// A leading "!" puts a label among the exclusions. Unknown labels add no bit and are not
    /// registered.
    /// </summary>
    public ConditionFlags GetModeFlags(params IEnumerable<string> labels) => ToFlags(labels, modes.GetValueOrDefault);
}
