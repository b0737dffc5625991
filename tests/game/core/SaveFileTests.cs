/*
 * Pins down the save format and what happens when a save cannot be read. SaveFileBuilder lays down
 * files as savegame.dat, .tmp and .old; the game loads them, and the cases compare the profile,
 * the bytes written back and the files set aside. Loading tries the main file, then the temporary
 * copy, then the backup, and a refused file is renamed, not deleted. The profile is static and
 * loads at first use, so a file has to be written before anything touches GameData. Relaunch gives
 * a fresh start from disk.
 */
using Brantox.Core;
using Brantox.Economy;
using Brantox.Engine;
using Brantox.Progression;
using static Brantox.Tests.Core.SaveFileBuilder;
using static Brantox.Tests.FileBytes;

namespace Brantox.Tests.Core;

public sealed class SaveFileTests : EngineTest
{
    /// <summary>
    /// Eight zero bytes, the ticks of a default DateTime, for dates that have not been set.
    /// </summary>
    private const string Never = "0000000000000000";

    /// <summary>
    /// The minor versions that Body can build. A new version needs its number here and its fields
    /// there.
    /// </summary>
    public static TheoryData<int> EveryVersion => [0, 1, 2, 3, 4, 5, 6, 7];

    [Fact]
    public void ANewProfileIsWrittenByteForByte()
    {
        // The creation date and the start of the daily prizes go into the file, so the clock must
        // stand still for the bytes to be known.
        Clock.SimulateCalendar(Noon);
        static string Flag(bool set) => set ? "01" : "00";
        // Tables are a count followed by that many rows, and each row begins with its own index.
        static string Table(int count, Func<int, string> row) =>
            Int(count) + string.Concat(Enumerable.Range(0, count).Select(row));
        static string Part(int index, bool unlocked) => Int(index) + Flag(unlocked) + "00" + Int(0) + Int(0);
        static string Vehicle(int i) =>
            Int(i)
            + Flag(i == 0)
            + "00"
            + Int(0)
            + "00"
            + Int(0)
            + Int(0)
            + Int(PartDatabase.instance.GetIndex(VehicleDatabase.instance.GetData(i).defaultWheelId))
            + Int(12)
            + Int(20)
            + Int(28)
            + Table(10, paint => Part(paint, i == 0 && paint == 0))
            + Never
            + Int(0)
            + Int(0);

        // Written in the order of the file. The databases give the number of rows, but the order
        // and width of the fields are spelled out, so a moved or widened field shows as a
        // difference. Of the 26 counters just the twelfth is set, to the 150 coins of a new
        // player.
        string[] expected =
        [
            Magic + "0000 0700" + NoonTicks + Int(0) + Int(21),
            string.Concat(Enumerable.Range(1, 26).Select(counter => Int(counter == 12 ? 150 : 0))),
            Int(1) + new string('0', 48 * 2),
            Table(3, _ => EmptyBox) + Int(0),
            Table(VehicleDatabase.instance.data.Length, Vehicle),
            Table(PartDatabase.instance.data.Length, i => Part(i, i is 0 or 12 or 20 or 28)),
            Table(CostumeDatabase.data.Length, i => Int(i) + Flag(i is 21 or 22)),
            Int(-1) + "0000" + NoonTicks,
            Int(0) + Int(0) + Never,
            Table(PackDatabase.instance.data.Length, i => Int(i) + "00 00" + Never + Never),
            Magic,
        ];

        Assert.True(GameData.Save(sync: true));
        // Equal adds up to the whole body; ReadSave has already taken off the seal.
        Assert.Equal(Bytes(string.Concat(expected)), ReadSave());
    }

