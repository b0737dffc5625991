using Brantox.Core;
using Brantox.Dev;
using Brantox.Engine;
using Brantox.Progression;

namespace Brantox.Tests.Core;

public sealed class LinkedFilesTests
{
    private const string Document = "the player's own words";

    // Every copy the game makes before it renames it into place, and every file it adds lines to.
    private static readonly string[] Names =
    [
        "savegame.tmp",
        "user-missions.tmp",
        "game-services.json.new",
        "preferences.json.new",
        "notifications.json.new",
        "remote-settings.active.json.new",
        "game.log",
        "analytics.jsonl",
    ];

    [Fact]
    public void NothingIsWrittenThroughALinkAmongThePlayersFiles()
    {
        string[] untouched = Isolated.Ask(
            Names,
            static names =>
            {
                using var elsewhere = new DevHome();
                string[] documents = [.. names.Select(name => Path.Combine(elsewhere.Path, name + ".txt"))];
                using (var game = new LaunchedGame())
                {
                    game.OpenMenus();
                    foreach ((string name, string document) in names.Zip(documents))
                    {
                        File.WriteAllText(document, Document);
                        File.Delete(Path.Combine(PlayerFiles.Data, name));
                        File.CreateSymbolicLink(Path.Combine(PlayerFiles.Data, name), document);
                    }
                    GameData.Save(sync: true);
                    MissionsSystem.Save_();
                    Log.Info("A line for the log.");
                    Analytics.LogEvent("Startup");
                    foreach (
                        string name in names.Where(name =>
                            name.EndsWith(RegularFile.UnfinishedSuffix, StringComparison.Ordinal)
                        )
                    )
                        PlayerFiles.TryWrite(Path.Combine(PlayerFiles.Data, name[..^4]), "{}"u8);
                    Runtime.Stop();
                }
                return documents.Where(document => File.ReadAllText(document) == Document).ToArray();
            }
        );

        Assert.Equal(Names.Select(name => name + ".txt"), untouched.Select(Path.GetFileName));
    }

    [Fact]
    public void ALinkWhereTheSaveShouldBeIsKeptAsideAndTheSaveGoesOn() =>
        Isolated.Run(static () =>
        {
            using var elsewhere = new DevHome();
            string document = Path.Combine(elsewhere.Path, "document.txt");
            File.WriteAllText(document, Document);
            using var game = new LaunchedGame();
            string save = Path.Combine(PlayerFiles.Data, "savegame.dat");
            File.CreateSymbolicLink(save, document);
            File.CreateSymbolicLink(Path.Combine(PlayerFiles.Data, "preferences.json"), document);

            Assert.False(GameData.Load());
            Assert.True(GameData.Save(sync: true));
            Preferences.SetInt("runs", 1);
            Preferences.Save();

            Assert.Equal(Document, File.ReadAllText(document));
            Assert.False(RegularFile.IsLink(save));
            Assert.True(GameData.Load());
            string kept = Assert.Single(Directory.GetFiles(PlayerFiles.Data, "savegame.damaged-*"));
            Assert.Equal(document, new FileInfo(kept).LinkTarget);
            Assert.True(RegularFile.IsLink(Path.Combine(PlayerFiles.Data, "preferences.json")));
            string log = File.ReadAllText(Path.Combine(PlayerFiles.Data, "game.log"));
            Assert.Contains("savegame.dat is a link", log);
            Assert.Contains("preferences.json is a link", log);
        });
}
