/*
 * Serves signed master documents from a test site and checks how CloudConfig fetches, verifies,
 * stores and applies them. Signed makes a document that the test key accepts, Restart applies the
 * online settings anew, and Current waits for the configuration in force. How long a stored
 * document counts as fresh depends on the headers it was served with, so the order of Put, Restart
 * and the paced waits decides whether the next call goes back to the server.
 */
using System.Text.Json.Nodes;
using Brantox.Dev;
using Brantox.Engine;
using Brantox.Services;

namespace Brantox.Tests.Services;

public sealed class CloudConfigTests : OnlineTest, IDisposable
{
    private readonly Site site = new();

    public CloudConfigTests() => Restart();

    void IDisposable.Dispose()
    {
        site.Dispose();
        Dispose();
    }

    private static string Signed(string payload) => Signing.Sign(payload, SigningKey);

    /// <summary>
    /// Turns the callback into a return value. The done flag is needed because null is a proper
    /// answer, meaning that there is no document.
    /// </summary>
    private CloudConfig? Current()
    {
        (bool done, CloudConfig? config) answer = default;
        CloudConfig.GetCurrent(config => answer = (true, config));
        Assert.True(RunUntil(() => answer.done));
        return answer.config;
    }

    private void Restart() =>
        UseOnlineSettings(new JsonObject { ["masterDocument"] = site["/master.json"] }, testKey: true);

    [Fact]
    public void AMasterDocumentIsKeptEncryptedRevalidatedAndServedWhenTheServerIsGone()
    {
        site.Put(
            "/master.json",
            Signed("""{ "missionsConfig": "first" }"""),
            "Cache-Control: max-age=60",
            "ETag: \"m1\""
        );

        Assert.Equal("first", Current()?.missionsConfigUri);
        string stored = Path.Combine(PlayerFiles.Data, "config", "master.data");
        Assert.DoesNotContain("first", File.ReadAllText(stored));

        Restart();
        // 61 seconds outlast the max-age of 60, so the next call has to ask again. The 304 answer
        // has an empty body, so "first" can only come from the stored copy.
        RunPacedFor(61f);
        site.Put("/master.json", new Site.Document(304, "", "text/plain", "Cache-Control: max-age=60"));
        Assert.Equal("first", Current()?.missionsConfigUri);
        Assert.Equal(("/master.json", "\"m1\""), (site.Requests.Last().Path, site.Requests.Last().IfNoneMatch));

        // The 304 renewed the copy for 60 seconds. That time is let run out too, so a stale copy
        // has to serve while the server is gone.
        site.Close();
        Restart();
        RunPacedFor(61f);
        Assert.Equal("first", Current()?.missionsConfigUri);
    }

    [Fact]
    public void WithNoAddressSetNoDocumentIsAskedForAndTheLogSaysNothingOfIt()
    {
        UseOnlineSettings(new JsonObject { ["masterDocument"] = "" });

        Assert.Null(Current());
        CloudConfig.CheckUpdateRequired(_ => { });
        RunPacedFor(1f);
        Assert.Null(Current());
        string log = Path.Combine(PlayerFiles.Data, "game.log");
        // A log that was never created counts as saying nothing.
        Assert.DoesNotContain("fetched", File.Exists(log) ? File.ReadAllText(log) : "");
    }

    [Fact]
    public void ADocumentWithOneChangedByteIsIgnoredAndTheGoodCopyKept()
    {
        // With a max-age of 0 the copy is stale at once, so the changed document below is really
        // asked for.
        site.Put("/master.json", Signed("""{ "missionsConfig": "good" }"""), "Cache-Control: max-age=0");
        Assert.Equal("good", Current()?.missionsConfigUri);

        // The swap comes after signing and keeps the length, so only the signature gives it away.
        site.Put(
            "/master.json",
            Signed("""{ "missionsConfig": "good" }""").Replace("good", "evil"),
            "Cache-Control: max-age=600"
        );
        Restart();
        Assert.Equal("good", Current()?.missionsConfigUri);

        // With the server gone, the answer shows which document is stored: the changed one must
        // not have replaced the good copy, in spite of its longer max-age.
        site.Close();
        Restart();
        Assert.Equal("good", Current()?.missionsConfigUri);
    }

    [Fact]
    public void TheLaterOfTheTwoUpdateKeysCountsAndTheNextAddressIsFollowed()
    {
        site.Put(
            "/master.json",
            Signed(
                $$"""{ "updateRequired2": "true", "updateRequired": "", "uri": "{{site["/moved.json"]}}", "bundleRoot": 5 }"""
            ),
            "Cache-Control: max-age=0"
        );
        site.Put("/moved.json", Signed("""{ "translationPatchConfig": "moved" }"""), "Cache-Control: max-age=600");

        CloudConfig first = Current()!;
        // updateRequired2 supplies the value although updateRequired follows it in the document,
        // and a bundleRoot that is a number and not text is read as null.
        Assert.Equal(("true", null), (first.updateRequiredUri, first.bundleRootUri));
        // The first document expired at once, so this call fetches again, now from the address in
        // its "uri".
        Assert.Equal("moved", Current()?.translationPatchConfigUri);
        Assert.Equal("/moved.json", site.Requests.Last().Path);
    }

