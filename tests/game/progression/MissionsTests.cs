/*
 * Checks the missions engine at two levels. The first tests work on its records and configuration
 * alone: the exact bytes saved, the headers refused, and how dates and named choices are read from
 * JSON. The rest launch a game in isolation, put the small Document in force through StartEngine,
 * feed stats and run the host for BatchSpacing so that they are applied before anything is
 * asserted. Tests of saved files write them before StartEngine, because that is when they are
 * loaded.
 */
using System.Globalization;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Flow;
using Brantox.Progression;
using static Brantox.Tests.FileBytes;

namespace Brantox.Tests.Progression;

public sealed class MissionsTests
{
    // One limited set of two missions on stats that the game feeds, both assigned at once, and a reward set of coins.
    private const string Document = """
        {
          "updated": "2030-01-01T00:00:00Z",
          "stats": ["car_hit", "near_miss"],
          "rewardSets": [{ "id": "ver1", "rewards": [{ "rewardId": "coins", "qty": 40 }] }],
          "achSets": [{
            "id": "s", "recurs": "Daily", "number-active": 2,
            "achievements": [
              { "id": "pair", "conditions": [
                { "stat": "car_hit", "comparison": "GreaterEqual", "value": 0 },
                { "stat": "near_miss", "comparison": "GreaterEqual", "value": 4 } ] },
              { "id": "few", "conditions": [{ "stat": "near_miss", "comparison": "LessEqual", "value": 0 },
                { "stat": "car_hit", "comparison": "Greater", "value": 3 } ] }
            ]
          }]
        }
        """;

    /// <summary>
    /// Host time to run after counting stats, so that the engine has taken them in as one batch.
    /// </summary>
    private static readonly TimeSpan BatchSpacing = TimeSpan.FromSeconds(5);

    [Fact]
    public void AUserRecordIsWrittenInItsPinnedLayout()
    {
        // Each field that is set gets a value of its own, so two fields swapped in the layout
        // would change the bytes. The date of last assignment is left unset and must come out as
        // eight zero bytes.
        var user = new MissionsSystem.User
        {
            uuid_ = "",
            rankId_ = "r",
            round_ = 3,
            roundActive_ = true,
            lastProcessed_ = new DateTime(1, DateTimeKind.Utc),
            rewardOfferedStr = "v",
        };
        user.stats_["a"] = new MissionsSystem.UserStat { value_ = 5, roundDay_ = 7 };

        // Numbers are little-endian, so round 3 is 03 followed by seven zeros, and texts carry
        // their length first: "r" is 01 72. The date of one tick is written as plain 1, without
        // any bits for its kind.
        string expected = string.Join(
            " ",
            "A6C4295D 02", // magic, version
            "00 0172", // no uuid, rank "r"
            "0300000000000000 01", // round, active
            "01000000 0161 01 0500000000000000 0700000000000000", // one stat
            "00000000", // no sets
            "0100000000000000 0000000000000000", // processed, never assigned
            "00 0176" // nothing owed, "v" offered
        );
        Assert.Equal(Bytes(expected), Written(user.Save));
    }

    /// <summary>
    /// The first four bytes are the magic and the fifth is the version, which is 2 today. A wrong
    /// magic or version 0 is invalid data, while version 3 has an exception of its own, so a newer
    /// game's file can be told from a damaged one.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0, 0, 0, 0, 2 }, typeof(InvalidDataException))]
    [InlineData(new byte[] { 0xA6, 0xC4, 0x29, 0x5D, 3 }, typeof(LaterVersionException))]
    [InlineData(new byte[] { 0xA6, 0xC4, 0x29, 0x5D, 0 }, typeof(InvalidDataException))]
    public void ARecordOfAnUnknownKindIsUnreadableRatherThanEmpty(byte[] start, Type refusal)
    {
        // The 64 zero bytes give the reader enough to go on with, so the refusal must come from
        // the header and not from reaching the end of the stream.
        using var reader = new BinaryReader(new MemoryStream([.. start, .. new byte[64]]));
        Assert.IsType(refusal, Record.Exception(() => new MissionsSystem.User(reader)));
    }

