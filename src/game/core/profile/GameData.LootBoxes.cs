/*
 * Keeps reward boxes in two stores with different rules. The incubator is a fixed array whose
 * slots are emptied by clearing isActive, so its length never changes. Rank rewards and shop boxes
 * go into a list, added at the end and taken from the front.
 */
using Brantox.Progression;

namespace Brantox.Core;

// The incubator slots and the queue of reward boxes.
public sealed partial class GameData
{
    public static LootBox GetLootBoxAtIncubatorIndex(int index) => current.lootBoxes[index];

    /// <summary>
    /// The box object stays in its slot, so callers must check isActive before using what
    /// GetLootBoxAtIncubatorIndex returns.
    /// </summary>
    public static void RemoveLootBox(int index) => current.lootBoxes[index].isActive = false;

    public static void RemoveAllLootBoxes()
    {
        foreach (LootBox box in current.lootBoxes)
            box.isActive = false;
    }

    public static void MarkLootBoxesAsSeen()
    {
        foreach (LootBox box in current.lootBoxes)
            box.isNew = false;
    }

    public static int GetNumberOfLootBoxes() => current.lootBoxes.Count(box => box.isActive);

    /// <summary>The lowest slot that holds a box, or -1.</summary>
    public static int GetFirstActiveLootBox() => Array.FindIndex(current.lootBoxes, box => box.isActive);

    public static void AddRankRewardLootBox(LootBox box)
    {
        current.rankRewardLootBoxes.Add(box);
        Analytics.GotLootbox(box);
    }

    public static LootBox? PopRankRewardLootBox()
    {
        if (current.rankRewardLootBoxes is not [LootBox oldest, ..])
            return null;

        current.rankRewardLootBoxes.RemoveAt(0);
        return oldest;
    }

    public static int GetNumberOfRankRewardLootBoxes() => current.rankRewardLootBoxes.Count;

    /// <summary>
    /// Bronze is also the answer for an empty queue; the count tells the two apart.
    /// </summary>
    public static LootBox.Tier GetNextRankRewardLootBoxTier() =>
        current.rankRewardLootBoxes.FirstOrDefault()?.tier ?? LootBox.Tier.Bronze;
}