    /// <summary>
    /// A plain list or "current" is checked first: a match is valid even if the version is
    /// blacklisted as well. Without a match, a blacklisted version, or one missing from a whitelist
    /// that is given, is blacklisted; otherwise an update is required, even for a whitelisted
    /// version. A document that is missing, unreadable or of another kind lets the version run.
    /// </summary>
    [Theory]
    [InlineData("false", CloudConfig.VersionCheckResult.Valid)]
    [InlineData("true", CloudConfig.VersionCheckResult.UpdateRequired)]
    [InlineData("""["0.9", "{platform} {version}"]""", CloudConfig.VersionCheckResult.Valid)]
    [InlineData("""["0.9"]""", CloudConfig.VersionCheckResult.UpdateRequired)]
    [InlineData("""{ "current": ["{version}"], "blacklisted": ["{version}"] }""", CloudConfig.VersionCheckResult.Valid)]
    [InlineData("""{ "current": ["0.9"], "blacklisted": ["{version}"] }""", CloudConfig.VersionCheckResult.Blacklisted)]
    [InlineData("""{ "current": ["0.9"], "blacklisted": ["0.8"] }""", CloudConfig.VersionCheckResult.UpdateRequired)]
    [InlineData(
        """{ "current": ["0.9"], "whitelisted": ["{version}"] }""",
        CloudConfig.VersionCheckResult.UpdateRequired
    )]
    [InlineData("""{ "current": ["0.9"], "whitelisted": [] }""", CloudConfig.VersionCheckResult.Blacklisted)]
    [InlineData("""{ "current": "{version}" }""", CloudConfig.VersionCheckResult.Valid)]
    [InlineData("12", CloudConfig.VersionCheckResult.Valid)]
    [InlineData("not json", CloudConfig.VersionCheckResult.Valid)]
    [InlineData(null, CloudConfig.VersionCheckResult.Valid)]
    public void TheVersionDocumentDecidesWhetherThisVersionMayRun(
        string? versions,
        CloudConfig.VersionCheckResult verdict
    )
    {
        site.Put(
            "/master.json",
            Signed($$"""{ "updateRequired": "{{site["/versions.json"]}}" }"""),
            "Cache-Control: max-age=60"
        );
        // With null nothing is put at the address, so the fetch finds no document. The
        // placeholders are filled from the running App, so the cases hold for whatever version it
        // has.
        if (versions != null)
            site.Put(
                "/versions.json",
                versions.Replace("{version}", App.Version).Replace("{platform}", App.PlatformName),
                "Cache-Control: max-age=60"
            );
        CloudConfig.VersionCheckResult? answer = null;

        CloudConfig.CheckUpdateRequired(result => answer = result);

        Assert.True(RunUntil(() => answer != null));
        Assert.Equal(verdict, answer);
    }

    [Fact]
    public void ValuesAreEscapedAsTheyEnterAnAddress()
    {
        site.Put(
            "/master.json",
            Signed(
                """{ "challengeSubmit": "https://example.test/up?name=${name}&class=${class}", "replayFetch2": "https://example.test/r/${replay_id}" }"""
            ),
            "Cache-Control: max-age=60"
        );
        Current();
        List<string?> addresses = [];

        // The name's "&" and "=" must not start a new parameter, and the slashes in the replay id
        // must not start new path segments, so all are percent-encoded. The 4 is the value that
        // fills ${class}.
        CloudConfig.GetChallengeSubmitUri(1, [1], "a&admin=1 /", 2, 3, 4, 5f, addresses.Add);
        CloudConfig.GetReplayFetchUri("../../delete?all", addresses.Add);

        Assert.True(RunUntil(() => addresses.Count == 2));
        Assert.Equal(
            [
                "https://example.test/up?name=a%26admin%3D1%20%2F&class=4",
                "https://example.test/r/..%2F..%2Fdelete%3Fall",
            ],
            addresses
        );
    }

    [Fact]
    public void WithTheShippedSettingsNothingIsAskedAndThereIsNoDocument()
    {
        // Here the address is absent altogether, not blank, and the site's empty request list
        // shows that nothing was asked.
        UseOnlineSettings([], testKey: true);

        Assert.Null(Current());
        Assert.Empty(site.Requests);
    }
}
