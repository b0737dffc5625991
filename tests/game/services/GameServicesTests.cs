/*
 * Drives sign-in, score reporting and achievement progress, and checks the answers given through
 * callbacks as well as the game-services.json file left in the player's data folder. Sign-in and
 * score reports answer later, so a test hands over its handler first and then lets RunUntil play
 * the game on until the handler has run. The stored-file tests write their file before
 * SignInAndReportAScore starts the services, then read the folder again. The achievement tests
 * work on static progress and dirty lists, which they clear first.
 */
using System.Text;
using Brantox.Engine;
using Brantox.Services;

namespace Brantox.Tests.Services;

public sealed class GameServicesTests : OnlineTest
{
    /// <summary>
    /// The name the game reports under. The same board appears as "brantox.distance" in the stored
    /// file and in the call that reads scores back.
    /// </summary>
    private const string Board = "zindrelleaderboard";

    [Fact]
    public void TheLocalPlayerSignsInAndARunsDistanceReachesTheLeaderboardInThousandths()
    {
        List<bool> signIns = [];
        // The handler is added before Create so that the event cannot be missed. UserSignedIn is
        // still false straight after Create because signing in finishes during the frames that
        // RunUntil plays.
        GameServicesManager.SignedInEvent += signIns.Add;
        GameServicesManager.Create();
        Assert.False(GameServicesManager.UserSignedIn);
        Assert.True(RunUntil(() => signIns.Count > 0));
        Assert.Equal([true], signIns);

        bool? reported = null;
        // 1234.5 times 1000 is exactly 1234500 in a float, so the cast to long loses nothing.
        Leaderboards.ReportScore(Board, (long)(1234.5f * 1000), setAsDefault: true, ok => reported = ok);
        // This callback writes false to the same variable, so the check below also fails if the
        // unknown board's answer is the one standing when the wait ends.
        Leaderboards.ReportScore("unknownboard", 1, setAsDefault: false, _ => reported = false);
        Assert.True(RunUntil(() => reported != null));
        Assert.True(reported);

        // The score is read back only after a relaunch, so it has to outlast the session that
        // reported it.
        Relaunch();
        SceneObject.Create("Shell").AddComponent<Brantox.Flow.Global>();
        LeaderboardScore[]? scores = null;
        Leaderboards.GetScores(
            "brantox.distance",
            false,
            LeaderboardTimeScope.AllTime,
            0,
            10,
            loaded => scores = loaded
        );
        Assert.True(RunUntil(() => scores != null));
        Assert.Equal(1234500, Assert.Single(scores!).value);
    }

    [Fact]
    public void ProgressIsMarkedForReportingOnlyWhenItRises()
    {
        Achievements.Clear();
        Achievements.progress = [0f];
        Achievements.dirty = [false];

        Achievements.SetProgress(0, 0.3f);
        Assert.Equal((0.3f, true), (Achievements.progress[0], Achievements.dirty[0]));
        // The flag was true after the first call and is false after this one: repeating 0.3 is no
        // rise, and the call rewrites the flag rather than leaving it raised.
        Achievements.SetProgress(0, 0.3f);
        Assert.False(Achievements.dirty[0]);
    }

    [Fact]
    public void NoneOfATargetOfNoneIsNoProgressAndLeavesLaterProgressToBeReported()
    {
        GameServicesConfig.instance.achievements["crash"] = new GameServicesConfig.Entry("brantox.crash", "", 0);
        Achievements.Clear();

        // In floating point 0 / 0 is NaN, and no comparison with NaN is true. Were it stored, the
        // later 1 of 2 would not count as a rise and would never be marked.
        Achievements.SetProgress("crash", 0, 0);
        Assert.Equal(0f, Achievements.GetProgress("crash"));
        Achievements.SetProgress("crash", 1, 2);
        Assert.Equal((0.5f, true), (Achievements.GetProgress("crash"), Achievements.dirty[0]));
    }

