/*
 * CheckPlausible walks the loaded profile from the wallet and rank through the boxes to the
 * vehicles and parts, and throws InvalidDataException at the first value out of bounds. It changes
 * nothing, so the fields must already be filled when it is called. The small Check methods all end
 * in Implausible, which words the error.
 */
using System.Reflection;
using Brantox.Progression;

namespace Brantox.Core;

// Files from before the seal carry no check of their own, and a damaged one often still reads: these are the values
// that no version of the game ever writes, so a file that holds one is damaged.
public sealed partial class GameData
{
    private const int HighestPlausibleRank = 1000;
    private const int HighestPlausibleLevel = 1000;

    /// <summary>
    /// GetFields without flags returns public fields only, so the private WelcomeCoins stays out; a
    /// public int constant would be summed as a counter.
    /// </summary>
    private static readonly FieldInfo[] WalletCounters =
    [
        .. typeof(CurrencySerializedData).GetFields().Where(static field => field.FieldType == typeof(int)),
    ];

    private void CheckPlausible()
    {
        CheckWallet();
        CheckRange("rank", rank.rank, 1, HighestPlausibleRank);
        // The cast lets a number with no named enum value be caught, and it relies on FreePlay
        // staying the highest state.
        CheckRange("onboarding state", (int)rank.gameDataState, 0, (int)GameDataState.FreePlay);
        CheckCount("runs", rank.totalRuns);
        CheckCount("first runs", rank.numberOfRunsInFirstRunState);
        CheckCount("best score", rank.bestScore);
        CheckCount("experience", rank.legacyExp);
        CheckDistance("best distance", rank.bestDistance);
        CheckDistance("total distance", rank.totalDistance);
        if (rank.rankProgress < 0)
            throw Implausible("rank progress", rank.rankProgress);
        CheckRange("durability level", globalDurabilityLevel, 0, HighestPlausibleLevel);
        CheckRange("power-up level", globalPowerupDurationUpgradeLevel, 0, HighestPlausibleLevel);
        foreach (LootBox box in lootBoxes.Concat(rankRewardLootBoxes))
        {
            CheckRange("box tier", (int)box.tier, 0, (int)LootBox.Tier.Platinum);
            CheckCount("incubation", box.incubationTime);
        }
        foreach (VehicleSerializedData vehicle in vehicles)
            CheckVehicle(vehicle);
        foreach (PartSerializedData part in parts)
            CheckPart(part);
    }

    // Each counter only ever grows, but the two that old files kept the whole balance in; what is left is never below 0.
    private void CheckWallet()
    {
        // The sums are long so that large counters cannot wrap round and pass as a plausible
        // balance.
        long coins = 0;
        long gems = 0;
        foreach (FieldInfo counter in WalletCounters)
        {
            int value = (int)counter.GetValue(currency)!;
            bool spent = counter.Name.Contains("Spent", StringComparison.Ordinal);
            if (!counter.Name.EndsWith("Misc", StringComparison.Ordinal))
                CheckCount(counter.Name, value);
            if (counter.Name.StartsWith("coins", StringComparison.Ordinal))
                coins += spent ? -value : value;
            else
                gems += spent ? -value : value;
        }
        // With 150 coins from presents and 200 spent on cars, each counter passes alone, but the
        // balance of -50 is refused here.
        CheckCount("coin balance", coins);
        CheckCount("gem balance", gems);
    }

    private static void CheckVehicle(VehicleSerializedData vehicle)
    {
        CheckRange("vehicle level", vehicle.level, 0, HighestPlausibleLevel);
        CheckCount("vehicle cards", vehicle.cardsCollected);
        CheckCount("vehicle runs", vehicle.totalRuns);
        CheckCount("trial runs", vehicle.trialRunsRemaining);
        foreach (PartSerializedData paint in vehicle.vehicleColors)
            CheckPart(paint);
    }

    private static void CheckPart(PartSerializedData part)
    {
        CheckRange("part level", part.partLevel, 0, HighestPlausibleLevel);
        CheckCount("part cards", part.cardsCollected);
    }

    /// <summary>
    /// An int can fail only the lower bound. The upper one catches long sums, such as 2147483647
    /// purchased plus 150 from presents.
    /// </summary>
    private static void CheckCount(string what, long value) => CheckRange(what, value, 0, int.MaxValue);

    private static void CheckRange(string what, long value, long lowest, long highest)
    {
        if (value < lowest || value > highest)
            throw Implausible(what, value);
    }

    private static void CheckDistance(string what, float metres)
    {
        // NaN compares false with everything, so the sign test alone would let it through.
        if (!float.IsFinite(metres) || metres < 0)
            throw Implausible(what, metres);
    }

    /// <summary>
    /// The message is a clause that needs a subject before it, as in "its rank of 0 is one that the
    /// game never writes".
    /// </summary>
    private static InvalidDataException Implausible(string what, object value) =>
        new($"its {what} of {value} is one that the game never writes");
}
