/*
 * Damages the game's save files in many ways and counts how loading and saving cope. All goes
 * through two kinds of save, sealed and unsealed, and yields a tally for each kind of fault. A
 * trial lays out the main file, the backup and the temporary copy, loads, then saves, and the
 * loaded mark tells which copy the game believed. The trials share one running game and one data
 * folder, so they must run one after another, and each lays its files afresh.
 */
using Brantox.Core;
using Brantox.Desktop;
using Brantox.Engine;
using Brantox.Flow;
using Brantox.Progression;

namespace Brantox.Dev;

/// <summary>
/// The trials of <see cref="FaultsVerb"/>. In each, the file holds a damaged or interrupted copy of a save whose coins
/// (or missions stat) are the "newer" mark, and the backup a good one with the "older" mark; then the game loads and
/// saves once, as a launch does.
/// </summary>
public sealed class FaultRun(string home, int stride)
{
    /// <summary>
    /// The marks must differ from each other and from 0, which Load answers for a fresh start.
    /// </summary>
    private const int NewerMark = 1111;
    private const int OlderMark = 2222;
    private const string MarkStat = "car_hit";

    /// <summary>
    /// Launches the game as the object is built, so it is running before All makes its first save.
    /// </summary>
    private readonly HeadlessHost host = Start(home);

    /// <summary>
    /// Lazy: the trials behind a tally run only when the caller asks for it. Two seal states, two
    /// subjects and four faults make 16 tallies, and the read-only folder makes 17.
    /// </summary>
    public IEnumerable<FaultTally> All()
    {
        foreach (bool sealedFile in new[] { true, false })
        {
            foreach (FaultTally tally in Kinds(new ProfileSubject(), sealedFile))
                yield return tally;
            foreach (FaultTally tally in Kinds(new MissionsSubject(host), sealedFile))
                yield return tally;
        }
        yield return ReadOnlyFolder();
    }

    private static HeadlessHost Start(string home)
    {
        Launcher.Start(Launcher.Simulated(home) with { Strict = false });
        SceneObject.Create("Global").With(new Global());
        return new HeadlessHost();
    }

    private IEnumerable<FaultTally> Kinds(Subject subject, bool sealedFile)
    {
        byte[] older = subject.Make(OlderMark, sealedFile);
        byte[] newer = subject.Make(NewerMark, sealedFile);
        // Make leaves the sealed file on disk even when it returns an unsealed copy. This is
        // therefore the newer save, decrypted but still sealed, and "newer" has to be made last.
        byte[] content = Persist.ReadAllBytes(subject.Path("dat"), encrypted: true) ?? [];
        Console.Error.WriteLine($"{subject.Name}: {newer.Length} bytes on disk, sealed {sealedFile}.");

        // Tries every length short of the whole, whatever the stride: a file of 100 bytes gives
        // 100 trials, from 0 to 99 bytes.
        yield return Sweep(
            subject,
            "truncated",
            sealedFile,
            older,
            Enumerable.Range(0, newer.Length).Select(at => newer[..at])
        );
        yield return Sweep(subject, "bit flipped", sealedFile, older, Flips(newer));
        // Sealed again after the change, so that the version is what is wrong and not the seal.
        yield return Sweep(
            subject,
            "later version",
            sealedFile,
            older,
            subject
                .LaterVersions(content)
                .Select(later => Persist.EncryptBytes(sealedFile ? ContentSeal.Seal(later) : later)!)
        );
        yield return CrashPoints(subject, sealedFile, older, newer);
    }

    private IEnumerable<byte[]> Flips(byte[] file)
    {
        // The stride counts bits here and must be above 0, or the loop would not end. A stride of
        // 7 flips bits 0 and 7 of the first byte, then bit 6 of the second.
        for (int bit = 0; bit < file.Length * 8; bit += stride)
        {
            byte[] flipped = [.. file];
            flipped[bit / 8] ^= (byte)(1 << (bit % 8));
            yield return flipped;
        }
    }

