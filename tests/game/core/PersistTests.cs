/*
 * Exercises the file layer below the profile: encrypted containers, saves with a backup, the
 * wording of failures, reads of part of a file, and compression. Most cases write to one path,
 * FilePath, and compare the bytes on disk or what comes back. Saved content carries a seal, so the
 * backup cases open it with ContentSeal before comparing. The ranged read answers through a
 * callback, and the case has to run frames itself until the answer arrives.
 */
using System.Text;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Flow;

namespace Brantox.Tests.Core;

public sealed class PersistTests : EngineTest
{
    private static string FilePath => Path.Combine(PlayerFiles.Data, "file");

    /// <summary>
    /// Writing the same text twice must give different bytes, so equal content cannot be recognised
    /// on disk. The 32 bytes are a 16-byte IV and one cipher block, the layout that
    /// SaveFileBuilder.Decrypt reads.
    /// </summary>
    [Fact]
    public void EachWriteOfAContainerDiffersAndReadsBack()
    {
        Persist.WriteAllText(FilePath, "", encrypted: true);
        byte[] first = File.ReadAllBytes(FilePath);
        Persist.WriteAllText(FilePath, "", encrypted: true);

        Assert.Equal(32, first.Length);
        Assert.NotEqual(first, File.ReadAllBytes(FilePath));
        Assert.Equal("", Persist.ReadAllText(FilePath, encrypted: true));

        // Leaves the IV with no cipher block after it. That must read as null, which callers can
        // tell from an empty text.
        File.WriteAllBytes(FilePath, first[..16]);
        Assert.Null(Persist.ReadAllBytes(FilePath, encrypted: true));
    }

    /// <summary>
    /// The code decides, not the exception type: 30 means read-only with either one. The whole
    /// value counts, not its low bits: 0x27 is 39, yet 0x80070027 is a full disk while a plain 39
    /// is Other.
    /// </summary>
    [Theory]
    [InlineData(28, false, SaveFailure.DiskFull)]
    [InlineData(122, false, SaveFailure.DiskFull)]
    [InlineData(39, false, SaveFailure.Other)]
    [InlineData(unchecked((int)0x80070070), false, SaveFailure.DiskFull)]
    [InlineData(unchecked((int)0x80070027), false, SaveFailure.DiskFull)]
    [InlineData(30, false, SaveFailure.ReadOnly)]
    [InlineData(30, true, SaveFailure.ReadOnly)]
    [InlineData(13, true, SaveFailure.Refused)]
    [InlineData(5, false, SaveFailure.Other)]
    public void AFailedSaveIsToldByWhatTheSystemSaid(int code, bool refused, string told)
    {
        // IOException takes the code in its constructor. UnauthorizedAccessException has no such
        // constructor, so its HResult is set afterwards.
        Exception failure = refused ? new UnauthorizedAccessException("no") : new IOException("no", code);
        if (refused)
            failure.HResult = code;
        Assert.Equal(told, SaveFailure.Describe(failure));
    }

    /// <summary>
    /// Opening a pipe with no writer blocks, and /dev/zero has no end, so a reader that tried
    /// either would hang or fill the memory. Null has to come from looking at the kind of file
    /// first, also through a link.
    /// </summary>
    [Fact]
    public void APipeOrADeviceIsNoFileToRead()
    {
        string pipe = Path.Combine(PlayerFiles.Data, "pipe");
        using (var make = System.Diagnostics.Process.Start("mkfifo", [pipe]))
            make.WaitForExit();
        File.CreateSymbolicLink(FilePath, "/dev/zero");

        Assert.Null(Persist.ReadAllBytes(pipe, encrypted: false));
        Assert.Null(Persist.ReadAllBytes(FilePath, encrypted: false));
        Assert.Null(PlayerFiles.TryRead(pipe));
    }

    /// <summary>
    /// The first save has nothing to back up, and the second moves 1 into the backup. The third
    /// writer throws, which must come out as false with 2 still in the file and 1 in the backup.
    /// </summary>
    [Fact]
    public void AWriterThatFailsLeavesTheFileAndTheBackupAlone()
    {
        bool Save(Persist.SaveDataHandler write) =>
            Persist.SaveDataWithBackupSync(FilePath, FilePath + ".tmp", FilePath + ".old", write, encrypted: false);

        Assert.True(Save(output => output.WriteByte(1)));
        Assert.False(File.Exists(FilePath + ".old"));
        Assert.True(Save(output => output.WriteByte(2)));
        Assert.False(Save(_ => throw new InvalidOperationException()));

        Assert.Equal([2], ContentSeal.Open(File.ReadAllBytes(FilePath), out _));
        Assert.Equal([1], ContentSeal.Open(File.ReadAllBytes(FilePath + ".old"), out _));
    }

