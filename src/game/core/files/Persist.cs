using System.Security.Cryptography;
using System.Text;
using Brantox.Engine;
using Brantox.Flow;

namespace Brantox.Core;

/// <summary>
/// The game's file layer: the encrypted container, saving through a temporary file with a backup, and whole-file
/// reads and writes. A failure is a result of false or null, never an exception.
/// </summary>
public static class Persist
{
    private const int VectorBytes = 16;
    private const int KeyBytes = 32;

    /// <summary>Writes a file's whole content.</summary>
    public delegate void SaveDataHandler(Stream output);

    /// <summary>Reads a file's content; false rejects it.</summary>
    public delegate bool LoadDataHandler(Stream input);

    /// <summary>Reads a file's content and says whether it was accepted, and if not, why.</summary>
    public delegate FileVerdict JudgeDataHandler(Stream input);

    /// <summary>The longest file the layer reads unless its caller names a limit of its own.</summary>
    public const long DefaultMaxBytes = 256L << 20;

    /// <summary>
    /// Raised on the thread that wrote it after every save through a temporary copy: the file, and null when the new
    /// content is in place or the reason when it is not.
    /// </summary>
    public static event Action<string, string?>? SaveFinished;

    // Refused files that could not be set aside. Rotating one into the backup would put it over a sound copy.
    private static readonly HashSet<string> Untrusted = [];

    public static byte[] GetCryptoKey() => KeyFromSettings("container");

    /// <summary>The key that a section of the settings holds as a masked key and its mask.</summary>
    public static byte[] KeyFromSettings(string section)
    {
        KeyTables tables = Settings.Section<KeyTables>(section);
        byte[] maskedKey = ParseKeyTable($"{section}.maskedKey", tables.MaskedKey);
        byte[] keyMask = ParseKeyTable($"{section}.keyMask", tables.KeyMask);
        return [.. maskedKey.Zip(keyMask, (masked, mask) => (byte)(masked ^ mask))];
    }

    public static byte[]? EncryptBytes(byte[] content) => Attempt(() => Encrypt(content));

    public static bool SaveDataToPath(string filePath, SaveDataHandler saveData, bool encrypted) =>
        Attempt(() =>
        {
            RegularFile.WriteWhole(filePath, Pack(Serialise(saveData), encrypted));
            return true;
        });

    /// <summary>Saves after every write already queued for the file. True once the new content is in place.</summary>
    public static bool SaveDataWithBackupSync(
        string filePath,
        string tempPath,
        string backupPath,
        SaveDataHandler saveData,
        bool encrypted
    ) => Attempt(() => QueueSave(filePath, tempPath, backupPath, Pack(Seal(saveData), encrypted), encrypted).Result);

    /// <summary>Serialises now and writes on another thread. True once the write is queued.</summary>
    public static bool SaveDataWithBackup(
        string filePath,
        string tempPath,
        string backupPath,
        SaveDataHandler saveData,
        bool encrypted
    ) => Attempt(() => QueueSave(filePath, tempPath, backupPath, Pack(Seal(saveData), encrypted), encrypted)) != null;

    public static bool SaveDataWithBackup(
        string filePath,
        string tempPath,
        string backupPath,
        byte[] content,
        bool encrypted
    ) =>
        Attempt(() => QueueSave(filePath, tempPath, backupPath, Pack(ContentSeal.Seal(content), encrypted), encrypted))
        != null;

    /// <summary>Offers the file, then its temporary copy, then its backup, until one is accepted.</summary>
    public static bool LoadDataOrBackup(
        string filePath,
        string tempPath,
        string backupPath,
        LoadDataHandler loadData,
        bool encrypted,
        long maxBytes = DefaultMaxBytes
    ) =>
        LoadDataOrBackup(
            filePath,
            tempPath,
            backupPath,
            input => loadData(input) ? FileVerdict.Accept : FileVerdict.Damaged("its content does not read"),
            encrypted,
            maxBytes
        );