    /// <summary>
    /// Each row is valid JSON whose root or members have the wrong kind. Such content must hinder
    /// neither the sign-in nor the writing of the new score.
    /// </summary>
    [Theory]
    [InlineData("""{ "Scores": null, "Achievements": null }""")]
    [InlineData("""{ "Scores": 5, "Achievements": [1, 2] }""")]
    [InlineData("""{ "Scores": { "brantox.distance": "far", "other": null }, "Achievements": { "a": "x" } }""")]
    [InlineData("""[]""")]
    [InlineData("""null""")]
    public void AServicesFileWithMembersOfTheWrongKindSignsInAndTakesScores(string stored)
    {
        File.WriteAllText(Path.Combine(PlayerFiles.Data, "game-services.json"), stored);
        SignInAndReportAScore();
        Assert.Contains(
            "\"brantox.distance\":42",
            File.ReadAllText(Path.Combine(PlayerFiles.Data, "game-services.json"))
        );
    }

    /// <summary>
    /// Contents that must be refused as a whole, among them a repeated member, a byte that is not
    /// UTF-8, 1e400 beyond a double's range, a text cut short, a lone surrogate, a byte order mark,
    /// anything after the closing brace, a comment, and arrays nested 100 deep where
    /// System.Text.Json reads 64 levels by default. They are bytes because not all of them could be
    /// written as a string.
    /// </summary>
    public static TheoryData<byte[]> DamagedServicesFiles =>
        [
            "{\"Scores\":{},\"Scores\":null}"u8.ToArray(),
            [.. "{\"Scores\":{\"brantox.distance\":7,\"b"u8, 0xff, .. "\":1}}"u8],
            "{\"Achievements\":{\"c\":1e400}}"u8.ToArray(),
            "{\"Scores\":{\"brantox.distance\":"u8.ToArray(),
            "{\"Scores\":{\"brantox.distance\":1e400}}"u8.ToArray(),
            "{\"Scores\":{\"\\udcff\":1}}"u8.ToArray(),
            [0xEF, 0xBB, 0xBF, .. "{}"u8],
            "{\"Scores\":{}}\u0000"u8.ToArray(),
            "{\"Scores\":{}} and more"u8.ToArray(),
            "{\"Scores\":{} /* a note */}"u8.ToArray(),
            "{\"Achievements\":{\"c\":NaN}}"u8.ToArray(),
            Encoding.UTF8.GetBytes($"{{\"Scores\":{new string('[', 100)}{new string(']', 100)}}}"),
        ];

    [Theory]
    [MemberData(nameof(DamagedServicesFiles))]
    public void ADamagedServicesFileIsKeptAsideAndScoresAreRecordedAfresh(byte[] stored)
    {
        string file = Path.Combine(PlayerFiles.Data, "game-services.json");
        File.WriteAllBytes(file, stored);
        SignInAndReportAScore();
        Assert.Contains("\"brantox.distance\":42", File.ReadAllText(file));
        // Exactly one copy may be set aside, and it must match the damaged file byte for byte, so
        // nothing of the player's old record is lost when the new file takes its name.
        string kept = Assert.Single(Directory.GetFiles(PlayerFiles.Data, "game-services.damaged-*.json"));
        Assert.Equal(stored, File.ReadAllBytes(kept));
        string[] log = File.ReadAllLines(Path.Combine(PlayerFiles.Data, "game.log"));
        Assert.Single(log, line => line.Contains("game-services.json is damaged"));
    }

    /// <summary>
    /// Waits for the sign-in answer before reporting, then requires the report to succeed. Callers
    /// look for the 42 in the stored file.
    /// </summary>
    private void SignInAndReportAScore()
    {
        List<bool> signIns = [];
        GameServicesManager.SignedInEvent += signIns.Add;
        GameServicesManager.Create();
        Assert.True(RunUntil(() => signIns.Count > 0));

        bool? reported = null;
        Leaderboards.ReportScore(Board, 42, setAsDefault: true, ok => reported = ok);
        Assert.True(RunUntil(() => reported != null));
        Assert.True(reported);
    }
}