    [Theory]
    [MemberData(nameof(EveryVersion))]
    public void EachVersionLoadsTheFieldsItHas(int minor)
    {
        WriteSave(Body(minor));
        Assert.True(GameData.Load());

        GameData profile = GameData.current;
        Assert.Equal((Noon, 1, 22), (profile.creationDate, profile.vehicleIndex, profile.costumeIndex));
        // Older files hold two plain amounts, and 500 coins become 650 with the 150 that a new
        // profile starts with. From version 2 on there are 26 counters, here 1 to 26, so 106 coins
        // can only be a sum over several of them.
        Assert.Equal(minor < 2 ? (650, 3) : (106, 67), (profile.currency.coins, profile.currency.gems));
        Assert.Equal(
            (2, 100f, 812.25f, 9),
            (profile.rank.rank, profile.rank.bestDistance, profile.rank.totalDistance, profile.rank.totalRuns)
        );
        // The same bytes give half the experience before version 7, so the stored value is read
        // according to the version.
        Assert.Equal(minor < 7 ? 375 : 750, profile.rank.currentExp);

        LootBox box = Assert.Single(profile.rankRewardLootBoxes);
        Assert.Equal(("Bronze Chest", Noon, 10800), (box.title, box.generationTime, box.incubationTime));
        Assert.Equal([0.8f, 0.19f, 0.01f], box.lootCardGenerationInfos[0].weightedQualitySpawnChance);

        VehicleSerializedData vehicle = profile.vehicles[0];
        Assert.Equal(
            (3, 1, 2),
            (vehicle.level, vehicle.equippedColorIndex, vehicle.equippedPartIndices[PartType.WHEEL])
        );
        // The start of the trial was added in version 5 and the run counts in version 7. A field
        // that the file lacks keeps its default.
        Assert.Equal(minor < 5 ? default : Noon, vehicle.trialStartDate);
        Assert.Equal(minor < 7 ? (0, 0) : (4, 8), (vehicle.trialRunsRemaining, vehicle.totalRuns));
        // The file lists one vehicle. Those it does not mention must come out as not available
        // instead of failing the load.
        Assert.False(profile.vehicles[1].available);
        Assert.Equal(
            (2, 5, true),
            (profile.parts[0].partLevel, profile.parts[0].cardsCollected, profile.costumes[0].unlocked)
        );

        // Before version 2 the file has no daily prize, so the values of a new profile must stand.
        // The upgrades below follow the same rule from version 4.
        Assert.Equal(
            minor < 2 ? (-1, 0) : (1234, 2),
            (DailyPrizeDatabase.instance.seed, DailyPrizeDatabase.instance.currentIdx)
        );
        Assert.Equal(
            minor < 4 ? (0, 0) : (7, 3),
            (profile.globalDurabilityLevel, profile.globalPowerupDurationUpgradeLevel)
        );
        // Without the stored date, before version 5, the legal notice is due again. From version 6
        // the second pack row has its last flag set, which is enough to count as ads removed.
        Assert.Equal(minor < 5, GameData.ShowLegals());
        Assert.Equal(minor >= 6, GameData.HasAdsRemoved());
    }

    [Fact]
    public void WhatWasLoadedIsWrittenBackInPlace()
    {
        // Counts bytes: 24 from the magic to the costume, 104 for 26 counters of four bytes, and
        // 52 for the rank (36) and progress (16). After that the bytes differ by design, as the
        // writer puts out full tables where the body has single rows.
        const int throughRank = 24 + 104 + 52;
        WriteSave(Body(7));
        GameData.Save(sync: true);
        byte[] rewritten = ReadSave();

        Assert.Equal(Body(7)[..throughRank], rewritten[..throughRank]);
        Assert.True(rewritten.AsSpan().IndexOf(Bytes(Int(1) + BronzeBox)) > 0);

        // A second round must change nothing, which shows that the writer's own output loads
        // without loss.
        Relaunch();
        GameData.Save(sync: true);
        Assert.Equal(rewritten, ReadSave());
    }

    /// <summary>
    /// The values sit at or past a limit. Paint 0A is 10 where a vehicle has paints 0 to 9, and a
    /// paintCount of 0B is one over ten. FFFFFF7F is the largest int, so a count must be checked
    /// before memory is reserved for it. FDFFFFFF is a level of -3, and "0000 0800" is one version
    /// past the newest. The last row adds one byte after the closing magic, so leftovers are
    /// refused too.
    /// </summary>
    [Theory]
    [InlineData(7, "magic", "21353AB3")]
    [InlineData(7, "end", "21353AB3")]
    [InlineData(7, "version", "0100 0700")]
    [InlineData(7, "version", "0000 0800")]
    [InlineData(7, "created", "FFFFFFFFFFFFFFFF")]
    [InlineData(0, "vehicle", "E8030000")]
    [InlineData(3, "costume", "FFFFFFFF")]
    [InlineData(5, "paint", "0A000000")]
    [InlineData(5, "wheel", "E8030000")]
    [InlineData(7, "vehicleIndex", "E8030000")]
    [InlineData(7, "costumes", "01000000 E8030000 01")]
    [InlineData(7, "paintCount", "0B000000")]
    [InlineData(7, "vehicleCount", "FFFFFF7F")]
    [InlineData(7, "queue", "FFFFFF7F")]
    [InlineData(7, "queue", "01000000 01 00 00000000 01 01000000 00000000 0000803F FFFFFF7F")]
    [InlineData(7, "progress", "05000000 00000000 00000000 0000FF00")]
    [InlineData(7, "rank", "37F410A6 E8030000 0000C842 4D000000 06000000 00000000 09000000 20030000 00104B44")]
    [InlineData(7, "rank", "02000000 E8030000 0000C842 4D000000 07000000 00000000 09000000 20030000 00104B44")]
    [InlineData(
        7,
        "wallet",
        "00000080 02000000 03000000 04000000 05000000 06000000 07000000 08000000 09000000 0A000000 0B000000 0C000000 0D000000 0E000000 0F000000 10000000 11000000 12000000 13000000 14000000 15000000 16000000 17000000 18000000 19000000 1A000000"
    )]
    [InlineData(7, "upgrades", "FFFFFFFF 03000000")]
    [InlineData(7, "vehicleState", "01 00 FDFFFFFF 01 00000000")]
    [InlineData(7, "end", "20353AB3 00")]
    public void ADamagedFileLeavesNoTrace(int minor, string field, string hex)
    {
        // Damage at the end is found after the other fields have been read. The seed lives in
        // DailyPrizeDatabase, outside the profile, and would still be 1234 if loading had stored
        // it on the way; it must be -1.
        WriteSave(Body(minor, (field, hex)));

        Assert.False(GameData.Load());
        Assert.True(GameData.newSaveGame);
        Assert.Equal((150, 0), (GameData.Currency.coins, GameData.GetNumberOfRankRewardLootBoxes()));
        Assert.Equal((-1, false), (DailyPrizeDatabase.instance.seed, GameData.HasAdsRemoved()));
    }

