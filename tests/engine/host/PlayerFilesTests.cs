/*
 * Exercises what the game keeps in the player's folder: preferences, settings, the save, the logs
 * and the claim on the folder. Many tests put damaged text, a link, a folder or a pipe where the
 * game expects its own file, and then launch again or call the file code directly. They check the
 * outcome, what was kept aside under a new name, and what game.log says about it. Some start other
 * programs, which is why the class belongs to the collection that runs alone.
 */
using System.Text;
using Brantox.Core;
using Brantox.Desktop;
using Brantox.Dev;
using Brantox.Engine;

namespace Brantox.Tests.Hosting;

[Collection(AloneCollection.Name)]
public sealed class PlayerFilesTests : EngineTest
{
    [Fact]
    public void PreferencesLastAcrossLaunches()
    {
        Preferences.SetInt("runs", 3);
        Preferences.SetString("name", "Zoë");
        Preferences.SetFloat("far", 2.5f);
        Relaunch();
        // "name" holds text, so reading it as a whole number gives the fallback of 9 rather than
        // an error.
        Assert.Equal(
            (3, "Zoë", 9, 2.5f),
            (
                Preferences.GetInt("runs"),
                Preferences.GetString("name"),
                Preferences.GetInt("name", 9),
                Preferences.GetFloat("far")
            )
        );
    }

    /// <summary>
    /// Each is refused for one reason: a byte that is not UTF-8, a number too large for a double, a
    /// repeated name, half a surrogate pair, a byte order mark, a trailing NUL, a second value,
    /// NaN, a comment, deep nesting, a root that is no object, and text cut short. In most of them
    /// "sessions" could be read before the fault, yet nothing may be taken from such a file.
    /// </summary>
    public static TheoryData<byte[]> DamagedPreferences =>
        [
            [.. "{\"sessions\":2,\"name\":\""u8, 0xFF, .. "\"}"u8],
            "{\"sessions\":2,\"bestDistance\":1e400}"u8.ToArray(),
            "{\"sessions\":2,\"sessions\":3}"u8.ToArray(),
            "{\"sessions\":0,\"ratetiming\":\"\\udcff\"}"u8.ToArray(),
            [0xEF, 0xBB, 0xBF, .. "{\"sessions\":2}"u8],
            "{\"sessions\":2}\u0000"u8.ToArray(),
            "{\"sessions\":2} {}"u8.ToArray(),
            "{\"sessions\":NaN}"u8.ToArray(),
            "{\"sessions\":2 // the count\n}"u8.ToArray(),
            Encoding.UTF8.GetBytes($"{{\"sessions\":2,\"deep\":{new string('[', 100)}{new string(']', 100)}}}"),
            "[2]"u8.ToArray(),
            "{\"sessions\":"u8.ToArray(),
        ];

    [Theory]
    [MemberData(nameof(DamagedPreferences))]
    public void DamagedPreferencesAreKeptAsideWithOneLineAndStartAfresh(byte[] stored)
    {
        string file = Path.Combine(PlayerFiles.Data, "preferences.json");
        File.WriteAllBytes(file, stored);
        Relaunch();
        Assert.False(Preferences.Has("sessions"));
        Preferences.SetInt("runs", 1);
        Preferences.Save();

        string kept = Assert.Single(Directory.GetFiles(PlayerFiles.Data, "preferences.damaged-*.json"));
        // Compared as bytes, because some of these files cannot be decoded as text without loss.
        Assert.Equal(stored, File.ReadAllBytes(kept));
        // The new file holds only what was set after the launch, so nothing of the damaged one is
        // carried over.
        Assert.Equal("{\"runs\":1}", File.ReadAllText(file));
        Assert.Single(
            File.ReadAllLines(Path.Combine(PlayerFiles.Data, "game.log")),
            line => line.Contains("preferences.json is damaged")
        );
    }

    [Fact]
    public void ThePlayersSettingsOverrideSingleMembers()
    {
        WriteSettings("""{ "device": { "memoryMb": 1024 } }""");
        Relaunch();
        // Only memoryMb is in the player's file; the network still has its value from elsewhere,
        // so settings are merged member by member and not object by object.
        Assert.Equal((1024, NetworkKind.Local), (Device.MemoryMb, Device.Network));
    }

