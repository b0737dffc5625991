/*
 * Plays the game against a loopback site whose signed master document points to versions,
 * missions, loading pictures and a translation patch. The constructor builds a home with freshly
 * signed assets, writes settings that name the site's master document, and fills the site. The
 * test then adds the versions document and hands ReachHome to Isolated.Ask, which returns what the
 * game showed, while the site's request queue tells what it fetched. The same home serves both
 * runs, so the second starts with the files the first one left.
 */
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Brantox.Core;
using Brantox.Desktop;
using Brantox.Dev;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Interface;
using Brantox.Flow;
using Brantox.Services;
using Brantox.UI;

namespace Brantox.Tests.Services;

public sealed class OnlineContentTests : IDisposable
{
    private readonly DevHome home = new();
    private readonly Site site = new();
    private readonly RSA key = RSA.Create(2048);

    public OnlineContentTests()
    {
        string assets = Path.Combine(home.Path, "assets");
        // The assets are copied because SignAll works on the folder it is given, and the build's
        // own copy has to stay as it is for the other tests.
        foreach (
            string file in Directory.EnumerateFiles(
                Path.Combine(AppContext.BaseDirectory, "assets"),
                "*",
                SearchOption.AllDirectories
            )
        )
        {
            string copy = Path.Combine(
                assets,
                Path.GetRelativePath(Path.Combine(AppContext.BaseDirectory, "assets"), file)
            );
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        string keyFile = Path.Combine(home.Path, "key.pem");
        File.WriteAllText(keyFile, key.ExportPkcs8PrivateKeyPem());
        Signing.SignAll(assets, keyFile);
        // Only SignAll needs the key as a file. The master document below is signed with the RSA
        // object still in memory, so both signatures come from one key pair and the game can check
        // them alike.
        File.Delete(keyFile);
        File.WriteAllText(
            Path.Combine(home.Path, Settings.FileName),
            new JsonObject { ["online"] = new JsonObject { ["masterDocument"] = site["/master.json"] } }.ToJsonString()
        );

        const string CacheFor = "Cache-Control: max-age=0";
        // The served missions are the packaged ones with a date five months later. If the packaged
        // date changes, Replace finds nothing and the site quietly serves an identical copy.
        string missions = File.ReadAllText(Path.Combine(assets, "Brantox", "missions.json"))
            .Replace(
                "\"updated\": \"2026-01-01T00:00:00Z\"",
                "\"updated\": \"2026-06-01T00:00:00Z\"",
                StringComparison.Ordinal
            );
        site.Put(
            "/master.json",
            Signing.Sign(
                new JsonObject
                {
                    ["updateRequired"] = site["/versions.json"],
                    ["translationPatchConfig"] = site["/patch.json"],
                    ["missionsConfig"] = site["/missions.json"],
                    ["loadingScreenConfig"] = site["/loading.json"],
                }.ToJsonString(),
                key
            ),
            CacheFor
        );
        site.Put("/missions.json", missions, CacheFor);
        site.Put("/loading.json", $$"""[{ "uri": "{{site["/loading.png"]}}" }]""", CacheFor);
        site.Put(
            "/loading.png",
            new Site.Document(200, "", "image/png", CacheFor) { Bytes = ImageCodec.EncodePng(new Texture(4, 4)) }
        );
        // The patch names only the prefix "/patch", while the site holds "/patch/en.json": the
        // game has to add the language's file name itself.
        site.Put("/patch.json", $$"""{ "Tables": ["{{site["/patch"]}}"] }""", CacheFor);
        site.Put("/patch/en.json", """{ "common.play": "Drive!" }""", CacheFor);
    }

    public void Dispose()
    {
        site.Dispose();
        key.Dispose();
        home.Dispose();
    }

    [Fact]
    public void TheMasterDocumentBringsContentAnUpdateNoticeAndALock()
    {
        // Only "0.1" is listed as current, so the running version is out of date but not barred,
        // which must give a notice and no lock.
        site.Put("/versions.json", """{ "current": ["0.1"] }""", "Cache-Control: no-store");
        (bool notice, bool locked, string play) = Isolated.Ask(home.Path, ReachHome);

        Assert.Equal((true, false, "Drive!"), (notice, locked, play));
        string[] asked = [.. site.Requests.Select(request => request.Path)];
        Assert.Contains("/missions.json", asked);
        Assert.Contains("/loading.png", asked);
        Assert.True(File.Exists(Path.Combine(home.Path, "config", "master.data")));

        // Barring the running version must turn the notice into a lock. The version is put in by
        // Replace because the JSON's own braces would clash with plain interpolation, and no-store
        // keeps the first run's answer from being reused.
        site.Put(
            "/versions.json",
            """{ "current": ["0.1"], "blacklisted": ["{version}"] }""".Replace("{version}", App.Version),
            "Cache-Control: no-store"
        );
        Assert.True(Isolated.Ask(home.Path, ReachHome).Item2);
    }

    /// <summary>
    /// The part after the resource prefix must load as a Sprite, so a well-formed address of a
    /// picture that is not packaged still counts as no icon.
    /// </summary>
    private static bool HasPackagedIcon(VorbexMessages.Notification note) =>
        DownloadCache.IsResourceUri(note.icon.url)
        && Assets.Load<Sprite>(note.icon.url![DownloadCache.RESOURCE_URI_PROTOCOL.Length..]) is not null;

    /// <summary>
    /// Starts the game in the given home, goes through the title to the home scene, and returns
    /// whether the notice was seen, whether the game is locked, and the patched text. It is static
    /// and gets and gives everything through its argument and result.
    /// </summary>
    private static (bool, bool, string) ReachHome(string home)
    {
        Launcher.Start(Launcher.Simulated(home) with { AssetsFolder = Path.Combine(home, "assets") });
        var host = new HeadlessHost();
        var player = new Player(host);
        Dev.Run.ReachTitle(host);
        player.ClickIfThere("Accept");
        player.Until("PlayButton (1)");
        GameData.RankData.gameDataState = GameDataState.FreePlay;
        Scenes.Load(GameManager.HOME_SCENE_INDEX);

        // Up to 20 real seconds for either outcome, as requests end in real time and not by
        // frames. GetNotifications may give null, hence the comparison with true.
        double end = Clock.PreciseRealTime + 20;
        while (
            Clock.PreciseRealTime < end
            && !(
                GameManager.gameVersionLocked
                || VorbexMessages.GetNotifications(false)?.Any(note => note.id == "UPDATE_REQUIRED") == true
            )
        )
        {
            host.RunFrame();
            Thread.Sleep(2);
        }
        // The patch may land after the version check, so it gets up to 200 more frames. Running
        // out is no failure here; the caller's comparison with "Drive!" reports it.
        for (int frame = 0; frame < 200 && Translation.Get("common.play") != "Drive!"; frame++)
        {
            host.RunFrame();
            Thread.Sleep(2);
        }
        // Stricter than the wait above: the notice must also carry a packaged icon, so a notice
        // without one ends the wait but returns false.
        bool notice =
            VorbexMessages.GetNotifications(false)?.Any(note => note.id == "UPDATE_REQUIRED" && HasPackagedIcon(note))
            == true;
        player.Expect(GameManager.gameVersionLocked ? "UpdateLock" : "GameModeButtons/Play");
        (bool, bool, string) seen = (notice, GameManager.gameVersionLocked, Translation.Get("common.play"));
        // A locked game stops here, so the loading picture is requested only in the unlocked run,
        // whose requests the test inspects.
        if (GameManager.gameVersionLocked)
            return seen;

        // The loading pictures are asked for as the loading screen first shows, each request waiting on the one before.
        // Five seconds, not a count of frames, so that a busy machine's slow requests still land.
        LoadingBar.LoadGameSequence();
        double shown = Clock.PreciseRealTime + 5;
        while (Clock.PreciseRealTime < shown)
        {
            host.RunFrame();
            Thread.Sleep(2);
        }
        return seen;
    }
}