    private FaultTally Sweep(Subject subject, string fault, bool sealedFile, byte[] older, IEnumerable<byte[]> damaged)
    {
        var tally = new FaultTally(subject.Name, fault, sealedFile);
        foreach (byte[] file in damaged)
        {
            // Also clears copies set aside by the trial before, so that any found after the load
            // belong to this one.
            Lay(subject, file, older, null);
            int mark = subject.Load();
            bool refused = SetAside(subject).Length > 0;
            subject.Save();
            tally.Trials++;
            // A damaged copy that was believed loaded, whatever the damage made of its mark.
            if (refused && mark == OlderMark)
                tally.Refused++;
            else if (!refused)
                tally.DamageAccepted++;
            else
                tally.SaveLost++;
            // Counted on top of DamageAccepted, so the counts can add up to more than Trials.
            if (!refused && !File.ReadAllBytes(subject.Path("old")).SequenceEqual(older))
                tally.BackupSpoilt++;
        }
        return tally;
    }

    // The states a kill can leave a save in: the temporary copy cut short at every length, written whole but not yet
    // in place, and the file moved to the backup with the temporary copy not yet renamed.
    private FaultTally CrashPoints(Subject subject, bool sealedFile, byte[] older, byte[] newer)
    {
        var tally = new FaultTally(subject.Name, "killed while saving", sealedFile);
        // The stride counts bytes here: 7 on a file of 20 bytes tries 0, 7 and 14. The main file
        // is intact, so its mark must load whatever the temporary copy holds.
        for (int at = 0; at <= newer.Length; at += stride)
            Trial(tally, subject, (newer, older, newer[..at]), NewerMark);
        // The marks change roles: the "older" bytes are the save being written and the "newer"
        // ones the save it replaces. The complete temporary copy must win over the backup.
        Trial(tally, subject, (null, newer, older), OlderMark);
        return tally;
    }

    private static void Trial(
        FaultTally tally,
        Subject subject,
        (byte[]? Dat, byte[] Old, byte[] Tmp) files,
        int expected
    )
    {
        Lay(subject, files.Dat, files.Old, files.Tmp);
        int mark = subject.Load();
        subject.Save();
        tally.Trials++;
        // Refused counts a pass here, meaning that the expected copy was loaded.
        if (mark == expected)
            tally.Refused++;
        else
            tally.SaveLost++;
    }

    private FaultTally ReadOnlyFolder()
    {
        var profile = new ProfileSubject();
        var tally = new FaultTally(profile.Name, "folder refuses writes", true);
        byte[] older = profile.Make(OlderMark, true);
        byte[] newer = profile.Make(NewerMark, true);
        // Laid only after both saves are made, because Make deletes all three files.
        Lay(profile, newer, older, null);
        bool saved;
        string? told = null;
        void Hear(string file, string? reason) => told ??= reason;
        Persist.SaveFinished += Hear;
        using (new WriteRefusal(profile.Path("tmp")))
        {
            // The game still holds the profile that Make wrote, so the coin gives it something new
            // to save.
            GameData.Currency.AddCoinsByCheat(1);
            saved = GameData.Save(sync: true);
        }
        Persist.SaveFinished -= Hear;
        // Counted apart from the outcome below, and also when no reason was heard at all.
        if (told != SaveFailure.Refused)
            tally.WronglyTold++;
        tally.Trials++;
        bool untouched =
            File.ReadAllBytes(profile.Path("dat")).SequenceEqual(newer)
            && File.ReadAllBytes(profile.Path("old")).SequenceEqual(older);
        if (!saved && untouched)
            tally.Refused++;
        else
            tally.SaveLost++;
        return tally;
    }

    /// <summary>
    /// A null leaves that file absent, which is itself one of the states under trial.
    /// </summary>
    private static void Lay(Subject subject, byte[]? dat, byte[] old, byte[]? tmp)
    {
        foreach (string kept in SetAside(subject))
            File.Delete(kept);
        Put(subject.Path("dat"), dat);
        Put(subject.Path("old"), old);
        Put(subject.Path("tmp"), tmp);
    }