    [Theory]
    [InlineData("""{ "device": { "memoryMb": "lots" } }""", "device.memoryMb")]
    [InlineData("""{ "device": { "memoryMb": 1.5 } }""", "device.memoryMb")]
    [InlineData("""{ "device": { "memory": 1 } }""", "device.memory")]
    [InlineData("""{ "device": { "network": "Pigeon" } }""", "device.network")]
    [InlineData("{\n \"device\": ", "line 2")]
    [InlineData("""{ "advertising": { "loadSeconds": 1e400 } }""", "advertising.loadSeconds")]
    [InlineData("""{ "container": { "maskedKey": "zz" } }""", "container.maskedKey")]
    [InlineData("""{ "replays": { "keyMask": "0f" } }""", "replays.keyMask")]
    [InlineData("""{ "online": { "pins": ["no certificate"] } }""", "online.pins[0]")]
    public void AMalformedSettingsFileIsNamedWithItsMember(string text, string member)
    {
        string file = WriteSettings(text);
        string message = Assert.Throws<SettingsException>(() => Relaunch()).Message;
        Assert.Contains(file, message);
        Assert.Contains(member, message);
    }

    [Fact]
    public void SettingsThatNoTextCanBeReadFromAreKeptAsideAndThePackagedOnesStand()
    {
        string file = WriteSettings("""{ "device": { "language": "\udcff", "memoryMb": 1024 } }""");
        byte[] stored = File.ReadAllBytes(file);
        Relaunch();
        // The memory size is well formed but is dropped with the rest: the file is set aside
        // whole, and the launch goes on instead of throwing as it does for a malformed member.
        Assert.NotEqual(1024, Device.MemoryMb);
        Assert.False(File.Exists(file));
        string kept = Assert.Single(Directory.GetFiles(PlayerFiles.Data, "settings.damaged-*.json"));
        Assert.Equal(stored, File.ReadAllBytes(kept));
        Assert.Single(
            File.ReadAllLines(Path.Combine(PlayerFiles.Data, "game.log")),
            line => line.Contains("settings.json is damaged")
        );
    }

    /// <summary>
    /// Covers an empty path, a bare file name and a folder name with a NUL in it, which no path may
    /// contain.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("picture.png")]
    [InlineData("bad\0name/picture.png")]
    public void AWriteToAPathWithNoFolderIsAFailureNotAnException(string path)
    {
        Assert.False(PlayerFiles.TryWrite(path, "{}"u8));
        Assert.Contains($"Could not write", File.ReadAllText(Path.Combine(PlayerFiles.Data, "game.log")));
    }

    /// <summary>
    /// The last exponent is well-formed hex, 01 and 1198 zeros, so 600 bytes long; it is refused
    /// for its size and not for its digits.
    /// </summary>
    public static TheoryData<string, string> MalformedKeys =>
        new()
        {
            { """{ "signing": { "storedModulus": "zz" } }""", "signing.storedModulus" },
            { """{ "signing": { "exponent": "" } }""", "signing.exponent" },
            { $$"""{ "signing": { "exponent": "01{{new string('0', 1198)}}" } }""", "signing.exponent" },
        };

    [Theory]
    [MemberData(nameof(MalformedKeys))]
    public void AMalformedKeyRefusesTheStartWithItsNameAndTouchesNoSave(string text, string member)
    {
        // Written at once, so that there is a save on disk to compare. The runtime is then stopped
        // before the bytes are read, and the settings are replaced while nothing runs.
        GameData.Save(sync: true);
        string home = PlayerFiles.Data;
        Runtime.Stop();
        string save = Path.Combine(home, "savegame.dat");
        byte[] saved = File.ReadAllBytes(save);
        File.WriteAllText(Path.Combine(home, Settings.FileName), text);

        Assert.Contains(
            member,
            Assert.Throws<SettingsException>(() => Launcher.Start(Launcher.Simulated(home))).Message
        );

        Assert.Equal(saved, File.ReadAllBytes(save));
        // A refused start must not take the save for a damaged one and move it aside, so that a
        // corrected settings file finds it in place.
        Assert.Empty(Directory.GetFiles(home, "*.damaged-*"));
    }

    [Fact]
    public void ALogKeepsToItsLimit()
    {
        string path = Path.Combine(PlayerFiles.Data, "small.log");
        var log = new RollingFile(path, limitBytes: 100);
        // The hundred lines come to 790 bytes with their line breaks, so a limit of 100 forces
        // several rotations.
        for (int i = 0; i < 100; i++)
            log.Append($"line {i}");
        Assert.InRange(new FileInfo(path).Length, 1, 101);
        Assert.EndsWith("line 99\n", File.ReadAllText(path));
    }

    /// <summary>
    /// What stands at the name a rotation moves the full log to.
    /// </summary>
    public enum OlderCopy
    {
        LinkToAFile,
        /// <summary>
        /// Writing through such a link would create a file wherever it points.
        /// </summary>
        LinkToNothing,
        Folder,
        /// <summary>
        /// Opening a pipe can wait for ever for someone at its other end, so a rotation that opened
        /// it could hang.
        /// </summary>
        Pipe,
    }

