/*
 * The methods here add each movement of coins or gems to the counter for its cause, and the
 * balances are worked out from the counters on every read, so there is no stored balance to keep
 * in step. Save and Load_v_0_X are a pair that must agree on the order of the counters, because
 * the file holds bare numbers without names. GameData reads the same public fields by reflection
 * and sorts them by the wording of their names, so renaming one can change how a loaded wallet is
 * judged.
 */
namespace Brantox.Core;

/// <summary>
/// The wallet: a running total for each source and each use of coins and gems, from which the balances follow. It
/// refuses nothing, so callers check the balance before they spend.
/// </summary>
public sealed class CurrencySerializedData : ISaveRecord
{
    private const int WelcomeCoins = 150;

    /// <summary>
    /// The plausibility check takes a name that starts with "coins" as coins and any other as gems,
    /// subtracts those containing "Spent", and lets those ending in "Misc" be negative. A new
    /// counter has to fit that pattern, and also needs a place in its total, in Save and in the
    /// loader.
    /// </summary>
    public int coinsSpentCars;
    public int coinsSpentCostumes;
    public int coinsSpentUpgrades;
    public int coinsSpentOpeningLootboxes;
    public int coinsSpentChallenges;
    public int coinsCollectedTotal;
    public int coinsByDistance;
    public int coinsByAction;
    public int coinsByCarBonus;
    public int coinsByRankBonus;
    public int coinsByAd;
    /// <summary>
    /// The welcome coins count as a present, so a new wallet starts with both coins and coinsEarnt
    /// at 150. Loading a full wallet overwrites this with the saved figure.
    /// </summary>
    public int coinsByPresent = WelcomeCoins;
    public int coinsByLootbox;
    public int coinsByMission;
    public int coinsPurchased;
    public int coinsMisc;

    public int gemsSpentCars;
    public int gemsSpentCostumes;
    public int gemsSpentUpgrades;
    public int gemsSpentOpeningLootboxes;
    public int gemsByAd;
    public int gemsByPresent;
    public int gemsByLootbox;
    public int gemsByMission;
    public int gemsPurchased;
    public int gemsMisc;

    /// <summary>
    /// A new wallet that collects 40 coins and spends 100 on a car has 150 + 40 earnt and 100
    /// spent, which leaves 90. The misc counter is added here and not in coinsEarnt, so it moves
    /// the balance without counting as earnings.
    /// </summary>
    public int coins => coinsEarnt + coinsMisc - coinsSpent;

    public int coinsEarnt =>
        coinsCollectedTotal
        + coinsByDistance
        + coinsByAction
        + coinsByCarBonus
        + coinsByRankBonus
        + coinsByAd
        + coinsByPresent
        + coinsByLootbox
        + coinsByMission
        + coinsPurchased;

    public int coinsSpent =>
        coinsSpentCars + coinsSpentCostumes + coinsSpentUpgrades + coinsSpentOpeningLootboxes + coinsSpentChallenges;

    public int gems => gemsEarnt + gemsMisc - gemsSpent;

    public int gemsEarnt => gemsByAd + gemsByPresent + gemsByLootbox + gemsByMission + gemsPurchased;

    public int gemsSpent => gemsSpentCars + gemsSpentCostumes + gemsSpentUpgrades + gemsSpentOpeningLootboxes;

    /// <summary>
    /// All five amounts are plain ints and their order differs from that of the fields, action
    /// coming before distance, so swapped arguments would compile and credit the wrong source.
    /// </summary>
    public void AddRunCoins(int byCollect, int byAction, int byDistance, int byCarBonus, int byRankBonus)
    {
        coinsCollectedTotal += byCollect;
        coinsByAction += byAction;
        coinsByDistance += byDistance;
        coinsByCarBonus += byCarBonus;
        coinsByRankBonus += byRankBonus;
    }

    /// <summary>
    /// The amount is passed as a positive number, since the balance subtracts this counter; a
    /// negative one would raise the balance.
    /// </summary>
    public void SpendCoinsOnVehicle(int amount) => coinsSpentCars += amount;

    public void SpendCoinsOnCostume(int amount) => coinsSpentCostumes += amount;

    public void SpendCoinsOnUpgrade(int amount) => coinsSpentUpgrades += amount;

    public void SpendCoinsOnChallenge(int amount) => coinsSpentChallenges += amount;

    public void AddCoinsFromAd(int amount) => coinsByAd += amount;

    public void AddCoinsFromPresent(int amount) => coinsByPresent += amount;