    private static void Put(string path, byte[]? bytes)
    {
        if (bytes is null)
            File.Delete(path);
        else
            File.WriteAllBytes(path, bytes);
    }

    /// <summary>
    /// The pattern wants a hyphen after the dot, so the dat, old and tmp files do not match, and a
    /// hyphen in the base name does not count.
    /// </summary>
    private static string[] SetAside(Subject subject) =>
        Directory.GetFiles(PlayerFiles.Data, $"{subject.BaseName}.*-*");

    /// <summary>A file kept with a backup, and the mark by which its loaded content is known.</summary>
    private abstract class Subject(string name, string baseName)
    {
        public string Name => name;
        public string BaseName => baseName;

        public string Path(string suffix) => System.IO.Path.Combine(PlayerFiles.Data, $"{baseName}.{suffix}");

        /// <summary>The file as the game writes it, sealed or as the game wrote it before the seal.</summary>
        public byte[] Make(int mark, bool sealedFile)
        {
            // MissionsSubject loads before it writes, so files left by an earlier trial would
            // colour the new save.
            foreach (string suffix in new[] { "dat", "tmp", "old" })
                File.Delete(Path(suffix));
            Write(mark);
            byte[] written = File.ReadAllBytes(Path("dat"));
            if (sealedFile)
                return written;
            byte[] content = Persist.ReadAllBytes(Path("dat"), encrypted: true)!;
            return Persist.EncryptBytes(ContentSeal.Open(content, out _))!;
        }

        /// <summary>Loads as a launch does, and answers the mark of what was loaded, or 0 for a fresh start.</summary>
        public abstract int Load();

        public abstract void Save();

        /// <summary>The unsealed content with its version raised past what this game reads.</summary>
        public abstract IEnumerable<byte[]> LaterVersions(byte[] sealedContent);

        protected abstract void Write(int mark);
    }

    private sealed class ProfileSubject() : Subject("savegame", "savegame")
    {
        public override int Load() => GameData.Load() ? GameData.Currency.coinsMisc : 0;

        public override void Save() => GameData.Save(sync: true);

        public override IEnumerable<byte[]> LaterVersions(byte[] sealedContent)
        {
            byte[] body = ContentSeal.Open(sealedContent, out _);
            // Each copy changes a single byte and leaves the other as it was, so the two are tried
            // separately. The body must have at least 7 bytes.
            foreach ((int at, byte value) in new[] { (6, (byte)8), (4, (byte)1) })
            {
                byte[] later = [.. body];
                later[at] = value;
                yield return later;
            }
        }

        protected override void Write(int mark)
        {
            GameData.ResetSaveData();
            GameData.Currency.coinsMisc = mark;
            GameData.Save(sync: true);
        }
    }

    private sealed class MissionsSubject(HeadlessHost host) : Subject("user-missions", MissionsSystem.UserFileName)
    {
        private SceneObject? engine;

        public override int Load()
        {
            // The previous missions object goes before its successor loads, and a frame runs
            // before the stat is read.
            engine?.DestroyNow();
            engine = new SceneObject("Missions").With(new BrantoxMissions());
            Scenes.Add(engine);
            host.RunFrame();
            return BrantoxMissions.GetStat(MarkStat);
        }

        public override void Save()
        {
            MissionsSystem.Save_();
            // Waits for the file to be written, since the trials read it or replace it straight
            // afterwards.
            Persist.WaitForWrites(Path("dat"));
        }

        public override IEnumerable<byte[]> LaterVersions(byte[] sealedContent)
        {
            byte[] record = [.. ContentSeal.Open(sealedContent, out _)];
            record[4] = 3;
            yield return record;
        }

        protected override void Write(int mark)
        {
            Load();
            // A stat can only be added to here, so the difference is added: from 1111, a mark of
            // 2222 adds 1111. It is applied before the save so that the file holds it.
            MissionsSystem.IncrementStat(MarkStat, mark - BrantoxMissions.GetStat(MarkStat));
            MissionsSystem.ApplyStatMods();
            Save();
        }
    }
}