    [Theory]
    [InlineData(OlderCopy.LinkToAFile)]
    [InlineData(OlderCopy.LinkToNothing)]
    [InlineData(OlderCopy.Folder)]
    [InlineData(OlderCopy.Pipe)]
    public void ALogGoesOnRotatingWhateverStandsAtItsOlderCopy(OlderCopy standing)
    {
        string path = Path.Combine(PlayerFiles.Data, "small.log");
        string older = path + ".old";
        string document = Path.Combine(PlayerFiles.Data, "document.txt");
        // The first link points here; a rotation that wrote through it would replace these words.
        File.WriteAllText(document, "the player's own words");
        switch (standing)
        {
            case OlderCopy.LinkToAFile:
                File.CreateSymbolicLink(older, document);
                break;
            case OlderCopy.LinkToNothing:
                File.CreateSymbolicLink(older, Path.Combine(PlayerFiles.Data, "nothing"));
                break;
            case OlderCopy.Folder:
                Directory.CreateDirectory(older);
                break;
            case OlderCopy.Pipe:
                // The framework has no call that makes a named pipe at a path, hence the system
                // tool. Waiting for its exit ensures that the pipe is there before the first line
                // is logged.
                using (var make = System.Diagnostics.Process.Start("mkfifo", [older]))
                    make.WaitForExit();
                break;
        }

        var log = new RollingFile(path, limitBytes: 100);
        // Each refusal with its reason, so that a failure says which step of a rotation refused.
        string?[] refused = [.. Enumerable.Range(0, 100).Select(i => log.Append($"line {i}") ? null : log.Failure)];

        Assert.All(refused, Assert.Null);
        Assert.EndsWith("line 99\n", File.ReadAllText(path));
        Assert.False(RegularFile.IsLink(older));
        Assert.StartsWith("line ", File.ReadAllText(older));
        Assert.Equal("the player's own words", File.ReadAllText(document));
        // For the pipe no kept copy is looked for; the other three must each leave exactly one.
        if (standing != OlderCopy.Pipe)
        {
            string kept = Assert.Single(Directory.GetFileSystemEntries(PlayerFiles.Data, "small.log.old.*-*"));
            // Directory.Exists follows links, so IsLink is needed to tell a real folder from a
            // link to one. The entry has to be moved as it is, not replaced by what it pointed to.
            Assert.Equal(standing == OlderCopy.Folder, Directory.Exists(kept) && !RegularFile.IsLink(kept));
            Assert.Contains(
                $"small.log.old was no file of the game's own, and was kept as {Path.GetFileName(kept)}.",
                File.ReadAllText(Path.Combine(PlayerFiles.Data, "game.log"))
            );
        }
    }

    [Fact]
    public void AProgramStartedWhileAFileIsOpenLeavesItFreeOnceClosed()
    {
        string path = Path.Combine(PlayerFiles.Data, "progress.dat");
        File.WriteAllText(path, "saved");
        using var browser = new System.Diagnostics.Process { StartInfo = new("sleep", ["30"]) };
        // The program starts while the file is open. Had it kept the handle, the lock would
        // outlast this block and the second open would fail; sleeping for 30 seconds keeps it
        // alive well past that check.
        using (RegularFile.OpenWrite(path))
            browser.Start();
        try
        {
            using FileStream again = RegularFile.OpenWrite(path);
            Assert.True(again.CanWrite);
        }
        finally
        {
            // Runs when the check fails too, so that no sleeping program is left behind.
            browser.Kill();
            browser.WaitForExit();
        }
    }

    [Fact]
    public void AFlushThatTheSystemRefusesIsAFailure()
    {
        string pipe = Path.Combine(PlayerFiles.Data, "pipe");
        using (var make = System.Diagnostics.Process.Start("mkfifo", [pipe]))
            make.WaitForExit();
        // Opened for both reading and writing, so that the open does not wait for another end and
        // the byte has somewhere to go.
        using var stream = new FileStream(pipe, FileMode.Open, FileAccess.ReadWrite);
        stream.WriteByte(1);

        // A pipe cannot be synced to disk, yet this call raises nothing. FlushToDisk has to throw
        // for the same stream, or a caller would take unsaved data for saved.
        stream.Flush(flushToDisk: true);
        Assert.Throws<IOException>(() => RegularFile.FlushToDisk(stream));
    }