    /// <summary>
    /// A file without a seal cannot be shown to be whole, so it must not push out a backup that is
    /// there. With no backup it is still better than nothing and becomes the backup, so "believed"
    /// survives in the second row.
    /// </summary>
    [Theory]
    [InlineData(true, "older")]
    [InlineData(false, "believed")]
    public void AFileFromBeforeTheSealNeverTakesTheBackupsPlace(bool backupThere, string backupAfter)
    {
        string backup = FilePath + ".old";
        if (backupThere)
            File.WriteAllBytes(backup, ContentSeal.Seal("older"u8.ToArray()));
        File.WriteAllBytes(FilePath, "believed"u8.ToArray());

        Assert.True(
            Persist.SaveDataWithBackupSync(
                FilePath,
                FilePath + ".tmp",
                backup,
                output => output.Write("newer"u8),
                encrypted: false
            )
        );

        Assert.Equal("newer"u8.ToArray(), ContentSeal.Open(File.ReadAllBytes(FilePath), out _));
        Assert.Equal(Encoding.UTF8.GetBytes(backupAfter), ContentSeal.Open(File.ReadAllBytes(backup), out _));
    }

    /// <summary>
    /// The file holds 01 02 03 04. Offset 1 with length 2 gives 0203, length 0 means up to the end,
    /// and 99 bytes from offset 2 are cut to 0304. Offset 5 lies past the end and gives null, not
    /// an empty array.
    /// </summary>
    [Theory]
    [InlineData(1, 2, "0203")]
    [InlineData(1, 0, "020304")]
    [InlineData(2, 99, "0304")]
    [InlineData(5, 1, null)]
    public void ARangeIsCutToTheFileAndArrivesOnTheMainThread(int offset, int length, string? expected)
    {
        SceneObject.Create("Shell").AddComponent<Global>();
        File.WriteAllBytes(FilePath, [1, 2, 3, 4]);
        (string?, int)? answer = null;

        Persist.ReadByteRangeAsync(
            FilePath,
            offset,
            length,
            bytes => answer = (bytes is null ? null : Convert.ToHexString(bytes), Environment.CurrentManagedThreadId)
        );
        // The callback comes while a frame runs, so this thread must keep running frames as it
        // waits. After a minute the wait gives up, and the comparison below fails on a null
        // answer.
        SpinWait.SpinUntil(
            () =>
            {
                Host.RunFrame();
                return answer is not null;
            },
            TimeSpan.FromMinutes(1)
        );

        Assert.Equal((expected, Environment.CurrentManagedThreadId), answer);
    }

    [Fact]
    public void ACompressedRangeComesBackAndDamageIsAnError()
    {
        // Offset 2 and count 3 pick 2, 3, 4 from the array. The four bytes checked next are the
        // magic number that opens a Zstandard frame.
        byte[] frame = VorbexCompression.Compress([0, 1, 2, 3, 4, 5], 2, 3)!;

        Assert.Equal([0x28, 0xB5, 0x2F, 0xFD], frame[..4]);
        Assert.Equal([2, 3, 4], VorbexCompression.Decompress(frame).ToArray());
        // An empty range is allowed and gives a frame that unpacks to nothing, while a range of
        // one byte starting at the array's end is refused.
        Assert.Empty(VorbexCompression.DecompressBytes(VorbexCompression.Compress([1], 0, 0)!));
        Assert.ThrowsAny<ArgumentException>(() => VorbexCompression.Compress([1], 1, 1));
        Assert.ThrowsAny<Exception>(() => VorbexCompression.Decompress(frame[..^1]));
        Assert.ThrowsAny<Exception>(() => VorbexCompression.Decompress("no frame at all"u8.ToArray()));
    }

    [Fact]
    public void AFrameMadeWithADictionaryNeedsIt()
    {
        byte[] dictionary = "a sunny road trip that keeps ending in slapstick"u8.ToArray();
        var frame = new MemoryStream();
        // The text packed is the dictionary itself, so the frame can refer to the dictionary
        // instead of carrying the text. Unpacking without it must throw and not return wrong
        // bytes.
        VorbexCompression.Compress(new MemoryStream(dictionary), frame, dictionary);

        Assert.Equal(dictionary, VorbexCompression.Decompress(new MemoryStream(frame.ToArray()), dictionary).ToArray());
        Assert.ThrowsAny<Exception>(() => VorbexCompression.Decompress(frame.ToArray()));
    }
}
