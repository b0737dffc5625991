/*
 * Covers what the game exchanges with the platform around it: reminders scheduled when it is left,
 * links it is launched with, and social pages it opens. Reminders are checked through the JSON
 * file they are written to, and links through a restart with the link as launch argument and a
 * handler that records its calls.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Brantox.Desktop;
using Brantox.Engine;
using Brantox.Services;

namespace Brantox.Tests.Services;

public sealed class PlatformTests : OnlineTest
{
    [Fact]
    public void LeavingTheGameSchedulesFourRemindersAfreshAndComingBackClearsThem()
    {
        SceneObject.Create("Notifications").AddComponent<BrantoxLocalNotificationsService>();
        Host.RunFrame();
        string schedule = Path.Combine(PlayerFiles.Data, "notifications.json");
        // Reads the file anew at each call, so it shows the schedule as of the latest pause or
        // return.
        long[] Delays() =>
            [
                .. JsonDocument
                    .Parse(File.ReadAllText(schedule))
                    .RootElement.EnumerateArray()
                    .Select(reminder => reminder.GetProperty("DelayMs").GetInt64()),
            ];

        // Three pauses with returns between must leave four reminders and not twelve. The delays
        // are 5, 10, 15 and 30 days in milliseconds; 5 × 86,400,000 is 432,000,000.
        App.SetPaused(true);
        App.SetPaused(false);
        Assert.Empty(Delays());
        App.SetPaused(true);
        App.SetPaused(false);
        App.SetPaused(true);

        Assert.Equal([432_000_000L, 864_000_000L, 1_296_000_000L, 2_592_000_000L], Delays());
    }

    /// <summary>
    /// A semicolon parts key from value just as "=" does. A key left without a value, as "b" in
    /// "a=1&amp;b", voids the whole query with null, and escapes such as %20 stay undecoded.
    /// </summary>
    [Theory]
    [InlineData("a=1&b=2", "a:1 b:2")]
    [InlineData("a;b", "a:b")]
    [InlineData("a=1&b", null)]
    [InlineData("a=%20", "a:%20")]
    public void AQueryIsCutIntoPairsAsItStands(string query, string? pairs) =>
        Assert.Equal(
            pairs,
            DeepLinks.GetQueryArguments(query) is { } found
                ? string.Join(' ', found.Select(pair => $"{pair.Key}:{pair.Value}"))
                : null
        );

    /// <summary>
    /// The last column is the handler's path, a space and argument "a". A lone space thus means one
    /// call with neither, while an empty text means no call.
    /// </summary>
    [Theory]
    [InlineData("", "brantox://pack/offer1?a=1", "")]
    [InlineData("brantox", "brantox://pack/offer1?a=1", "offer1 1")]
    [InlineData("brantox", "brantox://pack", " ")]
    [InlineData("brantox", "brantox:", "")]
    public void ALaunchLinkReachesItsHandlerOnceAndOnlyWithTheConfiguredScheme(
        string protocol,
        string link,
        string handled
    )
    {
        File.WriteAllText(
            Path.Combine(PlayerFiles.Data, Settings.FileName),
            new JsonObject { ["online"] = new JsonObject { ["deeplinkProtocol"] = protocol } }.ToJsonString()
        );
        string home = PlayerFiles.Data;
        Runtime.Stop();
        Launcher.Start(Launcher.Simulated(home) with { Arguments = [link] });
        List<string> calls = [];
        // The handler is registered after the launch, so the link must wait until pending links
        // are run. The resume and the second run must not deliver it again.
        DeepLinks.RegisterDeeplinkHandler("pack", (path, arguments) => calls.Add($"{path} {arguments?["a"]}"));

        DeepLinks.DoDeepPendingDeeplinks();
        DeepLinks.ResumeApplication();
        DeepLinks.DoDeepPendingDeeplinks();

        Assert.Equal(handled.Length > 0 ? [handled] : [], calls);
    }

    [Fact]
    public void OnlyTheThreeNetworksOpenAPage() =>
        Assert.Equal(
            [true, true, true, false],
            new[] { 0, 1, 2, 3 }.Select(network => VorbexSocialMedia.Open((VorbexSocialMedia.Network)network))
        );
}
