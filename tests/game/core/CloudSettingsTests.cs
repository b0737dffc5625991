/*
 * Writes a settings file where the local remote settings look for it, lets the game fetch it and
 * checks what CloudSettings then returns. Fetch does this in one go: it writes the file, adds the
 * Global component, calls Setup and runs the host until the request is over. The tests cover
 * stored values, conversion, bounds, logging and the growing delay between failed attempts. A
 * value that can't be used gives way to the default the caller passes in.
 */
using Brantox.Core;
using Brantox.Desktop;
using Brantox.Dev;
using Brantox.Engine;
using Brantox.Flow;
using Brantox.Progression;

namespace Brantox.Tests.Core;

public sealed class CloudSettingsTests : EngineTest
{
    [Fact]
    public void AValueInTheFileChangesTheTuningAndLastsAcrossStarts()
    {
        // The two keys differ in their separators, underscores and dashes.
        Fetch("""{ "rank_exp__2": 3000, "rank-exp--0": 0 }""");
        Assert.Equal(5500, RankManager.GetTotalExpRequirementForRank(4));

        // Nothing is fetched after this restart, so the value must come from what the earlier run
        // stored.
        Relaunch();
        Assert.Equal(5500, RankManager.GetTotalExpRequirementForRank(4));

        // A file that doesn't parse leaves the earlier values in force.
        Fetch("not JSON");
        Assert.Equal(5500, RankManager.GetTotalExpRequirementForRank(4));
    }

    [Fact]
    public void ValuesConvertOrGiveWayToTheDefault()
    {
        Fetch("""{ "big": 4294967297, "half": 0.5, "off": false, "word": "many" }""");

        // 4294967297 is 2^32 + 1, so keeping only the low 32 bits leaves 1.
        Assert.Equal(
            (1, 0.5f, false, "many"),
            (
                CloudSettings.GetInt("big", 7),
                CloudSettings.GetFloat("half", 7),
                CloudSettings.GetBoolean("off", true),
                CloudSettings.GetString("word", "")
            )
        );
        // Text that converts to none of the asked types gives the default, as does a key that
        // isn't there.
        Assert.Equal(
            (7, 7f, true, "none"),
            (
                CloudSettings.GetInt("word", 7),
                CloudSettings.GetFloat("word", 7),
                CloudSettings.GetBoolean("word", true),
                CloudSettings.GetString("absent", "none")
            )
        );
    }

    /// <summary>
    /// The February date counts as newer but 01/03 doesn't, so 01/03 must be 3 January, month
    /// first, and the terms were accepted between that day and 5 January. A date that can't be read
    /// shows nothing.
    /// </summary>
    [Theory]
    [InlineData("2027-02-01T00:00:00Z", true)]
    [InlineData("01/05/2027", true)]
    [InlineData("01/03/2027", false)]
    [InlineData("soon", false)]
    public void AcceptedTermsShowAgainOnlyWhenNewerOnesAreOut(string published, bool shown)
    {
        GameData.UpdateLegalsTimestamp();
        Fetch($$"""{ "morv_legals_timestamp": "{{published}}" }""");

        Assert.Equal(shown, GameData.ShowLegals());
    }

    [Fact]
    public void FailedFetchesAreRetriedEverLaterUntilOneSucceeds() =>
        Isolated.Run(static () =>
        {
            using var home = new DevHome();
            Launcher.Start(Launcher.Simulated(home.Path));
            SceneObject.Create("Shell").AddComponent<Global>();
            var host = new HeadlessHost();
            int refreshes = 0;
            CloudSettings.onRefresh += () => refreshes++;

            // Makes one attempt with the given file, gives it 21 seconds to finish, then moves the
            // calendar on a minute at a time until the settings count as expired.
            int MinutesUntilNextAttempt(string file)
            {
                WriteFile(file);
                CloudSettings.Refresh();
                host.RunFor(21f);
                int minutes = 0;
                for (; !CloudSettings.HasExpired(); minutes++)
                    Clock.SimulateCalendar(Clock.UtcNow.AddMinutes(1));
                return minutes;
            }

            Assert.Equal(
                [1, 3, 9, 15, 15, 15, 1],
                new[] { "?", "?", "?", "?", "?", "{}", "?" }.Select(MinutesUntilNextAttempt).ToArray()
            );
            // Only the attempt that succeeded raised the event.
            Assert.Equal(1, refreshes);
            Assert.NotEmpty(CloudSettings.InstanceId);
        });

    private static void WriteFile(string text) =>
        File.WriteAllText(Path.Combine(PlayerFiles.Data, LocalRemoteSettings.FileName), text);

    /// <summary>
    /// The bounds depend on the key. 3e38 still fits in a float but is refused as a speed
    /// multiplier; a health multiplier of 0 is refused as well, while 9000 and 3 pass where they
    /// are used.
    /// </summary>
    [Theory]
    [InlineData("stats_multiplier__speed", 3e38, 1f)]
    [InlineData("stats_multiplier__speed", 2, 2f)]
    [InlineData("stats_multiplier__health", -1, 1f)]
    [InlineData("stats_multiplier__health", 0, 1f)]
    [InlineData("rank-exp--7", -5, 1f)]
    [InlineData("rank-exp--7", 9000, 9000f)]
    [InlineData("pack-lease-zkbrantox.pack.1", 1e12, 1f)]
    [InlineData("revive_count", 3, 3f)]
    public void ARemoteValueOutsideWhatItsUseCanBearGivesWayToTheDefault(string key, double remote, float read)
    {
        // The invariant culture keeps a decimal point in the number, without which the file might
        // not be valid JSON.
        Fetch($$"""{ "{{key}}": {{remote.ToString(System.Globalization.CultureInfo.InvariantCulture)}} }""");

        Assert.Equal(read, CloudSettings.GetFloat(key, 1f));
        Assert.Equal((int)Math.Min(read, int.MaxValue), CloudSettings.GetInt(key, 1));
    }

    [Fact]
    public void ARemoteValueThatDoesNotReadIsLoggedOnceAndItsDefaultStands()
    {
        // A comma is accepted neither as a decimal sign nor for grouping, spaces around a whole
        // number aren't trimmed, and 1e308 is beyond a float's range.
        Fetch(
            """
            { "unread-whole": "abc", "unread-float": 1e308, "unread-flag": "maybe",
              "scoring--multiplier": "1,5", "padded": "  2  ", "grouped": "1,000" }
            """
        );

        for (int read = 0; read < 3; read++)
        {
            Assert.Equal(
                (4, 5f, true, 6f, 7, 8f),
                (
                    CloudSettings.GetInt("unread-whole", 4),
                    CloudSettings.GetFloat("unread-float", 5f),
                    CloudSettings.GetBoolean("unread-flag", true),
                    CloudSettings.GetFloat("scoring--multiplier", 6f),
                    CloudSettings.GetInt("padded", 7),
                    CloudSettings.GetFloat("grouped", 8f)
                )
            );
        }
        string[] log = File.ReadAllLines(Path.Combine(PlayerFiles.Data, "game.log"));
        // Each key was read three times, so a single matching line shows that the complaint isn't
        // repeated.
        foreach (
            string key in (string[])
                ["unread-whole", "unread-float", "unread-flag", "scoring--multiplier", "padded", "grouped"]
        )
            Assert.Single(log, line => line.Contains($" of {key} is not "));
    }

    private void Fetch(string file)
    {
        WriteFile(file);
        SceneObject.Create("Shell").AddComponent<Global>();
        CloudSettings.Setup();
        // Long enough for the fetch to finish; values read earlier could still be the old ones.
        Host.RunFor(10.2f);
    }
}