    /// <summary>
    /// Offers the file, then its temporary copy, then its backup, until one is accepted. Each one refused is moved
    /// aside under a name that says why and when, so that no later save can rotate it over a sound copy or delete it.
    /// </summary>
    public static bool LoadDataOrBackup(
        string filePath,
        string tempPath,
        string backupPath,
        JudgeDataHandler judge,
        bool encrypted,
        long maxBytes = DefaultMaxBytes
    )
    {
        WriteQueue.WaitFor(filePath);
        string? accepted = null;
        foreach (string path in new[] { filePath, tempPath, backupPath })
        {
            SetAsideStranger(path);
            if (!Exists(path))
                continue;
            FileVerdict verdict = JudgeFile(path, judge, encrypted, maxBytes);
            if (verdict.Accepted)
            {
                accepted = path;
                break;
            }
            SetAsideRefused(path, verdict);
        }

        if (accepted == tempPath)
            Attempt(() => Promote(filePath, tempPath, backupPath, encrypted));
        if (accepted != null && accepted != filePath)
            Log.Info($"{Path.GetFileName(accepted)} was loaded in place of {Path.GetFileName(filePath)}.");
        return accepted != null;
    }

    public static bool LoadDataFromPath(
        string filePath,
        LoadDataHandler loadData,
        bool encrypted,
        long maxBytes = DefaultMaxBytes
    ) =>
        Exists(filePath)
        && Attempt(
            () => LoadDataFromStream(RegularFile.OpenRead(filePath, maxBytes), loadData, encrypted),
            Path.GetFileName(filePath)
        );

    /// <summary>Waits until every write queued for the file is done.</summary>
    public static void WaitForWrites(string filePath) => WriteQueue.WaitFor(filePath);

    public static bool LoadDataFromBytes(byte[] bytes, LoadDataHandler loadData, bool encrypted) =>
        Attempt(() => LoadDataFromStream(new MemoryStream(bytes), loadData, encrypted));

    /// <summary>Reads the stream and closes it.</summary>
    public static bool LoadDataFromStream(Stream input, LoadDataHandler loadData, bool encrypted) =>
        Attempt(() =>
        {
            // Decrypted whole, so that a damaged container is refused before the reader has acted on any of it.
            using (input)
                return loadData(encrypted ? new MemoryStream(Decrypt(Serialise(input.CopyTo))) : input);
        });

    public static byte[]? ReadAllBytes(string filePath, bool encrypted) =>
        Read(filePath, encrypted, input => Serialise(input.CopyTo));

    public static string? ReadAllText(string filePath, bool encrypted) =>
        Read(filePath, encrypted, input => new StreamReader(input).ReadToEnd());

    public static bool WriteAllBytes(string filePath, byte[] bytes, bool encrypted) =>
        SaveDataToPath(filePath, output => output.Write(bytes), encrypted);

    public static bool WriteAllText(string filePath, string contents, bool encrypted) =>
        SaveDataToPath(filePath, output => output.Write(Encoding.UTF8.GetBytes(contents)), encrypted);

    public static Routine ReadAllBytesAsync(string filePath, Action<byte[]?> callback, bool encrypted) =>
        ReadInBackground(() => ReadAllBytes(filePath, encrypted), callback);

    public static Routine ReadAllTextAsync(string filePath, Action<string?> callback, bool encrypted) =>
        ReadInBackground(() => ReadAllText(filePath, encrypted), callback);

    /// <summary>Reads part of a plain file. A length of 0, or one that passes the end, reads to the end.</summary>
    public static Routine ReadByteRangeAsync(string filePath, int offset, int length, Action<byte[]?> callback) =>
        ReadInBackground(() => Read(filePath, encrypted: false, input => ReadRange(input, offset, length)), callback);

    private static byte[] ParseKeyTable(string member, string hex) =>
        hex.Length == 2 * KeyBytes && hex.All(char.IsAsciiHexDigit)
            ? Convert.FromHexString(hex)
            : throw Settings.Malformed(member, $"must be {2 * KeyBytes} hexadecimal digits");