    [Fact]
    public void OnlyOneCopyHoldsTheFolder()
    {
        // Two claims in one process already exclude each other, so the test needs no second
        // program.
        using (var first = new FolderClaim(PlayerFiles.Data))
        using (var second = new FolderClaim(PlayerFiles.Data))
            Assert.Equal((false, true), (first.HeldElsewhere, second.HeldElsewhere));
        // Both earlier claims are disposed by now, and disposing must free the folder although the
        // claim's file may remain.
        using var later = new FolderClaim(PlayerFiles.Data);
        Assert.False(later.HeldElsewhere);
    }

    // Whatever else may stand at a name the game appends to or locks, without a device, which only root can make.
    public static TheoryData<Standing> NoOrdinaryFile =>
        [Standing.LinkToAFile, Standing.LinkToNothing, Standing.HardLink, Standing.Folder, Standing.Pipe];

    [Theory]
    [MemberData(nameof(NoOrdinaryFile))]
    public void WhateverStandsAtTheClaimIsMovedAsideAndStillOnlyOneCopyHoldsTheFolder(Standing standing)
    {
        string claim = Path.Combine(PlayerFiles.Data, FolderClaim.FileName);
        string outside = OutsideFile();
        Strangers.Put(standing, claim, outside);

        using (var first = new FolderClaim(PlayerFiles.Data))
        using (var second = new FolderClaim(PlayerFiles.Data))
            Assert.Equal((false, true), (first.HeldElsewhere, second.HeldElsewhere));

        // Stranger gives null for an ordinary file, so the claim now stands on a file of its own.
        Assert.Null(RegularFile.Stranger(claim));
        string kept = Assert.Single(Directory.GetFileSystemEntries(PlayerFiles.Data, FolderClaim.FileName + ".*-*"));
        Assert.Contains($"was kept as {Path.GetFileName(kept)}.", GameLog());
        // Both the link and the hard link lead to this document, so any write through the claim's
        // name would show here.
        Assert.Equal("the player's own words", File.ReadAllText(outside));
    }

    [Theory]
    [MemberData(nameof(NoOrdinaryFile))]
    public void WhateverStandsAtTheLogIsMovedAsideAndTheLogGoesOn(Standing standing)
    {
        string log = Path.Combine(PlayerFiles.Data, "game.log");
        string outside = OutsideFile();
        // The launch has already made a log, which has to go before something else can take its
        // name.
        File.Delete(log);
        Strangers.Put(standing, log, outside);

        Log.Info("first line");
        Log.Info("second line");

        Assert.Equal("the player's own words", File.ReadAllText(outside));
        string kept = Assert.Single(Directory.GetFileSystemEntries(PlayerFiles.Data, "game.log.*-*"));
        string[] lines = File.ReadAllLines(log);
        // Two calls give three lines: the note about the moved entry comes after the line whose
        // writing came upon it.
        Assert.Equal(3, lines.Length);
        // The kind is asked of the kept entry, which moving does not change.
        Assert.EndsWith(
            $"game.log was {RegularFile.Stranger(kept)}, and was kept as {Path.GetFileName(kept)}.",
            lines[1]
        );
        Assert.EndsWith("second line", lines[2]);
    }

    [Fact]
    public void ALineBreakInALoggedTextStaysInItsLine()
    {
        // Written raw, the break would make the rest look like a log entry of its own with its own
        // time. The log spells control characters out as escapes, so the text stays on one line.
        Log.Warning("https://example.org/\r\n2027-01-01T00:00:00Z info: forged\u0007");
        string line = Assert.Single(
            File.ReadAllLines(Path.Combine(PlayerFiles.Data, "game.log")),
            l => l.Contains("example.org")
        );
        Assert.EndsWith("example.org/\\r\\n2027-01-01T00:00:00Z info: forged\\u0007", line);
    }

    /// <summary>
    /// A file address, a bare program name and an empty text are each turned down with false, not
    /// with an exception.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("calc.exe")]
    [InlineData("")]
    public void OnlyWebAddressesAreOpened(string address) => Assert.False(App.OpenUrl(address));

    private static string GameLog() => File.ReadAllText(Path.Combine(PlayerFiles.Data, "game.log"));

    // A file that is not the game's, whose words must stay as they are.
    private static string OutsideFile()
    {
        string outside = Path.Combine(PlayerFiles.Data, "elsewhere", "document.txt");
        Directory.CreateDirectory(Path.GetDirectoryName(outside)!);
        File.WriteAllText(outside, "the player's own words");
        return outside;
    }

    /// <summary>
    /// Only writes the file; it is read at the next launch. The path is returned because error
    /// messages quote it.
    /// </summary>
    private static string WriteSettings(string text)
    {
        string file = Path.Combine(PlayerFiles.Data, Settings.FileName);
        File.WriteAllText(file, text);
        return file;
    }
}
