using Brantox.Engine;

namespace Brantox.Core;

/// <summary>
/// The values that each remote tuning key may take, from what its use can bear: a speed multiplier of 3e38 never
/// finishes loading and a health multiplier below zero throws at every hit. Outside its range a key reads as absent.
/// </summary>
public static class RemoteRanges
{
    private const string AssetPath = "Data/RemoteRanges";
    private const char Wildcard = '*';

    private static Dictionary<string, double[]>? ranges;

    static RemoteRanges() => Runtime.Stopped += static () => ranges = null;

    /// <summary>Whether the value is one the key may take; a key without a range takes any.</summary>
    public static bool Allows(string key, double value) =>
        Find(key) is not [double lowest, double highest] || (value >= lowest && value <= highest);

    private static double[]? Find(string key)
    {
        ranges ??= Load();
        if (ranges.TryGetValue(key, out double[]? exact))
            return exact;

        double[]? found = null;
        int longest = -1;
        foreach ((string pattern, double[] range) in ranges)
        {
            int prefix = pattern.Length - 1;
            if (
                pattern[^1] == Wildcard
                && prefix > longest
                && key.StartsWith(pattern.AsSpan(0, prefix), StringComparison.Ordinal)
            )
                (found, longest) = (range, prefix);
        }
        return found;
    }

    private static Dictionary<string, double[]> Load()
    {
        if (!Assets.Contains(AssetPath))
            return [];
        Dictionary<string, double[]> table = [];
        foreach ((string key, object value) in Assets.LoadData<Dictionary<string, object>>(AssetPath))
        {
            if (value is System.Text.Json.JsonElement { ValueKind: System.Text.Json.JsonValueKind.Array } pair)
                table[key] = [.. pair.EnumerateArray().Select(static bound => bound.GetDouble())];
        }
        return table;
    }
}
