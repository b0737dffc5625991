/*
 * Checks how RunResult.Keep turns a run's metres into experience, ranks and reward boxes. Each
 * case puts the rank record into a known state, keeps one run and compares the record and the
 * queue of boxes with what the row expects.
 */
using Brantox.Core;
using Brantox.Flow;
using Brantox.Progression;

namespace Brantox.Tests.Flow;

public sealed class ExperienceBankingTests : EngineTest
{
    public static TheoryData<GameDataState, int, int, int, int, int> Runs()
    {
        // Read from RankManager, so the rows stay right when the requirements change.
        int first = RankManager.GetRankExperienceRequirement(1);
        int both = first + RankManager.GetRankExperienceRequirement(2);
        // In the fourth row, 250 already held and the metres run add up to exactly two ranks: rank
        // 3, nothing over, two boxes. The last row climbs as far but queues none, being outside
        // free play.
        return new()
        {
            { GameDataState.FreePlay, 0, 0, 1, 0, 0 },
            { GameDataState.FreePlay, 0, first - 1, 1, first - 1, 0 },
            { GameDataState.FreePlay, 0, first, 2, 0, 1 },
            { GameDataState.FreePlay, 250, both - 250, 3, 0, 2 },
            { GameDataState.FreePlay, 0, both + 7, 3, 7, 2 },
            { GameDataState.SecondRun, 0, both + 7, 3, 7, 0 },
        };
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void ARunBanksItsMetresAsExperienceAndEachRankItCompletesInFreePlayQueuesABox(
        GameDataState state,
        int startingExp,
        int metres,
        int finalRank,
        int finalExp,
        int boxes
    )
    {
        RankSerializedData record = GameData.RankData;
        (record.rank, record.currentExp, record.gameDataState) = (1, startingExp, state);
        // Boxes queued earlier are subtracted, so only this run's count.
        int queuedBefore = GameData.GetNumberOfRankRewardLootBoxes();

        // The added 0.75 must be dropped: one metre short of a rank stays short.
        RunResult.Keep(metres + 0.75f, 0);

        int queued = GameData.GetNumberOfRankRewardLootBoxes() - queuedBefore;
        Assert.Equal(
            (finalRank, finalExp, boxes, boxes > 0),
            (record.rank, record.currentExp, queued, RunResult.earnedLootBox)
        );
    }
}
