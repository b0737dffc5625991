/*
 * Reads come straight from the given records, but changes only join the queue that ApplyStatMods
 * drains, so a read right after Add still gives the old value.
 */
namespace Brantox.Progression;

/// <summary>Reads the applied values of the stats, and queues changes to them.</summary>
public readonly struct StatsCollection(Dictionary<string, MissionsSystem.UserStat> stats_)
{
    /// <summary>
    /// Throws for an unknown stat, where TryGetValue gives 0.
    /// </summary>
    public long this[string key] => stats_[key].value_;

    public bool TryGetValue(string key, out long value)
    {
        bool exists = stats_.TryGetValue(key, out MissionsSystem.UserStat? stat);
        value = stat?.value_ ?? 0;
        return exists;
    }

    public void Add(string key, long amount) => MissionsSystem.AddStatMod(key, MissionsSystem.StatOp.Add, amount);

    public void Set(string key, long amount) => MissionsSystem.AddStatMod(key, MissionsSystem.StatOp.Set, amount);
}
