/*
 * Covers what the player owns and earns: experience, trials, leases, shop goods, daily prizes and
 * the rank ladder. The cases change the static GameData profile, then often call Relaunch or Load,
 * so that what they check has come back from disk and not from memory. Time is moved with
 * Clock.SimulateCalendar instead of waiting. The databases of packs, vehicles and shop items
 * supply the expected values, so few of them are written out here.
 */
using Brantox.Core;
using Brantox.Dev;
using Brantox.Economy;
using Brantox.Engine;
using Brantox.Progression;

namespace Brantox.Tests.Core;

public sealed class ProfileTests : EngineTest
{
    private const string RocketPack = "zkbrantox.pack.rocket";

    /// <summary>
    /// Looked up at each use. A missing row shows as a null reference where the row is used.
    /// </summary>
    private static PackData Rocket => PackDatabase.instance.GetData(RocketPack)!;

    /// <summary>
    /// Steps through 1501 values at one rank, because a rounding error between setting and reading
    /// could show at a few values and be missed by a sample.
    /// </summary>
    [Fact]
    public void ExperienceReadsBackAsItWasSet()
    {
        GameData.RankData.rank = 2;
        for (int exp = 0; exp <= 1500; exp++)
        {
            GameData.RankData.currentExp = exp;
            Assert.Equal(exp, GameData.RankData.currentExp);
        }
    }

    /// <summary>
    /// Three runs left after two used means that a trial starts with five. The next four are more
    /// than remain, so the count stops at 0 and not at -1, while totalRuns still counts all six.
    /// </summary>
    [Fact]
    public void ATrialEndsWhenItsRunsAreUsed()
    {
        GameData.TrialVehicle(4);
        GameData.SetCurrentVehicle(4);
        VehicleSerializedData vehicle = GameData.CurrentVehicle;

        GameData.AddRuns(2);
        Assert.Equal((3, true, false), (vehicle.trialRunsRemaining, vehicle.available, vehicle.trialExpired));
        Assert.False(GameData.UpdatePackLeases());

        GameData.AddRuns(4);
        Assert.Equal(
            (0, false, true, 6),
            (vehicle.trialRunsRemaining, vehicle.available, vehicle.trialExpired, vehicle.totalRuns)
        );
    }

    [Fact]
    public void ALeaseSurvivesARestartAndEndsOnTime()
    {
        Assert.True(GameData.LeasePack(RocketPack, 60));
        // A second lease is refused while the first one runs. Had it been added or had it replaced
        // the first, the pack would outlast the 61 minutes below.
        Assert.False(GameData.LeasePack(RocketPack, 600));
        GameData.SetCurrentVehicle(Rocket.vehicleId);
        GameData.CurrentVehicle.equippedPartIndices[PartType.EFFECT] = Rocket.trailId;
        Relaunch();
        Assert.True(GameData.CurrentVehicle.available && GameData.GetCostume(Rocket.costumeId).available);
        Assert.False(GameData.HasPurchasedPack(RocketPack));

        // One minute past the lease of 60. The first update reports true because something ended;
        // the next has nothing left to end and reports false, and the pack can then be leased
        // again.
        Clock.SimulateCalendar(Clock.UtcNow.AddMinutes(61));
        Assert.True(GameData.UpdatePackLeases());
        GameData.SetCurrentVehicle(0);
        Assert.False(GameData.UpdatePackLeases());
        Assert.True(GameData.LeasePack(RocketPack, 60));
    }

    [Fact]
    public void ShopGoodsAreOnDiskAtOnceOrNotGrantedAtAll()
    {
        static (int, int, int, bool, bool, bool) Goods() =>
            (
                GameData.Currency.coins,
                GameData.Currency.gems,
                GameData.GetNumberOfRankRewardLootBoxes(),
                GameData.HasAdsRemoved(),
                GameData.HasLeasedPack(RocketPack),
                GameData.GetVehicle(Rocket.vehicleId).available
            );
        var rows = ShopItemDataSet.instance.availableItems;
        var before = Goods();

        // Blocks the temporary copy, so no save can be completed. Goods must then be taken back or
        // not given, since a purchase that is not on disk would be lost at the next launch.
        var refusal = new WriteRefusal(SaveFileBuilder.SavePath("tmp"));
        Assert.All(rows, row => Assert.False(GameData.ApplyConsumable(row.ID, 1)));
        Assert.Equal(before, Goods());

        refusal.Dispose();
        Assert.All(rows, row => Assert.True(GameData.ApplyConsumable(row.ID, 1)));
        // Reads the profile back, so the checks below count what reached the disk. The expected
        // coins are the 150 of a new profile plus the value of each coin row.
        GameData.Load();
        int coins =
            150
            + rows.Where(row => row.type == ShopItemDataSet.ShopItemData.ConsumableType.COINS).Sum(row => row.value);
        Assert.True(Goods() is (_, > 0, > 0, true, true, true));
        Assert.Equal(coins, GameData.Currency.coins);
    }

