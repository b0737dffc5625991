using System.Security.Cryptography;
using System.Text;
using Brantox.Core;
using Brantox.Engine;
using Brantox.UI;

namespace Brantox.Replay;

// The container: a header, a compressed body, a footer, and a keyed hash of those three.
public abstract partial class BaseReplay
{
    private const int FooterBytes = 4;
    private const int HashBytes = HMACSHA256.HashSizeInBytes;

    // Every count in a body has sixteen bits, and with all of them full it is still smaller than this.
    private const int LargestBodyBytes = 32 << 20;

    public bool IsHeaderOnly;
    public Error lastError;

    public enum Error
    {
        None,
        WrongVersion,
        OlderVersion,
        NewerVersion,
        RulesHashError,
        Unknown,
    }

    public static byte[] GetCryptoKey() => Persist.KeyFromSettings("replays");

    public Error GetError() => lastError;

    public string GetErrorMsg() => Translation.Get($"onlinereplays.{lastError}");

    public bool LoadDataFromResources(string path, bool loadHeaderOnly) =>
        Assets.Load<TextAsset>(path) is { } file && LoadDataFromMemory(file.Bytes, loadHeaderOnly);

    public bool LoadDataFromMemory(byte[] bytes, bool loadHeaderOnly) =>
        Reporting(() => LoadData(new MemoryStream(bytes, writable: false), loadHeaderOnly));

    public bool LoadDataFromPath(string path, bool loadHeaderOnly) =>
        File.Exists(path) && Reporting(() => LoadData(RegularFile.OpenRead(path, LargestBodyBytes), loadHeaderOnly));

    /// <summary>Closes the stream. Nothing past the version is believed until the hash has vouched for it.</summary>
    public bool LoadData(Stream stream, bool loadHeaderOnly)
    {
        lastError = Error.None;
        using var reader = new BinaryReader(stream);
        if (stream.Length is <= FooterBytes + HashBytes or > LargestBodyBytes)
            return false;
        // The hash before the header, even for a look at the header alone: a damaged or forged file would otherwise
        // show its figures as a real run's.
        if (
            !LoadVersion(reader, out int major, out int minor)
            || !HashHolds(reader)
            || !LoadHeader(reader, major, minor)
        )
            return false;

        IsHeaderOnly = loadHeaderOnly;
        if (loadHeaderOnly)
            return true;

        byte[] frame = reader.ReadBytes((int)(stream.Length - stream.Position) - FooterBytes - HashBytes);
        using var body = new BinaryReader(VorbexCompression.Decompress(frame, LargestBodyBytes));
        return LoadData(body, major, minor) && LoadFooter(reader);
    }

    public void SaveDataToStream(Stream stream)
    {
        if (!stream.CanRead || !stream.CanWrite || !stream.CanSeek)
            throw new ArgumentException("A replay is hashed by reading it back.", nameof(stream));

        using var body = new BinaryWriter(new MemoryStream());
        SaveData(body);
        body.BaseStream.Position = 0;

        long start = stream.Position;
        using var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
        SaveHeader(writer);
        VorbexCompression.Compress(body.BaseStream, stream);
        SaveFooter(writer);
        stream.SetLength(stream.Position);
        stream.Position = start;
        writer.Write(HMACSHA256.HashData(GetCryptoKey(), stream));
    }

    /// <summary>Null when the replay does not fit the format.</summary>
    public byte[]? SaveDataToMemory() =>
        Reporting(() =>
        {
            using var memory = new MemoryStream();
            SaveDataToStream(memory);
            return memory.ToArray();
        });

    public bool SaveDataToPath(string path) => SaveDataToMemory() is { } bytes && PlayerFiles.TryWrite(path, bytes);

    public void WriteTimeStamps(BinaryWriter writer)
    {
        ReplayFunctions.WriteCount(frameCount, writer);
        ReplayFunctions.EncodeTimestamps(writer, [.. frameTimestamps]);
    }

    public void ReadTimeStamps(BinaryReader reader)
    {
        frameTimestamps.Clear();
        frameTimestamps.AddRange(ReplayFunctions.DecodeTimestamps(reader, reader.ReadUInt16()));
    }

    public void WriteFxSystem(BinaryWriter writer) => fx.Write(writer);

    public void ReadFxSystem(BinaryReader reader) => fx.Read(reader);

    public void WritePickupSystem(BinaryWriter writer) => pickups.Write(writer);

    public void ReadPickupSystem(BinaryReader reader) => pickups.Read(reader);

    protected abstract void SaveHeader(BinaryWriter writer);

    protected abstract void SaveData(BinaryWriter writer);

    protected abstract void SaveFooter(BinaryWriter writer);

    /// <summary>Reads as much of the header as says whether the file is ours, and of a version that we read.</summary>
    protected abstract bool LoadVersion(BinaryReader reader, out int major, out int minor);

    protected abstract bool LoadHeader(BinaryReader reader, int major, int minor);

    protected abstract bool LoadData(BinaryReader reader, int major, int minor);

    protected abstract bool LoadFooter(BinaryReader reader);

    private static bool HashHolds(BinaryReader reader)
    {
        Stream file = reader.BaseStream;
        long resume = file.Position;
        file.Position = 0;
        byte[] bytes = reader.ReadBytes((int)file.Length);
        file.Position = resume;
        return CryptographicOperations.FixedTimeEquals(
            HMACSHA256.HashData(GetCryptoKey(), bytes.AsSpan(..^HashBytes)),
            bytes.AsSpan(^HashBytes..)
        );
    }

    private static T? Reporting<T>(Func<T> attempt)
    {
        try
        {
            return attempt();
        }
        catch (Exception failure)
        {
            Analytics.LogException(failure);
            return default;
        }
    }
}
