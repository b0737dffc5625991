/*
 * Builds replay files by hand in versions 2.0 to 2.3 and checks what loading and saving make of
 * them. FileOf joins the header, the compressed Body and the closing magic, then appends an HMAC
 * over all of it. Road and Body put each section where the given version keeps it. The loading
 * tests compare fields with the values written into the hex constants, so a constant and its
 * expected value must change together.
 */
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using Brantox.Content.Roads;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Replay;
using Brantox.World;
using static Brantox.Replay.BrantoxReplay;
using static Brantox.Tests.FileBytes;

namespace Brantox.Tests.Replay;

public sealed class ReplayFileTests
{
    /// <summary>
    /// Stands at the start of the file and again between the compressed body and the hash.
    /// </summary>
    private const string Magic = "D3614B8E";

    // Created, 1234 m, 77 points, intro 1.5 s; vehicle 2, level 3, driver, costume 5, theme, paint 7, rank 9; parts.
    private const string Header =
        "00000000 00409A44 4D000000 0000C03F 0200 0300 0000 0500 FFFF 0700 0900 01000000 0D000000 15000000 1D000000";

    // One milestone: 501 m after 16 s, at (1, 2, 4), unturned.
    private const string Milestones =
        "0100 F501 00008041 0000803F 00000040 00008040 00000000 00000000 00000000 0000803F";

    // Crashed in water; one frame, at 0.5 s; no car, one steering value, no driver, no effects; pick-ups; junction 2.
    private const string Frames =
        "00 08 00000000 0100 000080BF 2A000000 0100 0000003F 01000000 0040 01000000 01000000 0100 0200 0401 0000 0100 0200";
    /// <summary>
    /// A count of one, then that event's time, 1 s. NoEvents has a count of zero in the same place
    /// and so no times.
    /// </summary>
    private const string OneEvent = "0100 0100 0000803F";
    private const string NoEvents = "01000000";

    // A spawn, a hit on no part, no collisions and no impacts.
    private const string WholeEvents =
        $"{OneEvent} 03 02 01 01 00004040 01 2C00 000000000000D03F {OneEvent} 0000803F 00000000 00000040 00004041 01 FFFFFFFF {NoEvents} {NoEvents}";
    /// <summary>
    /// The point of the single hit, (1, 0, 2). It is written twice, as both ends of the range that
    /// positions are scaled to, so the offset that follows is zero.
    /// </summary>
    private const string Corner = "0000803F 00000000 00000040";
    private const string EventsInColumns =
        $"{OneEvent} 03 02 01 2C 00004040 0000803E 01 01 {OneEvent} 00004041 {Corner} {Corner} 000000000000 0F 01 {NoEvents} {NoEvents}";

    // No police; a versus opponent for points, who scores 25 once.
    private const string Ending = $"0000 01 02 {OneEvent} 19";

    /// <summary>
    /// Opening a pipe for reading blocks until something writes to it, so the refusal has to come
    /// before the file is opened.
    /// </summary>
    [Fact]
    public void APipeOrAHugeFileInPlaceOfAReplayIsRefusedWithoutWaiting() =>
        Isolated.Run(static () =>
        {
            using var game = new LaunchedGame();
            string pipe = Path.Combine(PlayerFiles.Data, "pipe.replay");
            using (var make = System.Diagnostics.Process.Start("mkfifo", [pipe]))
                make.WaitForExit();
            string huge = Path.Combine(PlayerFiles.Data, "huge.replay");
            // SetLength gives the file a size of 4 GiB without writing any data. The shift needs
            // 1L, as an int shifted by 32 would stay 1.
            using (FileStream file = File.Create(huge))
                file.SetLength(1L << 32);

            Assert.False(new BrantoxReplay().LoadDataFromPath(pipe, loadHeaderOnly: true));
            Assert.False(new BrantoxReplay().LoadDataFromPath(huge, loadHeaderOnly: false));
        });

    [Fact]
    public void EveryVersionLoadsAndIsWrittenAsTheCurrentOne() =>
        Isolated.Run(static () =>
        {
            using var game = new LaunchedGame();
            // The files differ in layout but hold the same values, so one set of expectations
            // serves all four.
            for (int minor = 0; minor <= 3; minor++)
            {
                var replay = new BrantoxReplay();
                Assert.True(replay.LoadDataFromMemory(FileOf(minor), loadHeaderOnly: false), $"2.{minor}");
                Assert.Equal(
                    (1234f, 77, 2, 7, 9, 21),
                    (
                        replay.distance,
                        replay.score,
                        replay.vehicleID,
                        replay.colorID,
                        replay.rank,
                        replay.equippedPartIndices[PartType.PLATES]
                    )
                );
                Assert.Equal(
                    [new DistanceMilestone(501, 16f, new(1f, 2f, 4f), Quaternion.Identity)],
                    replay.distanceMilestones
                );
                // The older form stores 44 in two bytes and 0.25 as a double, the newer one in a
                // single byte and as a float. Both numbers are exact either way.
                Assert.Equal(
                    [new VehicleTrafficSpawnInfo(3, 2, 1, 1, 3f, true, 44, 0.25)],
                    replay.trafficSpawnRecorder.GetItems()
                );
                Assert.Equal([new DamageInfo(new(1f, 0f, 2f), 12f, true, -1)], replay.damageRecorder.GetItems());
                Assert.Equal(
                    (CrashFlags.inWater, ChallengeMode.Points, 4),
                    (replay.crashFlags, replay.challengeMode, replay.GetNextPickup())
                );

                byte[] written = replay.SaveDataToMemory()!;
                // Skips the magic, the version and the creation time, 4 bytes each; the last of
                // these need not match the constant.
                Assert.Equal(Bytes(Header)[4..], written[12..GetHeaderLength()]);
                // The last 36 bytes are the closing magic (4) and the hash (32). Whatever version
                // was read, the body has to be that of 2.3.
                Assert.Equal(Body(3), VorbexCompression.DecompressBytes(written[GetHeaderLength()..^36]));
            }
        });

