/*
 * Checks that coin saves survive the ways a game process can end or fail to write. Isolated runs
 * the game code in a process of its own and takes static lambdas, so the profile folder goes in as
 * an argument. QueueSaves adds coins and saves without waiting; CoinsIn then launches the game
 * afresh on the same folder, so its figure comes from disk and not from memory. The expected sums
 * rest on a new profile holding 150 coins.
 */
using System.Diagnostics;
using Brantox.Core;
using Brantox.Desktop;
using Brantox.Dev;

namespace Brantox.Tests.Core;

public sealed class SaveProcessTests
{
    [Fact]
    public void AProcessThatEndsFinishesItsQueuedSaves()
    {
        // 150 starting coins plus 200 queued one-coin saves make 350, so even the last queued save
        // must reach the disk before the process ends.
        using var home = new DevHome();
        Isolated.Run(home.Path, static path => QueueSaves(path, 200));

        Assert.Equal(350, CoinsIn(home));
    }

    [Fact]
    public void AProcessKilledWhileSavingLeavesAProfile()
    {
        using var home = new DevHome();
        int coins = 150;
        for (int delayMs = 0; delayMs < 9; delayMs += 3)
        {
            Assert.ThrowsAny<Exception>(() =>
                Isolated.Run(
                    (home.Path, delayMs),
                    static plan =>
                    {
                        QueueSaves(plan.Path, 1);
                        // This waiting save puts the round's coin on disk before the kill. The 500
                        // queued afterwards carry the same total, so wherever the kill at 0, 3 or
                        // 6 ms lands, the profile must read 151, then 152, then 153.
                        GameData.Save(sync: true);
                        for (int i = 0; i < 500; i++)
                            GameData.Save(sync: false);
                        Thread.Sleep(plan.delayMs);
                        Process.GetCurrentProcess().Kill();
                    }
                )
            );
            Assert.Equal(++coins, CoinsIn(home));
        }
    }

    [Fact]
    public void AFolderThatRefusesTheSaveKeepsTheLastGoodOneAndSaysWhy()
    {
        using var home = new DevHome();
        Isolated.Run(home.Path, static path => QueueSaves(path, 1));

        // Blocks the temporary file, so the save fails while savegame.dat keeps 151 coins; memory
        // still goes on to 156.
        using (new WriteRefusal(Path.Combine(home.Path, "savegame.tmp")))
        {
            Isolated.Run(
                home.Path,
                static path =>
                {
                    Launcher.Start(Launcher.Simulated(path));
                    GameData.Currency.AddCoinsByCheat(5);
                    Assert.False(GameData.Save(sync: true));
                    Assert.Equal(156, GameData.Currency.coins);
                }
            );
        }

        Assert.Equal(151, CoinsIn(home));
        Assert.Contains("savegame.dat was not saved", File.ReadAllText(Path.Combine(home.Path, "game.log")));
    }

    [Fact]
    public void TermsNeverAcceptedStaySoWestOfGreenwich() =>
        Isolated.Run(static () =>
        {
            Environment.SetEnvironmentVariable("TZ", "America/Lima");
            // TimeZoneInfo caches the local zone, so without this the new TZ value could go
            // unnoticed.
            TimeZoneInfo.ClearCachedData();
            using var home = new DevHome();
            Launcher.Start(Launcher.Simulated(home.Path));
            GameData.Save(sync: true);

            Assert.True(GameData.Load());
            Assert.True(GameData.ShowLegals());
        });

    private static void QueueSaves(string home, int count)
    {
        Launcher.Start(Launcher.Simulated(home));
        for (int i = 0; i < count; i++)
        {
            GameData.Currency.AddCoinsByCheat(1);
            GameData.Save(sync: false);
        }
    }

    private static int CoinsIn(DevHome home) =>
        Isolated.Ask(
            home.Path,
            static path =>
            {
                Launcher.Start(Launcher.Simulated(path));
                return GameData.Currency.coins;
            }
        );
}