    [Fact]
    public void NoTruncationIsAcceptedAndNoChangedByteThrows()
    {
        byte[] body = Body(7);
        for (int at = 0; at < body.Length; at++)
        {
            // Each shorter length must be refused, from the empty stream up to one byte missing.
            Assert.False(new GameData().LoadData(new MemoryStream(body, 0, at)));
            // The result is not checked, because a changed byte can still be a valid value, such
            // as another number of coins. What matters is that bad input gives an answer and not
            // an exception.
            foreach (byte wrong in new byte[] { 0x00, 0x7F, 0x80, 0xFF })
                new GameData().LoadData(new MemoryStream([.. body[..at], wrong, .. body[(at + 1)..]]));
        }
    }

    [Fact]
    public void TheTemporaryCopyComesBeforeTheBackupAndIsPromotedWithoutTouchingIt()
    {
        // Three copies that can be told apart: garbage in the main file, vehicle 2 in the
        // temporary copy and vehicle 3 in the backup.
        File.WriteAllText(SavePath(), "garbled");
        WriteSave(Body(7, ("vehicle", Int(2))), "tmp");
        WriteSave(Body(7, ("vehicle", Int(3))), "old");

        // Reading the index loads the profile. Getting 2 shows that the temporary copy was
        // preferred; it must then become the main file, with the backup left as it was.
        Assert.Equal(2, GameData.GetCurrentVehicleIndex);
        Assert.Equal(Body(7, ("vehicle", Int(2))), ReadSave());
        Assert.Equal(Body(7, ("vehicle", Int(3))), ReadSave("old"));
        Assert.Equal("garbled", File.ReadAllText(SetAside("savegame.damaged-*.dat")));
    }

    /// <summary>
    /// A file from a newer version, whether by the major or the minor number, is marked "later" and
    /// not "damaged", since another build may still read it.
    /// </summary>
    [Theory]
    [InlineData("version", "0000 0800", "later")]
    [InlineData("version", "0100 0000", "later")]
    [InlineData("end", "00000000", "damaged")]
    public void ARefusedFileIsKeptAsideAndNoSaveRotatesItOverTheCopyThatLoaded(string field, string hex, string why)
    {
        byte[] refused = Body(7, (field, hex));
        WriteSave(refused);
        WriteSave(Body(1), "old");
        // The encrypted bytes are kept for comparison, as the file set aside must be the very same
        // one and not a rewritten copy.
        byte[] stored = File.ReadAllBytes(SavePath());

        Assert.True(GameData.Load());
        Assert.Equal(650, GameData.Currency.coins);
        Assert.True(GameData.Save(sync: true));
        // Had the save rotated the refused file, the backup that just rescued the player would be
        // gone. It must still be Body(1), without a seal, as WriteSave left it.
        Assert.Equal(Body(1), ContentSeal.Open(ReadSealedSave("old"), out bool oldSealed));
        Assert.False(oldSealed);

        Assert.Equal(stored, File.ReadAllBytes(SetAside($"savegame.{why}-*.dat")));
        Assert.Contains("savegame.dat was refused", File.ReadAllText(Path.Combine(PlayerFiles.Data, "game.log")));
        Relaunch();
        Assert.Equal(650, GameData.Currency.coins);
    }