    /// <summary>
    /// Flips the top bit of each byte in turn and also cuts the file at each length, from empty to
    /// one byte short. The fields must keep their defaults, which shows that the file is checked
    /// before anything is taken from it.
    /// </summary>
    [Fact]
    public void AChangedOrShortenedFileIsRefusedUnread() =>
        Isolated.Run(static () =>
        {
            using var game = new LaunchedGame();
            byte[] sound = FileOf(1);
            for (int at = 0; at < sound.Length; at++)
            {
                byte[] changed = [.. sound];
                changed[at] ^= 0x80;
                foreach (byte[] damaged in (byte[][])[changed, sound[..at]])
                {
                    var replay = new BrantoxReplay();
                    // Even positions load the header only and odd ones the whole file, so both
                    // ways in are covered.
                    Assert.False(replay.LoadDataFromMemory(damaged, loadHeaderOnly: at % 2 == 0));
                    Assert.Equal((0f, ""), (replay.distance, replay.worldBuilderInfo.rulesFilename));
                }
            }
        });

    [Fact]
    public void ARefusalSaysWhy() =>
        Isolated.Run(static () =>
        {
            // FileOf signs all of these properly, so the refusal comes from the version or the
            // rules and not from the hash of the file. In the last two, the rules hash still
            // belongs to the versus sequence while the name says something else: another sequence,
            // or a path in place of a name.
            using var game = new LaunchedGame();
            (byte[] File, BaseReplay.Error Error)[] cases =
            [
                (FileOf(3, major: 1), BaseReplay.Error.WrongVersion),
                (FileOf(4), BaseReplay.Error.NewerVersion),
                (FileOf(3, sequence: "GeneralSequence"), BaseReplay.Error.RulesHashError),
                (FileOf(0, sequence: "../assets/VersusSequence.txt"), BaseReplay.Error.RulesHashError),
            ];
            foreach ((byte[] file, BaseReplay.Error error) in cases)
            {
                var replay = new BrantoxReplay();
                Assert.False(replay.LoadDataFromMemory(file, loadHeaderOnly: false));
                Assert.Equal(error, replay.GetError());
            }
        });

    [Fact]
    public void ARunTooLongForItsCountsIsNotSaved() =>
        Isolated.Run(static () =>
        {
            using var game = new LaunchedGame();
            var replay = new BrantoxReplay();
            replay.LoadDataFromMemory(FileOf(3), loadHeaderOnly: false);
            // The file brings one score along, and the loop stops at 65536, one more than a 16-bit
            // count can hold.
            while (replay.scoreRecorder.items.Count <= ushort.MaxValue)
                replay.scoreRecorder.AddItem(2f, new PointScoreInfo(1));

            string path = Path.Combine(PlayerFiles.Data, "long.dat");
            Assert.False(replay.SaveDataToPath(path));
            // A refused save must not leave a partial file behind.
            Assert.False(File.Exists(path));
        });

    private static byte[] Road(string sequence)
    {
        // One byte of length before the text. It counts characters, which equals the number of
        // bytes only for ASCII.
        static byte[] Text(string text) => [(byte)text.Length, .. Encoding.UTF8.GetBytes(text)];
        // The hash covers the main rules, a newline and the versus sequence, whatever name is
        // passed in, so another name makes a file whose rules do not match.
        string rules =
            Assets.Require<TextAsset>("MainRules").Text
            + "\n"
            + Assets.Require<TextAsset>(RoadContent.VersusSequence).Text;
        return
        [
            .. Bytes(Milestones + "0100 39300000"),
            .. Text(GenerationRules.GetHashFromText(rules)),
            .. Text(sequence),
            .. Bytes("03000000"),
        ];
    }

    /// <summary>
    /// From 2.2 on the road opens the compressed body; before that, FileOf puts it uncompressed
    /// after the header. From 2.3 on the events are stored in columns.
    /// </summary>
    private static byte[] Body(int minor, string sequence = RoadContent.VersusSequence) =>
        [.. minor < 2 ? [] : Road(sequence), .. Bytes(Frames + (minor < 3 ? WholeEvents : EventsInColumns) + Ending)];

    private static byte[] FileOf(int minor, int major = 2, string sequence = RoadContent.VersusSequence)
    {
        byte[] body = Body(minor, sequence);
        byte[] signed =
        [
            .. Bytes($"{Magic} {major:X2}00 {minor:X2}00 {Header}"),
            .. minor < 2 ? Road(sequence) : [],
            .. VorbexCompression.Compress(body, 0, body.Length)!,
            .. Bytes(Magic),
        ];
        // The key comes from the game's own code, and the hash also covers the closing magic, so
        // it must be computed last.
        return [.. signed, .. HMACSHA256.HashData(BaseReplay.GetCryptoKey(), signed)];
    }
}