    [Fact]
    public void AShopRowForAnUnknownPackGrantsNothing()
    {
        // Changes the ID in the shop's own row, so the shop knows the item but PackDatabase has no
        // pack for it. The refusal must come before any save, hence no file.
        ShopItemDataSet.instance.GetItem(RocketPack)!.ID = "zkbrantox.pack.unknown";

        Assert.False(GameData.ApplyConsumable("zkbrantox.pack.unknown", 1));
        Assert.False(File.Exists(SaveFileBuilder.SavePath()));
    }

    [Fact]
    public void WhatIsGivenForGoodIsStillOwnedAfterARestart()
    {
        // The list contains the bundle's own ID, so granting it must not go round in circles. It
        // also mixes a pack, a vehicle and the removal of ads.
        var bundle = new PurchasePacks.Pack
        {
            productID = "bundle",
            productIDs = [RocketPack, "bundle", "vehicle.van", "zkbrantox.removeads"],
        };
        PurchasePacks.AddPack(bundle);
        GameData.ApplyNonConsumable("bundle");
        // The pack is withdrawn before the restart, so ownership has to come from the save and not
        // from the list of packs.
        PurchasePacks.RemovePack(bundle);
        Relaunch();

        Assert.True(GameData.HasPurchasedPack(RocketPack) && GameData.adsRemoved && GameData.HasAdsRemoved());
        Assert.True(GameData.GetVehicle(VehicleDatabase.instance.GetIndex("vehicle.van")).owned);
        Assert.All(GameData.GetVehicle(Rocket.vehicleId).vehicleColors, paint => Assert.True(paint.available));
    }

    /// <summary>
    /// Amounts and index must survive a restart within the day, so a player cannot relaunch for
    /// other prizes.
    /// </summary>
    [Fact]
    public void TheDaysPrizesStayUntilTheDayEnds()
    {
        int[] Amounts() => [.. DailyPrizeDatabase.instance.GetPrizeData().Select(prize => prize.amount)];
        GameData.Load();
        int[] first = Amounts();
        DailyPrizeDatabase.instance.IncrementCurrentIdx();
        Relaunch();
        GameData.Load();
        Assert.Equal(first, Amounts());
        Assert.Equal((1, false), (DailyPrizeDatabase.instance.currentIdx, DailyPrizeDatabase.instance.expired));

        Clock.SimulateCalendar(Clock.UtcNow.AddHours(25));
        Assert.True(DailyPrizeDatabase.instance.expired);
        // Called for its effect, with the result dropped: asking for the prizes after the day has
        // ended starts a new set and puts the index back to 0. The check of expired has to come
        // before it.
        Amounts();
        Assert.Equal(0, DailyPrizeDatabase.instance.currentIdx);
    }

    /// <summary>
    /// The totals are those needed to reach a rank, without its own requirement: rank 3 has 2500
    /// behind it and needs 2000, which gives the 4500 at rank 4.
    /// </summary>
    [Theory]
    [InlineData(0, 1000, 0, 1f, LootBox.Tier.Bronze)]
    [InlineData(3, 2000, 2500, 1.3f, LootBox.Tier.Silver)]
    [InlineData(4, 2000, 4500, 1.45f, LootBox.Tier.Gold)]
    [InlineData(11, 7000, 28500, 2.25f, LootBox.Tier.Bronze)]
    [InlineData(27, 20000, 213500, 3.425f, LootBox.Tier.Bronze)]
    [InlineData(46, 25000, 668500, 4.375f, LootBox.Tier.Bronze)]
    public void EachRankHasItsRequirementBonusAndReward(
        int rank,
        int requirement,
        int total,
        float bonus,
        LootBox.Tier reward
    )
    {
        Assert.Equal(requirement, RankManager.GetRankExperienceRequirement(rank));
        Assert.Equal(total, RankManager.GetTotalExpRequirementForRank(rank));
        Assert.Equal(bonus, RankManager.GetRankMultiplierBonus(rank), 0.0001f);
        Assert.Equal(reward, LootBoxManager.CreateRankBasedLootBox(rank).tier);
    }

    [Fact]
    public void TheLadderOnlyEverPromisesVehiclesThatCoinsCanBuy()
    {
        // The ladder ends where the name is null, so the loop needs no count of ranks. Past the
        // end, as at rank 99, the experience for the next vehicle is 0.
        for (int rank = 1; RankManager.GetNextVehicleFBXName(rank) is { } next; rank++)
            Assert.Equal(
                VehicleData.VehicleType.STOCK,
                VehicleDatabase.instance.data.First(row => row.fbxName == next).vehicleType
            );
        Assert.Equal(0, RankManager.GetCurrentVehicleIndexForRank(1));
        Assert.Equal(0, RankManager.GetNextVehicleExp(99));
    }
}