    [Fact]
    public void ASetRecordIsWrittenInItsPinnedLayout()
    {
        // Dates in a set are file times, unlike the ticks of the user record: file time 2 is
        // written as 2.
        var set = new MissionsSystem.UserAchSet { missionsCompletedDate = DateTime.FromFileTimeUtc(2) };
        set.missions_.Add("m");
        set.dayWeekMonth_ = 9;

        string expected = string.Join(
            " ",
            "05", // version
            "00000000 00000000", // nothing completed or in progress
            "01000000 016D", // "m" assigned
            "0200000000000000 00000000", // the window's start as a file time, none completed in it
            "0900000000000000"
        );
        Assert.Equal(Bytes(expected), Written(set.Save));
    }

    [Fact]
    public void ASetRecordMadeWithTheClockBeforeFileTimesBeganSavesAsTheirBeginning()
    {
        // File times begin in 1601 and the framework throws when converting an earlier date, so
        // saving year 1 only works if it is brought up to file time 0.
        var set = new MissionsSystem.UserAchSet
        {
            missionsCompletedDate = new DateTime(1, 1, 1, 0, 0, 0, DateTimeKind.Utc),
        };

        using var reader = new BinaryReader(new MemoryStream(Written(set.Save)));

        Assert.Equal(DateTime.FromFileTimeUtc(0), new MissionsSystem.UserAchSet(reader).missionsCompletedDate);
    }

    /// <summary>
    /// 02:00 at +02:00 and 19:00 the day before at -05:00 are both midnight UTC, and a date without
    /// a zone is taken as UTC. Text that is no date leaves the minimum value.
    /// </summary>
    [Theory]
    [InlineData("2030-01-01T02:00:00+02:00", "2030-01-01T00:00:00")]
    [InlineData("2029-12-31T19:00:00-05:00", "2030-01-01T00:00:00")]
    [InlineData("2030-01-01T00:00:00Z", "2030-01-01T00:00:00")]
    [InlineData("2030-01-01T00:00:00", "2030-01-01T00:00:00")]
    [InlineData("the first of May", "0001-01-01T00:00:00")]
    public void ADateIsReadAsUtcWhateverItsZone(string text, string utc)
    {
        var config = new MissionsSystem.Config();
        // Setup succeeds even for the unreadable date; only the field is left at its default.
        Assert.True(config.Setup($$"""{ "achSets": [{ "id": "s", "ends": "{{text}}" }] }"""));

        DateTime ends = config.achSets_[0].ends_;
        // DateTime equality compares ticks and ignores the kind, so the expected value needs no
        // UTC mark.
        Assert.Equal(DateTime.Parse(utc, CultureInfo.InvariantCulture), ends);
    }

    // A number would have made a comparison that holds for any value, and a mission done before it was played.
    [Theory]
    [InlineData("Daily", "Equal", true)]
    [InlineData("Daily", "7", false)]
    [InlineData("3,4", "Equal", false)]
    [InlineData("Daily", "greater", false)]
    public void OnlyTheNameOfAChoiceReads(string recurs, string comparison, bool reads)
    {
        string text = $$"""
            { "achSets": [{ "id": "s", "recurs": "{{recurs}}", "achievements": [
              { "id": "m", "conditions": [{ "stat": "x", "comparison": "{{comparison}}", "value": 1 }] } ] }] }
            """;
        // One choice that doesn't read, be it a number, a list of numbers or the wrong case, makes
        // Setup refuse the whole document.
        Assert.Equal(reads, new MissionsSystem.Config().Setup(text));
    }

    [Fact]
    public void ARowShowsAConditionThatHoldsAsMetEvenAgainstATargetOfNothing() =>
        Isolated.Run(static () =>
        {
            using var game = new LaunchedGame();
            StartEngine(game.Host);
            // The missions must be assigned before the stats arrive, as progress is counted from
            // there.
            MissionsSystem.RefreshActiveMissions(true);
            // Two car hits fall short of the more than 3 that "few" asks, and one near miss is
            // below the 4 of "pair" and above the 0 of "few".
            MissionsSystem.IncrementStat("car_hit", 2);
            MissionsSystem.IncrementStat("near_miss", 1);
            game.Host.RunFor((float)BatchSpacing.TotalSeconds);

            // Neither is met, so both count again from here: car hits hold at their target of 0, near misses at most 0.
            Assert.Equal([("few", 0.5f), ("pair", 0.5f)], Rows().Order());
        });