    private static Task<bool> QueueSave(
        string filePath,
        string tempPath,
        string backupPath,
        byte[] stored,
        bool encrypted
    ) => WriteQueue.Add(filePath, () => WriteAndReport(filePath, tempPath, backupPath, stored, encrypted));

    private static bool WriteAndReport(
        string filePath,
        string tempPath,
        string backupPath,
        byte[] stored,
        bool encrypted
    )
    {
        string? failure = null;
        try
        {
            RegularFile.WriteNew(tempPath, stored);
            if (!RegularFile.ReadAll(tempPath, stored.Length).AsSpan().SequenceEqual(stored))
                throw new IOException($"{Path.GetFileName(tempPath)} does not read back as it was written.");
            Promote(filePath, tempPath, backupPath, encrypted);
        }
        catch (Exception problem) when (!GameFilesException.IsTheGames(problem))
        {
            failure = SaveFailure.Describe(problem);
            Log.Warning($"{Path.GetFileName(filePath)} was not saved: {problem.GetBaseException().Message}");
        }
        SaveFinished?.Invoke(filePath, failure);
        return failure == null;
    }

    private static bool Exists(string path) => File.Exists(path) || RegularFile.IsLink(path);

    private static FileVerdict JudgeFile(string path, JudgeDataHandler judge, bool encrypted, long maxBytes)
    {
        try
        {
            byte[] stored = RegularFile.ReadAll(path, maxBytes);
            byte[] content = ContentSeal.Open(encrypted ? Decrypt(stored) : stored, out _);
            return judge(new MemoryStream(content, writable: false));
        }
        catch (CryptographicException)
        {
            return FileVerdict.Damaged("it does not decrypt with this game's key");
        }
        catch (Exception failure) when (!GameFilesException.IsTheGames(failure))
        {
            return FileVerdict.Damaged(failure.GetBaseException().Message);
        }
    }

    private static void SetAsideRefused(string path, FileVerdict verdict)
    {
        string name = Path.GetFileName(path);
        try
        {
            string kept = SetAside(path, verdict.FromLaterVersion ? "later" : "damaged");
            Log.Warning($"{name} was refused ({verdict.Reason}) and kept as {Path.GetFileName(kept)}.");
        }
        catch (Exception failure) when (PlayerFiles.IsFileFailure(failure))
        {
            lock (Untrusted)
                Untrusted.Add(Path.GetFullPath(path));
            Log.Warning($"{name} was refused ({verdict.Reason}) and could not be moved aside: {failure.Message}");
        }
    }

    /// <summary>Moves a file to "name.why-yyyyMMdd-HHmmss.ext" beside it, and gives that path.</summary>
    public static string SetAside(string path, string why)
    {
        string kept = PlayerFiles.KeepAside(path, why);
        lock (Untrusted)
            Untrusted.Remove(Path.GetFullPath(path));
        return kept;
    }

    /// <summary>
    /// Puts the temporary copy in the file's place. The file becomes the backup only if it reads back sound by its
    /// seal, or if there is no backup: a file from before the seal may have been believed with damage in it, and must
    /// not take the place of a backup that may be all that is left of the player's progress.
    /// </summary>
    private static bool Promote(string filePath, string tempPath, string backupPath, bool encrypted)
    {
        bool untrusted;
        lock (Untrusted)
            untrusted = Untrusted.Contains(Path.GetFullPath(filePath));
        if (untrusted && Exists(filePath))
            SetAside(filePath, "damaged");
        SetAsideStranger(filePath);
        SetAsideStranger(backupPath);
        if (!File.Exists(filePath))
        {
            RegularFile.Rename(tempPath, filePath);
            return true;
        }

        switch (ReadBack(filePath, encrypted))
        {
            case Soundness.Sealed:
            case Soundness.Unsealed when !Exists(backupPath):
                RegularFile.Replace(tempPath, filePath, backupPath);
                break;
            case Soundness.Unsealed:
                RegularFile.Rename(tempPath, filePath);
                break;
            default:
                string kept = SetAside(filePath, "damaged");
                Log.Warning(
                    $"{Path.GetFileName(filePath)} was damaged since it was read, and was kept as {Path.GetFileName(kept)}."
                );
                RegularFile.Rename(tempPath, filePath);
                break;
        }
        return true;
    }

