/*
 * Checks that the game's writes do not follow symbolic links placed among the player's files, and
 * that saving still works when a link or a folder stands where a file belongs. The cases put such
 * an obstacle under PlayerFiles.Data, run the savers, then look at the disk and in some cases at
 * game.log. The work runs in static lambdas handed to Isolated, so inputs go in as an argument and
 * results come back as a return value. The exception to the rule is the player's folder itself,
 * which may be a link and is then followed.
 */
using Brantox.Core;
using Brantox.Desktop;
using Brantox.Dev;
using Brantox.Engine;
using Brantox.Progression;

namespace Brantox.Tests.Core;

public sealed class LinkedFilesTests
{
    /// <summary>
    /// A constant, so the static lambdas can use it without capturing anything. The checks compare
    /// the whole file with it, so even one appended character counts as a write through the link.
    /// </summary>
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
                // The game is disposed at the end of this block, before the documents are read, so
                // anything it writes while closing is caught too. The folder with the documents
                // outlives it.
                using (var game = new LaunchedGame())
                {
                    game.OpenMenus();
                    // Pairs by position: the link "savegame.tmp" leads to "savegame.tmp.txt" in
                    // the other folder.
                    foreach ((string name, string document) in names.Zip(documents))
                    {
                        File.WriteAllText(document, Document);
                        // CreateSymbolicLink throws if the name is taken, while File.Delete
                        // accepts a missing file, so this clears the name whether or not the
                        // launch has already made it.
                        File.Delete(Path.Combine(PlayerFiles.Data, name));
                        File.CreateSymbolicLink(Path.Combine(PlayerFiles.Data, name), document);
                    }
                    GameData.Save(sync: true);
                    MissionsSystem.Save_();
                    Log.Info("A line for the log.");
                    Analytics.LogEvent("Startup");
                    // Covers the names that the savers above may not reach. TryWrite gets the
                    // final name and has to make the unfinished copy itself: dropping four
                    // characters turns "preferences.json.new" into "preferences.json". The slice
                    // relies on the suffix being four characters long.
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

        // Select and Where keep the order, so the two lists match when no document changed. A name
        // missing from the second list is one that was written through.
        Assert.Equal(Names.Select(name => name + ".txt"), untouched.Select(Path.GetFileName));
    }

    // Folders that the game makes among the player's files: the cache, the saved games, the replays and a download's.
    private static readonly string[] Folders = ["cache", "saved-games", "replays", "missions"];

    [Fact]
    public void NothingIsWrittenThroughALinkAtAFolderAmongThePlayersFiles()
    {
        string[] keptAside = Isolated.Ask(
            Folders,
            static folders =>
            {
                using var home = new DevHome();
                using var elsewhere = new DevHome();
                // The links exist before the launch, so the game meets them as it starts and has
                // had no chance to make real folders first. Each target holds one file, which lets
                // the check below notice both a changed and an added file.
                foreach (string folder in folders)
                {
                    string target = Directory.CreateDirectory(Path.Combine(elsewhere.Path, folder)).FullName;
                    File.WriteAllText(Path.Combine(target, "document.data"), Document);
                    Directory.CreateSymbolicLink(Path.Combine(home.Path, folder), target);
                }

                Launcher.Start(Launcher.Simulated(home.Path));
                Run.ReachTitle(new HeadlessHost());
                foreach (string folder in folders)
                    PlayerFiles.TryWrite(Path.Combine(PlayerFiles.Data, folder, "written.bin"), "{}"u8);
                Runtime.Stop();

                string log = File.ReadAllText(Path.Combine(home.Path, "game.log"));
                // A folder passes when its target still holds just the one unchanged document, its
                // own path is no longer a link, the new file lies in the real folder, one entry
                // such as "cache.link-*" remains beside it, and the log tells of it. Failing any
                // of these drops the folder from the result.
                return folders
                    .Where(folder =>
                        Directory.GetFiles(Path.Combine(elsewhere.Path, folder)) is [var only]
                        && File.ReadAllText(only) == Document
                        && !RegularFile.IsLink(Path.Combine(home.Path, folder))
                        && File.Exists(Path.Combine(home.Path, folder, "written.bin"))
                        && Directory.GetFileSystemEntries(home.Path, folder + ".link-*").Length == 1
                        && log.Contains($"The folder {folder} was a link", StringComparison.Ordinal)
                    )
                    .ToArray();
            }
        );

        Assert.Equal(Folders, keptAside);
    }

