/*
 * Banks a run's score as experience through RankProgressDisplay and checks the rank reached, the
 * experience left over, the run count and the loot boxes queued, one for each completed rank and
 * in order.
 */
using Brantox.Core;
using Brantox.Flow;
using Brantox.Progression;

namespace Brantox.Tests.Progression;

public sealed class RankProgressDisplayTests : EngineTest
{
    // Ranks 1 and 2 take 1000 and 1500, ranks 3 to 5 take 2000 each; a box is made with the rank being completed.
    public static TheoryData<GameDataState, int, int, int, int, int, LootBox.Tier[]> Runs() =>
        new()
        {
            { GameDataState.FreePlay, 1, 0, 999, 1, 999, [] },
            { GameDataState.FreePlay, 1, 0, 1000, 2, 0, [LootBox.Tier.Bronze] },
            { GameDataState.FreePlay, 2, 500, 3500, 4, 500, [LootBox.Tier.Bronze, LootBox.Tier.Silver] },
            { GameDataState.SecondRun, 3, 0, 4000, 5, 0, [LootBox.Tier.Silver, LootBox.Tier.Gold] },
        };

    [Theory]
    [MemberData(nameof(Runs))]
    public void BankingTurnsEveryCompletedRankIntoABoxInAnyState(
        GameDataState state,
        int rank,
        int experience,
        int total,
        int finalRank,
        int finalExperience,
        LootBox.Tier[] boxes
    )
    {
        // In the third case 500 + 3500 gives 4000: rank 2 takes 1500 and rank 3 takes 2000, which
        // leaves 500 at rank 4 and two boxes.
        RankSerializedData record = GameData.RankData;
        (record.rank, record.currentExp, record.gameDataState) = (rank, experience, state);
        (GameOverScreen.total, GameOverScreen.earnedLootBox) = (total, false);
        // The profile is static, so boxes already queued are drained first, and runs are compared
        // with the count before banking.
        while (GameData.PopRankRewardLootBox() is not null) { }
        int runs = record.totalRuns;

        RankProgressDisplay.BankScoreXP();

        List<LootBox.Tier> queued = [];
        while (GameData.PopRankRewardLootBox() is { } box)
            queued.Add(box.tier);
        Assert.Equal(
            (finalRank, finalExperience, runs + 1, boxes.Length > 0),
            (record.rank, record.currentExp, record.totalRuns, GameOverScreen.earnedLootBox)
        );
        Assert.Equal(boxes, queued);
    }
}