    [Fact]
    public void ARecordThatLapsesOwesNothingAndCompletedMissionsOweTheSet() =>
        Isolated.Run(static () =>
        {
            using var game = new LaunchedGame();
            // Starts an hour before midnight UTC, so that the two hours added below cross into the
            // next day and end the daily window.
            StartEngine(game.Host, at: new DateTime(2030, 1, 1, 23, 0, 0, DateTimeKind.Utc));
            MissionsSystem.RefreshActiveMissions(true);
            MissionsSystem.SetOfferedReward("ver1");

            Clock.SimulateCalendar(Clock.UtcNow.AddHours(2));
            // Nine car hits without a near miss would satisfy "few", but its day is over: nothing
            // is owed, and the offer still stands.
            MissionsSystem.IncrementStat("car_hit", 9);
            game.Host.RunFor((float)BatchSpacing.TotalSeconds);
            Assert.Equal((false, true), (MissionsSystem.RewardOwed(), MissionsSystem.RewardOffered()));

            // Assigns the new day's missions, without which the stats that follow would have
            // nothing to complete.
            MissionsSystem.RefreshActiveMissions(true);
            CompleteBoth(game.Host);
            Assert.True(MissionsSystem.RewardOwed());
        });

    [Fact]
    public void ANewDaysMissionsAreOfferedThePrizeAgain() =>
        Isolated.Run(static () =>
        {
            using var game = new LaunchedGame();
            StartEngine(game.Host);
            // No reward is offered by hand in this test, so the offer has to come from the game's
            // own code.
            BrantoxMissions.RefreshMissionsIfDue();
            CompleteBoth(game.Host);
            // The prize is measured as a difference, so the balance the profile starts with
            // doesn't matter.
            int coins = GameData.Currency.coins;
            Assert.True(MissionsSystem.AwardOwedReward());
            Assert.Equal((40, false), (GameData.Currency.coins - coins, MissionsSystem.RewardOffered()));

            // The next day brings back both the offer, which the award had used up, and two
            // unfinished missions.
            Clock.SimulateCalendar(Clock.UtcNow.AddDays(1));
            BrantoxMissions.RefreshMissionsIfDue();
            Assert.Equal((true, 2), (MissionsSystem.RewardOffered(), MissionsSystem.GetAssignedMissionsRemaining()));
        });

    [Fact]
    public void AMissionsFileFromALaterVersionIsKeptAsideAndTheBackupLoads() =>
        Isolated.Run(static () =>
        {
            using var game = new LaunchedGame();
            var user = new MissionsSystem.User { rankId_ = "r" };
            user.stats_["car_hit"] = new MissionsSystem.UserStat { value_ = 5 };
            byte[] later = Written(user.Save);
            // Byte 4 follows the four bytes of magic and holds the version; 3 is one more than the
            // 2 that Save writes.
            later[4] = 3;
            string file = Path.Combine(PlayerFiles.Data, MissionsSystem.UserFileName);
            Assert.True(Persist.WriteAllBytes(file + ".dat", later, encrypted: true));
            // The backup is the same record with its version untouched, so the 5 car hits can be
            // read only from here.
            Assert.True(Persist.WriteAllBytes(file + ".old", Written(user.Save), encrypted: true));

            StartEngine(game.Host);
            // Saving twice before looking shows that the copy kept aside survives later writes of
            // the missions file.
            MissionsSystem.Save_();
            MissionsSystem.Save_();

            Assert.Equal(5, BrantoxMissions.GetStat("car_hit"));
            string kept = Assert.Single(Directory.GetFiles(PlayerFiles.Data, "user-missions.later-*.dat"));
            Assert.Equal(later, Persist.ReadAllBytes(kept, encrypted: true));
        });

    [Fact]
    public void AMissionsFileWrittenWithTheClockPastTheCalendarsEndLoadsWithItsProgress() =>
        Isolated.Run(static () =>
        {
            using var game = new LaunchedGame();
            // The date goes into both the user record and a set, which store dates in different
            // forms, so both ways of reading are tried.
            DateTime beyond = PastTheCalendar.By(TimeSpan.FromMinutes(5));
            var user = new MissionsSystem.User
            {
                rankId_ = "r",
                lastProcessed_ = beyond,
                lastAssignedMissions_ = beyond,
            };
            user.stats_["car_hit"] = new MissionsSystem.UserStat { value_ = 5 };
            user.achs_["s"] = new MissionsSystem.UserAchSet { missionsCompletedDate = beyond };
            string file = Path.Combine(PlayerFiles.Data, MissionsSystem.UserFileName);
            Assert.True(Persist.WriteAllBytes(file + ".dat", Written(user.Save), encrypted: true));

            StartEngine(game.Host);

            Assert.Equal(5, BrantoxMissions.GetStat("car_hit"));
            // The pattern takes in the "later" and "damaged" names alike: no file set aside means
            // the record was accepted as it was.
            Assert.Empty(Directory.GetFiles(PlayerFiles.Data, "user-missions.*-*"));
        });

