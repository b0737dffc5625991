using Brantox.Core;
using Brantox.Progression;

namespace Brantox.Flow;

/// <summary>
/// What the last run driven has earned. Its count, coins, experience, boxes and bests go into the profile, its stats
/// into the missions and its distance onto the leaderboard, and all are saved, the moment the run ends, so that
/// closing the game at any moment after the crash loses none of it. The driver may still roll on while the crash
/// screen is up: what that adds is kept as the screen is left, and from then on the figures stand. The screens after
/// the crash only show what is kept.
/// </summary>
public static class RunResult
{
    /// <summary>The profile's standing before the run, from which the results count the run into their bars.</summary>
    public static RankStanding before { get; private set; } = RankStanding.Now;

    public static float bestDistanceBefore { get; private set; }

    /// <summary>The distance kept. It only grows: what has been credited is not taken back.</summary>
    public static float distance { get; private set; }

    public static int points { get; private set; }

    /// <summary>Completing a rank in free play brought a reward box (the distance's boxes aside).</summary>
    public static bool earnedLootBox { get; private set; }

    /// <summary>The run has been kept, and what the driver's roll adds is still to come.</summary>
    public static bool open { get; private set; }

    private static int metresInTotalDistance;
    private static bool distanceBoxesBanked;

    /// <summary>The whole metres, which are also the run's experience.</summary>
    public static int Metres => (int)distance;

    private static RankSerializedData Record => GameData.RankData;

    private static bool InFreePlay => Record.gameDataState == GameDataState.FreePlay;

    /// <summary>Credits a run that has just ended, and saves.</summary>
    public static void Keep(float runDistance, int runPoints)
    {
        before = RankStanding.Now;
        bestDistanceBefore = Record.bestDistance;
        (distance, points, earnedLootBox, open) = (0f, 0, false, true);
        (metresInTotalDistance, distanceBoxesBanked) = (0, false);
        GameData.AddRuns(1);
        Credit(runDistance, runPoints);
        BrantoxMissions.KeepRun(distance);
    }

    /// <summary>Credits what the run has added since it was kept, and fixes its figures. Answers the distance kept.</summary>
    public static float Complete(float runDistance, int runPoints)
    {
        if (open)
        {
            Credit(runDistance, runPoints);
            BrantoxMissions.CompleteRun(distance);
        }

        open = false;
        return distance;
    }

    /// <summary>One bronze box for each 5000 m of total distance that the run crossed, once a run, and saves.</summary>
    public static bool BankDistanceBoxes(int metresPerBox)
    {
        if (distanceBoxesBanked)
            return false;

        distanceBoxesBanked = true;
        BankTotalDistance();
        int boxes = ((int)before.TotalDistance % metresPerBox + Metres) / metresPerBox;
        for (int box = 0; box < boxes; box++)
            GameData.AddRankRewardLootBox(LootBoxManager.CreateBronzeLootBox());
        GameData.Save(sync: false);
        return boxes > 0;
    }

    private static void Credit(float runDistance, int runPoints)
    {
        int metres = Math.Max(0, (int)runDistance - Metres);
        int morePoints = Math.Max(0, runPoints - points);
        bool grew = runDistance > distance;
        distance = MathF.Max(distance, runDistance);
        points = Math.Max(points, runPoints);
        Record.bestDistance = MathF.Max(Record.bestDistance, distance);
        Record.bestScore = Math.Max(Record.bestScore, points);
        if (morePoints > 0)
        {
            GameData.Currency.AddRunCoins(0, morePoints, 0, 0, 0);
            Analytics.GainResource("Coins", morePoints, "Gameplay", "GPPointsBonus");
        }

        if (grew)
            RunLeaderboard.Report(distance);
        earnedLootBox |= BankScoreXP(metres);
        // The rank's bar beside it counts the total distance; the bar towards a car has no such bar.
        if (!before.TowardsCar && InFreePlay)
            BankTotalDistance();
        GameData.Save(sync: false);
    }

    private static void BankTotalDistance()
    {
        Record.totalDistance += Metres - metresInTotalDistance;
        metresInTotalDistance = Metres;
    }

    // Answers whether a box came of it, as every rank completed in free play brings one.
    private static bool BankScoreXP(int metres)
    {
        bool earned = false;
        int experience = Record.currentExp + metres;
        while (experience >= RankManager.GetRankExperienceRequirement(Record.rank))
        {
            experience -= RankManager.GetRankExperienceRequirement(Record.rank);
            if (InFreePlay)
            {
                GameData.AddRankRewardLootBox(LootBoxManager.CreateRankBasedLootBox(Record.rank));
                earned = true;
            }

            Record.RankUp();
        }

        Record.currentExp = experience;
        return earned;
    }
}