    /// <summary>
    /// The copies belong to three different savers, so the body runs them all whichever name is
    /// blocked, and the same checks fit each row.
    /// </summary>
    [Theory]
    [InlineData("savegame.tmp")]
    [InlineData("savegame.old")]
    [InlineData("user-missions.tmp")]
    [InlineData("preferences.json.new")]
    public void AFolderWhereACopyGoesIsKeptAsideAndTheSaveGoesOn(string copy) =>
        Assert.True(
            Isolated.Ask(
                copy,
                static copy =>
                {
                    using var game = new LaunchedGame();
                    // Puts a first save on disk before the obstacle appears. CreateDirectory below
                    // throws where a file has the name, so this save must leave no file at any of
                    // the four names.
                    GameData.Save(sync: true);
                    string folder = Path.Combine(PlayerFiles.Data, copy);
                    File.WriteAllText(Path.Combine(Directory.CreateDirectory(folder).FullName, "inside.txt"), Document);

                    GameData.Currency.AddCoinsByCheat(77);
                    Assert.True(GameData.Save(sync: true));
                    Preferences.SetInt("runs", 1);
                    Preferences.Save();
                    MissionsSystem.Save_();
                    BackgroundWork.Settle();

                    // Single also shows that the folder was moved once, although several saves
                    // ran. The file inside must come along, so the folder is renamed with its
                    // contents and not emptied.
                    string kept = Assert.Single(Directory.GetDirectories(PlayerFiles.Data, "*.folder-*"));
                    Assert.Equal(Document, File.ReadAllText(Path.Combine(kept, "inside.txt")));
                    Assert.Contains("\"runs\"", File.ReadAllText(Path.Combine(PlayerFiles.Data, "preferences.json")));
                    Assert.Contains(
                        $"{copy} was a folder, and was kept as {Path.GetFileName(kept)}.",
                        File.ReadAllText(Path.Combine(PlayerFiles.Data, "game.log"))
                    );
                    return GameData.Load() && GameData.Currency.coins >= 77;
                }
            )
        );

    /// <summary>
    /// Here the link is the home folder, not something inside it. It must still be a link after the
    /// run, and the files must arrive in the real folder behind it.
    /// </summary>
    [Fact]
    public void ThePlayersOwnFolderMayBeALink() =>
        Isolated.Run(static () =>
        {
            using var disk = new DevHome();
            string home = Path.Combine(disk.Path, "linked-home");
            string real = Directory.CreateDirectory(Path.Combine(disk.Path, "real-home")).FullName;
            Directory.CreateSymbolicLink(home, real);

            Launcher.Start(Launcher.Simulated(home));
            Assert.True(PlayerFiles.TryWrite(Path.Combine(PlayerFiles.Data, "saved-games", "written.bin"), "{}"u8));
            Runtime.Stop();

            Assert.True(RegularFile.IsLink(home));
            Assert.True(File.Exists(Path.Combine(real, "saved-games", "written.bin")));
            Assert.True(Directory.Exists(Path.Combine(real, "cache")));
        });

    /// <summary>
    /// Covers links at the final names, where the savers above met them at the temporary ones. The
    /// document must be neither read as a save nor overwritten.
    /// </summary>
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

            // The link leads to a readable file, yet loading gives false. The save after it must
            // still succeed and leave a regular file that loads.
            Assert.False(GameData.Load());
            Assert.True(GameData.Save(sync: true));
            Preferences.SetInt("runs", 1);
            Preferences.Save();

            Assert.Equal(Document, File.ReadAllText(document));
            Assert.False(RegularFile.IsLink(save));
            Assert.True(GameData.Load());
            string kept = Assert.Single(Directory.GetFiles(PlayerFiles.Data, "savegame.link-*"));
            // What was kept is the link itself, still pointing at the document, and not a copy of
            // the document's text.
            Assert.Equal(document, new FileInfo(kept).LinkTarget);
            // A link gets the mark "link", not "damaged", which is for files whose content was
            // refused. For the save the mark replaces the extension's place, as in
            // "savegame.link-*"; for preferences it follows the full name.
            Assert.Empty(Directory.GetFiles(PlayerFiles.Data, "savegame.damaged-*"));
            string keptPreferences = Assert.Single(Directory.GetFiles(PlayerFiles.Data, "preferences.json.link-*"));
            Assert.Equal(document, new FileInfo(keptPreferences).LinkTarget);
            Assert.Contains("\"runs\"", File.ReadAllText(Path.Combine(PlayerFiles.Data, "preferences.json")));
            string log = File.ReadAllText(Path.Combine(PlayerFiles.Data, "game.log"));
            Assert.Contains($"savegame.dat was a link, and was kept as {Path.GetFileName(kept)}.", log);
            Assert.Contains($"preferences.json was a link, and was kept as {Path.GetFileName(keptPreferences)}.", log);
        });
}
