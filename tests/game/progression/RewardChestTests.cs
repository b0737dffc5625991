/*
 * Saves a daily chest and two others, loads them into the shared RewardChestManager and then
 * consumes the daily one and a counting one. The callbacks write to one list, so a single
 * comparison checks both which events fire and in what order. The manager and the callbacks are
 * static state that outlives the test, so the finally block has to put them back.
 */
using Brantox.Progression;

namespace Brantox.Tests.Progression;

public sealed class RewardChestTests : EngineTest
{
    [Fact]
    public void ChestsKeepTheirLayoutAndOnlyTheDailyOneOutlivesBeingConsumed()
    {
        RewardChestManager chests = RewardChestManager.instance;
        var opens = new DateTime(2031, 5, 6, 7, 8, 9, DateTimeKind.Utc);
        using var file = new MemoryStream();
        using (var writer = new BinaryWriter(file, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            new RewardChest(0).Save(writer);
            writer.Write(2);
            new RewardChest(3, opens, RewardChest.Status.CountingDown).Save(writer);
            new RewardChest(1).Save(writer);
        }
        // Three chests of 16 bytes (tier 4, date 8, status 4) and the 4-byte count make 52.
        Assert.Equal(4 + 3 * (4 + 8 + 4), file.Length);

        // Loading must drop this chest without an event: afterwards chests[0] is the one of tier
        // 3, and no "removed 9" is heard.
        chests.AddChest(new RewardChest(9));
        List<string> heard = [];
        RewardChestManager.onChestAdded = chest => heard.Add($"added {chest.tier}");
        RewardChestManager.onChestRemoved = chest => heard.Add($"removed {chest.tier}");
        RewardChest.onConsume = () => heard.Add("consumed");
        RewardChest.DailyChestOpenTimeFunc = () => TimeSpan.FromHours(1);
        try
        {
            file.Position = 0;
            chests.Load(new BinaryReader(file), 0, 0);
            RewardChest counting = chests.chests[0];
            Assert.Equal(
                (opens, DateTimeKind.Utc, 1),
                (counting.openDate, counting.openDate.Kind, chests.GetUntimedChestsCount())
            );

            RewardChest daily = chests.dailyChest;
            daily.Consume();
            counting.Consume();
            Assert.Equal((daily, 1), (chests.dailyChest, chests.chests.Count));
            // The new hour runs from the moment of consuming, so a minute is allowed for the time
            // that passes before this check.
            Assert.True(daily.GetTimeToUnlock() > TimeSpan.FromMinutes(59) && !daily.isReady && !counting.isDaily);
            Assert.Equal(["added 3", "added 1", "consumed", "removed 3", "consumed"], heard);
        }
        finally
        {
            (RewardChestManager.onChestAdded, RewardChestManager.onChestRemoved) = (null, null);
            (RewardChest.onConsume, RewardChest.DailyChestOpenTimeFunc) = (null, null);
            // Back to a daily chest of tier 0 and no others.
            chests.Load(new BinaryReader(new MemoryStream(new byte[16 + 4])), 0, 0);
        }
    }
}