    [Fact]
    public void WhenNoCopyReadsEachIsKeptAsideAndTheNewProfileDeletesNone()
    {
        WriteSave(Body(7, ("version", "0000 0800")));
        WriteSave(Body(7, ("end", "00000000")), "tmp");
        File.WriteAllText(SavePath("old"), "garbled");

        Assert.False(GameData.Load());
        // Two saves, because the first fills the main file and the second moves it to the backup.
        // Files set aside must have left those names by then, or they would be overwritten.
        GameData.Save(sync: true);
        GameData.Save(sync: true);

        Assert.Equal(Body(7, ("version", "0000 0800")), Decrypt(SetAside("savegame.later-*.dat")));
        Assert.Single(Directory.GetFiles(PlayerFiles.Data, "savegame.damaged-*.tmp"));
        Assert.Equal("garbled", File.ReadAllText(SetAside("savegame.damaged-*.old")));
    }

    [Fact]
    public void ASaveCarriesASealAndAnyChangeToASealedFileRefusesIt()
    {
        GameData.Currency.AddCoinsByCheat(7);
        Assert.True(GameData.Save(sync: true));
        byte[] body = ReadSave();
        // The seal is the four letters SEAL and the 32-byte SHA-256 of the body, 36 bytes at the
        // end, inside the encryption.
        Assert.Equal(
            [.. body, .. "SEAL"u8.ToArray(), .. System.Security.Cryptography.SHA256.HashData(body)],
            ReadSealedSave()
        );

        byte[] file = File.ReadAllBytes(SavePath());
        // Steps of 13 land on different places within the 16-byte blocks, and the bit flipped
        // changes with the position. Offset 0 lies in the IV, which also has to be covered by the
        // seal.
        for (int at = 0; at < file.Length; at += 13)
        {
            byte[] flipped = [.. file];
            flipped[at] ^= (byte)(1 << (at % 8));
            File.WriteAllBytes(SavePath(), flipped);
            // With a backup there, Load could return true from it and hide a flipped file that was
            // accepted.
            File.Delete(SavePath("old"));
            Assert.False(GameData.Load());
            foreach (string aside in Directory.GetFiles(PlayerFiles.Data, "savegame.damaged-*"))
                File.Delete(aside);
        }
    }

    [Fact]
    public void AFileFarLargerThanAnyProfileIsRefusedUnread()
    {
        WriteSave(Body(1), "old");
        // SetLength gives the size without writing content. One byte over the limit must be
        // refused, and the backup is then used.
        using (var huge = File.Create(SavePath()))
            huge.SetLength(GameData.MaxFileBytes + 1);

        Assert.True(GameData.Load());
        Assert.Equal(650, GameData.Currency.coins);
        Assert.Single(Directory.GetFiles(PlayerFiles.Data, "savegame.damaged-*.dat"));
    }

    /// <summary>
    /// The refused file is good up to its closing magic, so its fields have been read by then. Had
    /// they stayed, there would be a second loot box in the queue beside the one from the backup.
    /// </summary>
    [Fact]
    public void TheBackupLoadsWithoutAnythingOfTheRejectedFile()
    {
        WriteSave(Body(7, ("end", "00000000")));
        WriteSave(Body(1), "old");

        Assert.True(GameData.Load());
        Assert.Equal((650, 1), (GameData.Currency.coins, GameData.GetNumberOfRankRewardLootBoxes()));
    }

    /// <summary>
    /// Nothing waits between the last save and the load, so Load has to see saves still on their
    /// way. 150 coins and 200 added make 350; an older save finishing last would give less.
    /// </summary>
    [Fact]
    public void TheLastOfManyRapidSavesIsTheOneKept()
    {
        for (int i = 0; i < 200; i++)
        {
            GameData.Currency.AddCoinsByCheat(1);
            GameData.Save(sync: false);
        }

        Assert.True(GameData.Load());
        Assert.Equal(350, GameData.Currency.coins);
    }

    [Fact]
    public void QuittingSavesOnlyAProfileThatWasLoaded()
    {
        // Nothing has touched the profile yet, so quitting must not write an empty one. Adding
        // gems loads it, and the next relaunch then saves without being asked.
        Relaunch();
        Assert.False(File.Exists(SavePath()));

        GameData.Currency.AddGemsByCheat(5);
        Relaunch();
        Assert.Equal(5, GameData.Currency.gems);
    }

    [Fact]
    public void AMalformedKeyIsAnErrorRatherThanANewProfile()
    {
        // Puts a profile on disk first, so that a wrong key would have something to misread and
        // replace.
        GameData.Save(sync: true);
        File.WriteAllText(
            Path.Combine(PlayerFiles.Data, Settings.FileName),
            """{ "container": { "keyMask": "xyz" } }"""
        );

        // Refused at the launch, before anything can read or write the profile with the wrong key.
        Assert.Contains("container.keyMask", Assert.Throws<SettingsException>(() => Relaunch()).Message);
    }
}
