/*
 * Holds the chests, announces those that come and go through static events, and writes them to the
 * save and reads them back.
 */
using Brantox.Core;

namespace Brantox.Progression;

/// <summary>Keeps the daily chest and any number of others.</summary>
public sealed class RewardChestManager
{
    public static Action<RewardChest>? onChestAdded;
    public static Action<RewardChest>? onChestRemoved;

    public static RewardChestManager instance { get; } = new();

    public RewardChest dailyChest { get; private set; } = new(0);

    public List<RewardChest> chests { get; } = [];

    public void AddChest(RewardChest chest)
    {
        chests.Add(chest);
        onChestAdded?.Invoke(chest);
    }

    public void RemoveChest(RewardChest chest)
    {
        chests.Remove(chest);
        onChestRemoved?.Invoke(chest);
    }

    /// <summary>
    /// Counts New and PreCountdown chests; the daily chest is held outside the list and is left
    /// out.
    /// </summary>
    public int GetUntimedChestsCount() =>
        chests.Count(chest => chest.status is not (RewardChest.Status.CountingDown or RewardChest.Status.ReadyToOpen));

    public void Save(BinaryWriter writer)
    {
        dailyChest.Save(writer);
        writer.WriteTable(chests);
    }

    public void Load(BinaryReader reader, int versionMinor, int versionMajor)
    {
        // Clearing raises no onChestRemoved, yet each chest read back raises onChestAdded. The
        // daily chest must be read first, as Save writes it first.
        chests.Clear();
        dailyChest = RewardChest.Load(reader);
        for (int left = reader.ReadInt32(); left > 0; left--)
            AddChest(RewardChest.Load(reader));
    }
}
