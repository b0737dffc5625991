/*
 * Builds and reads save files independently of the game's writer, so a mistake shared by the
 * game's reader and writer cannot hide. Body joins named hexadecimal fields into the plain content
 * for a given version, and WriteSave encrypts it to disk under PlayerFiles.Data. ReadSave and
 * Decrypt go the other way for files that the game wrote. Files made here carry no seal, while
 * ReadSave expects to strip one if it is there.
 */
using System.Security.Cryptography;
using Brantox.Core;
using Brantox.Engine;
using static Brantox.Tests.FileBytes;

namespace Brantox.Tests.Core;

/// <summary>Makes small save files from hand-written hexadecimal, with no help from the game's own writer.</summary>
public static class SaveFileBuilder
{
    /// <summary>
    /// Stands at both ends of a body, so a file cut short or read out of step is noticed at the
    /// closing copy.
    /// </summary>
    public const string Magic = "20353AB3";
    public const string EmptyBox = "00 00 00000000 00 00000000 0000000000000000 00000000";

    // Noon on 1 January 2020, and the same with the UTC flag of the binary date form.
    public const string NoonTicks = "00E0B020B28ED708";
    public const string NoonBinary = "00E0B020B28ED748";

    /// <summary>
    /// The byte 0C is the length of the title, 12 characters for "Bronze Chest". Numbers are
    /// little-endian: the closing 302A0000 is 0x2A30, the 10800 that SaveFileTests expects as
    /// incubationTime.
    /// </summary>
    public const string BronzeBox =
        "01 0C 42726F6E7A65204368657374 00000000 01 01000000 00000000 0000803F 03000000 CDCC4C3F 5C8F423E 0AD7233C"
        + NoonBinary
        + "302A0000";

    public static readonly DateTime Noon = new(2020, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Has to agree with the key that the game uses; otherwise neither side can open the other's
    /// files.
    /// </summary>
    private static readonly byte[] Key = Convert.FromHexString(
        "85f1b6bb40e58960850dfb18edc2f6d7ad5fe3b14f711b476ef181671fe5f798"
    );

    /// <summary>The body of a file of that version; any named field can be replaced by other hexadecimal.</summary>
    public static byte[] Body(int minor, params (string Field, string Hex)[] changes)
    {
        (string Field, string Hex, int From)[] fields =
        [
            ("magic", Magic, 0),
            ("version", $"0000 {minor:X2}00", 0),
            ("created", NoonTicks, 0),
            ("vehicle", Int(1), 0),
            ("costume", Int(22), 0),
            ("wallet", minor < 2 ? Int(500) + Int(3) : Ints(1, 26), 0),
            ("rank", Int(2) + Int(1000) + "0000C842" + Int(77) + Int(6) + Int(0) + Int(9) + Int(800) + "00104B44", 0),
            ("progress", "05000000 00000000 00000000 00000100", 7),
            ("slots", Int(1) + EmptyBox, 0),
            ("queue", Int(1) + BronzeBox, 0),
            ("vehicleCount", Int(1), 0),
            ("vehicleIndex", Int(0), 0),
            ("vehicleState", "01 00" + Int(3) + "01" + Int(0), 0),
            ("paint", Int(1), 0),
            ("wheel", Int(2), 0),
            ("otherParts", Int(12) + Int(20) + Int(28), 0),
            ("paintCount", Int(1), 0),
            ("paints", Int(0) + "01 01" + Int(0) + Int(0), 0),
            ("trialStart", NoonTicks, 5),
            ("vehicleRuns", Int(4) + Int(8), 7),
            ("parts", Int(1) + Int(0) + "01 00" + Int(2) + Int(5), 0),
            ("costumes", Int(1) + Int(0) + "01", 0),
            ("dailyPrize", Int(1234) + "0200" + NoonTicks, 2),
            ("upgrades", Int(7) + Int(3), 4),
            ("legals", NoonBinary, 5),
            ("packs", Int(2) + Int(0) + "00 00" + NoonTicks + NoonTicks + Int(1) + "00 01" + NoonTicks + NoonTicks, 6),
            ("end", Magic, 0),
        ];
        // Naming a field twice throws here.
        var replaced = changes.ToDictionary();
        // A misspelt field name fails at once. Without this the body would stay unchanged, and a
        // case about damage would be checking a good file.
        Assert.Subset(fields.Select(f => f.Field).ToHashSet(), replaced.Keys.ToHashSet());
        // Takes fields in file order whose From is not above the version: version 4 has upgrades
        // but not trialStart. Replacing a field that the version lacks therefore changes nothing.
        return Bytes(
            string.Concat(fields.Where(f => minor >= f.From).Select(f => replaced.GetValueOrDefault(f.Field, f.Hex)))
        );
    }

    /// <summary>
    /// Uses the machine's byte order, little-endian on common platforms, so 500 becomes F4010000.
    /// </summary>
    public static string Int(int value) => Convert.ToHexString(BitConverter.GetBytes(value));

    public static string Ints(int first, int count) => string.Concat(Enumerable.Range(first, count).Select(Int));

    public static string SavePath(string suffix = "dat") => Path.Combine(PlayerFiles.Data, "savegame." + suffix);

    public static void WriteSave(byte[] body, string suffix = "dat")
    {
        using var aes = Aes.Create();
        aes.Key = Key;
        // The IV is made at the first read of aes.IV and then stays the same, so the 16 bytes in
        // front are those used to encrypt.
        File.WriteAllBytes(SavePath(suffix), [.. aes.IV, .. aes.EncryptCbc(body, aes.IV)]);
    }

    /// <summary>The one file set aside that matches the pattern.</summary>
    public static string SetAside(string pattern) => Assert.Single(Directory.GetFiles(PlayerFiles.Data, pattern));

    /// <summary>The body of the save file, without the seal that follows it.</summary>
    public static byte[] ReadSave(string suffix = "dat") => ContentSeal.Open(ReadSealedSave(suffix), out _);

    /// <summary>
    /// Keeps the seal, for cases that check the seal itself or whether there is one.
    /// </summary>
    public static byte[] ReadSealedSave(string suffix = "dat") => Decrypt(SavePath(suffix));

    public static byte[] Decrypt(string path)
    {
        // The first 16 bytes are the IV and the rest is the cipher text. A wrong key or a damaged
        // last block usually throws over the padding.
        byte[] file = File.ReadAllBytes(path);
        using var aes = Aes.Create();
        aes.Key = Key;
        return aes.DecryptCbc(file.AsSpan(16), file.AsSpan(0, 16));
    }
}