    [Fact]
    public void AMissionsFileFromBeforeTheSealWithATextThatIsNotUtf8IsRefused() =>
        Isolated.Run(static () =>
        {
            using var game = new LaunchedGame();
            var user = new MissionsSystem.User { rankId_ = "r" };
            user.stats_["car_hit"] = new MissionsSystem.UserStat { value_ = 5 };
            string file = Path.Combine(PlayerFiles.Data, MissionsSystem.UserFileName);
            Assert.True(Persist.WriteAllBytes(file + ".old", Written(user.Save), encrypted: true));
            byte[] damaged = Written(user.Save);
            // Overwrites the letter after the underscore in "car_hit" with 0xFF, a byte that never
            // occurs in UTF-8. The length stays the same, so only the text is wrong and the fields
            // after it still line up. The search starts past the magic and version.
            damaged[Array.IndexOf(damaged, (byte)'_', 12) + 1] = 0xFF;
            Assert.True(Persist.WriteAllBytes(file + ".dat", damaged, encrypted: true));

            StartEngine(game.Host);

            // Both files hold 5, so this shows that a record was loaded; the damaged file set
            // aside below shows it was the backup.
            Assert.Equal(5, BrantoxMissions.GetStat("car_hit"));
            Assert.Single(Directory.GetFiles(PlayerFiles.Data, "user-missions.damaged-*.dat"));
        });

    [Fact]
    public void WhatTheWreckHitsOnceTheRunsFiguresStandCountsForNoRunWhileTheMenusStillCount() =>
        Isolated.Run(static () =>
        {
            using var game = new LaunchedGame();
            StartEngine(game.Host);
            MissionsSystem.StartRound();
            BrantoxMissions.AddRunStat("car_hit");
            BrantoxMissions.CompleteRun(0f);

            // CompleteRun has closed the run's figures, so this second hit is dropped and car_hit
            // stays at 1. AddStat isn't tied to a run and still counts.
            BrantoxMissions.AddRunStat("car_hit");
            BrantoxMissions.AddStat("open_lootbox");
            game.Host.RunFor((float)BatchSpacing.TotalSeconds);

            Assert.Equal((1, 1), (BrantoxMissions.GetStat("car_hit"), BrantoxMissions.GetStat("open_lootbox")));
        });

    // "pair" at the first batch; "few" wants no near miss in the second.
    private static void CompleteBoth(Host host)
    {
        MissionsSystem.IncrementStat("car_hit", 9);
        MissionsSystem.IncrementStat("near_miss", 9);
        host.RunFor((float)BatchSpacing.TotalSeconds);
        // The first batch, 9 and 9, meets "pair" but breaks the limit of "few". Counting starts
        // again after it, so 9 car hits with 0 near misses now meet "few".
        MissionsSystem.IncrementStat("car_hit", 9);
        host.RunFor((float)BatchSpacing.TotalSeconds);
    }

    /// <summary>
    /// Gives each mission's id and its progress from 0 to 1, taken from the callback for rows; the
    /// other callback is of no interest here. Callers sort the result themselves.
    /// </summary>
    private static List<(string, float)> Rows()
    {
        List<(string, float)> rows = [];
        MissionsSystem.CreateAchievementStubs(_ => { }, (id, _, _, ratio, _, _, _) => rows.Add((id, ratio)));
        return rows;
    }

    /// <summary>The game's missions engine, with the small document in force.</summary>
    private static void StartEngine(Host host, DateTime? at = null)
    {
        // The clock is set before anything loads, so the dates taken during start-up already
        // follow it.
        if (at is { } utc)
            Clock.SimulateCalendar(utc);
        // The profile and the Global object are set up before the missions object joins the scene,
        // and the configuration is handed over last.
        GameData.Load();
        SceneObject.Create("Global").With(new Global());
        Scenes.Add(new SceneObject("Missions").With(new BrantoxMissions()));
        var config = new MissionsSystem.Config();
        Assert.True(config.Setup(Document));
        MissionsSystem.PushNextConfig(config);
        // Lets the host run a few moments so that the pushed configuration is in force when the
        // test goes on.
        host.RunFor(0.1f);
    }
}
