using System.Security.Cryptography;
using System.Text;
using Brantox.Desktop;

namespace Brantox.Dev;

/// <summary>
/// One trial of <see cref="FileTrials"/>: a damage laid at one of the game's names in a lived-in player's folder.
/// Links lead into a folder beside it, whose files must come out as they went in.
/// </summary>
public sealed record FileCase(GameFile File, Damage Damage)
{
    // Beyond the largest limit of any file the game reads, 256 MB for a download.
    private const long HugeBytes = (256L << 20) + 1;
    private const int NestingBeyondAnyReader = 200;

    private static readonly Damage[] InPlace =
    [
        Damage.LinkToAFile,
        Damage.LinkToNothing,
        Damage.HardLink,
        Damage.Folder,
        Damage.Pipe,
        Damage.Device,
    ];

    private static readonly Damage[] Lengths = [Damage.Empty, Damage.Truncated, Damage.Huge];

    private static readonly Damage[] JsonDamage =
    [
        Damage.BadUtf8,
        Damage.LoneSurrogate,
        Damage.ByteOrderMark,
        Damage.Nul,
        Damage.MemberTwice,
        Damage.NumberBeyondDouble,
        Damage.DeepNesting,
        Damage.WrongType,
    ];

    public override string ToString() => $"{File.Name} {Damage}";

    /// <summary>Every damage that can come to every file and folder of the game's list.</summary>
    public static IEnumerable<FileCase> All(bool devices) =>
        GameFiles
            .All.SelectMany(file => DamageOf(file.Kind).Select(damage => new FileCase(file, damage)))
            .Where(trial => devices || trial.Damage != Damage.Device);

    /// <summary>Whether this is damage to the bytes of a file, rather than something else at its name.</summary>
    public bool DamagesContent => !InPlace.Contains(Damage);

    private static IEnumerable<Damage> DamageOf(GameFileKind kind) =>
        kind switch
        {
            GameFileKind.Folder => [.. InPlace.Where(damage => damage != Damage.Folder), Damage.FileInPlace],
            GameFileKind.OwnJson or GameFileKind.OthersJson => [.. InPlace, .. Lengths, .. JsonDamage],
            GameFileKind.Lines => [.. InPlace, .. Lengths, Damage.BadUtf8, Damage.Nul],
            _ => [.. InPlace, .. Lengths],
        };

    /// <summary>Lays the damage in the folders, and answers the bytes that stand at the name, or null for no file.</summary>
    public byte[]? Lay(string data, string cache, string outside)
    {
        string path = File.PathIn(data, cache);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        byte[] sound = SoundBytes(path);
        Remove(path);
        string document = Path.Combine(outside, "document.txt");
        switch (Damage)
        {
            case Damage.LinkToAFile when File.Kind == GameFileKind.Folder:
                Directory.CreateSymbolicLink(path, outside);
                return null;
            case Damage.LinkToAFile:
                Strangers.Put(Standing.LinkToAFile, path, document);
                return null;
            case Damage.LinkToNothing:
                Strangers.Put(Standing.LinkToNothing, path, document);
                return null;
            case Damage.HardLink:
                Strangers.Put(Standing.HardLink, path, document);
                return null;
            case Damage.Folder:
                Directory.CreateDirectory(path);
                System.IO.File.WriteAllText(Path.Combine(path, "inside.txt"), "kept");
                return null;
            case Damage.Pipe:
                Strangers.Put(Standing.Pipe, path, document);
                return null;
            case Damage.Device:
                Strangers.Put(Standing.Device, path, document);
                return null;
            case Damage.Huge:
                using (FileStream huge = System.IO.File.Create(path))
                    huge.SetLength(HugeBytes);
                return null;
            default:
                byte[] damaged = Damaged(sound);
                System.IO.File.WriteAllBytes(path, damaged);
                return damaged;
        }
    }

    /// <summary>A fingerprint of every file under the folder, by its path there.</summary>
    public static Dictionary<string, string> Fingerprint(string folder) =>
        Directory
            .EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .ToDictionary(
                file => Path.GetRelativePath(folder, file),
                file => Convert.ToHexString(SHA256.HashData(System.IO.File.ReadAllBytes(file)))
            );

    private byte[] Damaged(byte[] sound) =>
        Damage switch
        {
            Damage.FileInPlace => "a file where a folder goes"u8.ToArray(),
            Damage.Empty => [],
            Damage.Truncated => sound[..(sound.Length / 2)],
            Damage.BadUtf8 when File.Kind == GameFileKind.Lines => [.. sound, 0xFF, (byte)'\n'],
            Damage.BadUtf8 => [.. JsonWith(sound, "\"bad\":\"#\"").Select(unit => unit == '#' ? (byte)0xFF : unit)],
            Damage.LoneSurrogate => JsonWith(sound, "\"\\udcff\":\"\\udcff\""),
            Damage.ByteOrderMark => [0xEF, 0xBB, 0xBF, .. sound],
            Damage.Nul => [.. sound, 0],
            Damage.MemberTwice => JsonWith(sound, "\"twice\":1,\"twice\":2"),
            Damage.NumberBeyondDouble => JsonWith(sound, "\"far\":{\"further\":1e400}"),
            Damage.DeepNesting => JsonWith(
                sound,
                $"\"deep\":{new string('[', NestingBeyondAnyReader)}{new string(']', NestingBeyondAnyReader)}"
            ),
            _ => "[1, \"two\", null]"u8.ToArray(),
        };

    // The member goes in first, so that it is read before anything the file already holds.
    private static byte[] JsonWith(byte[] sound, string member)
    {
        string text = Encoding.UTF8.GetString(sound).Trim();
        string rest = text.StartsWith('{') ? text[1..].TrimStart() : "}";
        return Encoding.UTF8.GetBytes("{" + member + (rest.StartsWith('}') ? "" : ",") + rest);
    }

    private static byte[] SoundBytes(string path) =>
        System.IO.File.Exists(path) ? System.IO.File.ReadAllBytes(path) : "{\"sound\":1}"u8.ToArray();

    private static void Remove(string path)
    {
        if (Directory.Exists(path) && !new FileInfo(path).Attributes.HasFlag(FileAttributes.ReparsePoint))
            Directory.Delete(path, recursive: true);
        else
            System.IO.File.Delete(path);
    }
}