    private static Soundness ReadBack(string filePath, bool encrypted)
    {
        try
        {
            byte[] stored = RegularFile.ReadAll(filePath, DefaultMaxBytes);
            ContentSeal.Open(encrypted ? Decrypt(stored) : stored, out bool sealedContent);
            return sealedContent ? Soundness.Sealed : Soundness.Unsealed;
        }
        catch (Exception failure) when (failure is CryptographicException or InvalidDataException)
        {
            return Soundness.Damaged;
        }
    }

    // A link, a folder, a pipe or a device put where a copy of the file goes is moved aside whole, and never followed,
    // read or written: it is no save, so neither refused as a damaged one nor let stop every save for good. A file
    // with a second name is a save like any other, read as it is and replaced by a rename, which leaves the other name.
    private static void SetAsideStranger(string path)
    {
        if (RegularFile.Stranger(path) is not { } stranger || stranger == RegularFile.OtherName)
            return;
        string kept = SetAside(path, RegularFile.StrangerWord(stranger));
        Log.Warning($"{Path.GetFileName(path)} was {stranger}, and was kept as {Path.GetFileName(kept)}.");
    }

    private static byte[] Seal(SaveDataHandler saveData) => ContentSeal.Seal(Serialise(saveData));

    private static byte[] Serialise(SaveDataHandler saveData)
    {
        using var memory = new MemoryStream();
        saveData(memory);
        return memory.ToArray();
    }

    /// <summary>The bytes as they go on disk: always a copy, which the caller's later changes cannot reach.</summary>
    private static byte[] Pack(byte[] content, bool encrypted) => encrypted ? Encrypt(content) : [.. content];

    private static byte[] Encrypt(byte[] content)
    {
        using var aes = Aes.Create();
        aes.Key = GetCryptoKey();
        byte[] vector = RandomNumberGenerator.GetBytes(VectorBytes);
        return [.. vector, .. aes.EncryptCbc(content, vector)];
    }

    private static byte[] Decrypt(byte[] container)
    {
        if (container.Length < 2 * VectorBytes)
            throw new InvalidDataException("A container holds a vector and at least one block.");

        using var aes = Aes.Create();
        aes.Key = GetCryptoKey();
        return aes.DecryptCbc(container.AsSpan(VectorBytes), container.AsSpan(0, VectorBytes));
    }

    private static T? Read<T>(string filePath, bool encrypted, Func<Stream, T> read)
        where T : class
    {
        T? content = null;
        return LoadDataFromPath(filePath, input => (content = read(input)) != null, encrypted) ? content : null;
    }

    private static byte[] ReadRange(Stream input, int offset, int length)
    {
        input.Position = offset;
        long rest = input.Length - offset;
        var bytes = new byte[length == 0 ? rest : Math.Min(length, rest)];
        input.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        return bytes;
    }

    private static Routine ReadInBackground<T>(Func<T?> read, Action<T?> callback)
        where T : class
    {
        T? result = null;
        var waiter = Global.CreateWaiter(() => callback(result), out Routine routine);
        BackgroundWork.Queue(() =>
        {
            result = read();
            Global.ReleaseWaiter(waiter);
        });
        return routine;
    }

    // The handlers are other people's code and can throw anything; whatever it is, the file was not read or written.
    // A malformed key or a damaged catalogue is let through, or a sound save would pass for a damaged one and be
    // replaced.
    private static T? Attempt<T>(Func<T> operation, string file = "A player's file")
    {
        try
        {
            return operation();
        }
        catch (Exception failure) when (!GameFilesException.IsTheGames(failure))
        {
            Log.Warning($"{file} was not read or written: {failure.GetBaseException().Message}");
            return default;
        }
    }

    private sealed record KeyTables(string MaskedKey = "", string KeyMask = "");

    private enum Soundness
    {
        Sealed,
        Unsealed,
        Damaged,
    }
}