    public void AddCoinsFromLootbox(int amount) => coinsByLootbox += amount;

    public void AddCoinsFromMission(int amount) => coinsByMission += amount;

    public void AddCoinsByPurchase(int amount) => coinsPurchased += amount;

    public void AddCoinsByCheat(int amount) => coinsMisc += amount;

    public void SpendGemsOnVehicle(int amount) => gemsSpentCars += amount;

    public void SpendGemsToOpenLootbox(int amount) => gemsSpentOpeningLootboxes += amount;

    public void AddGemsByPresent(int amount) => gemsByPresent += amount;

    public void AddGemsFromLootbox(int amount) => gemsByLootbox += amount;

    public void AddGemsFromMission(int amount) => gemsByMission += amount;

    public void AddGemsByPurchase(int amount) => gemsPurchased += amount;

    public void AddGemsByCheat(int amount) => gemsMisc += amount;

    /// <summary>
    /// Writes 26 ints of four bytes each, 104 bytes in all, with no count or marker. Moving, adding
    /// or dropping one shifts every value after it, so the loader needs the same change and a
    /// version test for files already written.
    /// </summary>
    public void Save(BinaryWriter writer)
    {
        writer.Write(coinsSpentCars);
        writer.Write(coinsSpentCostumes);
        writer.Write(coinsSpentUpgrades);
        writer.Write(coinsSpentOpeningLootboxes);
        writer.Write(coinsSpentChallenges);
        writer.Write(coinsCollectedTotal);
        writer.Write(coinsByDistance);
        writer.Write(coinsByAction);
        writer.Write(coinsByCarBonus);
        writer.Write(coinsByRankBonus);
        writer.Write(coinsByAd);
        writer.Write(coinsByPresent);
        writer.Write(coinsByLootbox);
        writer.Write(coinsByMission);
        writer.Write(coinsPurchased);
        writer.Write(coinsMisc);
        writer.Write(gemsSpentCars);
        writer.Write(gemsSpentCostumes);
        writer.Write(gemsSpentUpgrades);
        writer.Write(gemsSpentOpeningLootboxes);
        writer.Write(gemsByAd);
        writer.Write(gemsByPresent);
        writer.Write(gemsByLootbox);
        writer.Write(gemsByMission);
        writer.Write(gemsPurchased);
        writer.Write(gemsMisc);
    }

    public static CurrencySerializedData Load_v_0_X(BinaryReader reader, ushort major, ushort minor)
    {
        // Files below this minor version hold two ints, coins and then gems, with no split by
        // source. They go to the misc counters, so a file with 20 gems gives gems of 20 while
        // gemsEarnt and gemsSpent stay 0.
        if (minor < SaveVersions.FullWallet)
            return new() { coinsMisc = reader.ReadInt32(), gemsMisc = reader.ReadInt32() };

        // An initializer runs its assignments from top to bottom, so the order of these lines is
        // the order of the reads and must mirror Save.
        return new()
        {
            coinsSpentCars = reader.ReadInt32(),
            coinsSpentCostumes = reader.ReadInt32(),
            coinsSpentUpgrades = reader.ReadInt32(),
            coinsSpentOpeningLootboxes = reader.ReadInt32(),
            coinsSpentChallenges = reader.ReadInt32(),
            coinsCollectedTotal = reader.ReadInt32(),
            coinsByDistance = reader.ReadInt32(),
            coinsByAction = reader.ReadInt32(),
            coinsByCarBonus = reader.ReadInt32(),
            coinsByRankBonus = reader.ReadInt32(),
            coinsByAd = reader.ReadInt32(),
            coinsByPresent = reader.ReadInt32(),
            coinsByLootbox = reader.ReadInt32(),
            coinsByMission = reader.ReadInt32(),
            coinsPurchased = reader.ReadInt32(),
            coinsMisc = reader.ReadInt32(),
            gemsSpentCars = reader.ReadInt32(),
            gemsSpentCostumes = reader.ReadInt32(),
            gemsSpentUpgrades = reader.ReadInt32(),
            gemsSpentOpeningLootboxes = reader.ReadInt32(),
            gemsByAd = reader.ReadInt32(),
            gemsByPresent = reader.ReadInt32(),
            gemsByLootbox = reader.ReadInt32(),
            gemsByMission = reader.ReadInt32(),
            gemsPurchased = reader.ReadInt32(),
            gemsMisc = reader.ReadInt32(),
        };
    }
}
