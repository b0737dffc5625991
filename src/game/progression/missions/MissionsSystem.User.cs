using Brantox.Core;
using Brantox.Engine;

namespace Brantox.Progression;

// The records of the user file. Each reads every version there has been and writes the newest.
public partial class MissionsSystem
{
    private static byte ReadVersion(BinaryReader reader, byte newest)
    {
        byte version = reader.ReadByte();
        if (version > newest)
            throw new LaterVersionException($"it holds a record of version {version}, later than {newest}");
        return version >= 1 ? version : throw new InvalidDataException("it holds a record of version 0");
    }

    // No writer makes a count below zero; a loop would read it as none and carry on out of step.
    private static int ReadCount(BinaryReader reader)
    {
        int count = reader.ReadInt32();
        return count >= 0 ? count : throw new InvalidDataException($"it holds a count of {count}");
    }

    private static void ReadMap<T>(BinaryReader reader, Dictionary<string, T> map, Func<T> readValue)
    {
        for (int left = ReadCount(reader); left > 0; left--)
            map[reader.ReadString()] = readValue();
    }

    private static void WriteMap<T>(BinaryWriter writer, Dictionary<string, T> map, Action<T> writeValue)
    {
        writer.Write(map.Count);
        foreach ((string key, T value) in map)
        {
            writer.Write(key);
            writeValue(value);
        }
    }

    /// <summary>All that the engine knows of the player.</summary>
    public sealed class User()
    {
        private const uint Magic = 0x5D29C4A6;
        private const byte Newest = 2;

        public readonly Dictionary<string, UserStat> stats_ = [];
        public readonly Dictionary<string, UserAchSet> achs_ = [];
        public string uuid_ = Guid.Empty.ToString("N");
        public string rankId_ = "";
        public long round_;
        public bool roundActive_;
        public DateTime lastProcessed_;
        public DateTime lastAssignedMissions_;
        public string rewardOfferedStr = "";
        public string rewardOwedStr = "";

        /// <exception cref="InvalidDataException">The magic or a version is unknown.</exception>
        public User(BinaryReader reader)
            : this()
        {
            if (reader.ReadUInt32() != Magic)
                throw new InvalidDataException("it does not begin as a missions file");

            byte version = ReadVersion(reader, Newest);
            uuid_ = reader.ReadString();
            rankId_ = reader.ReadString();
            round_ = reader.ReadInt64();

            // Rounds only count up from zero, so one below is damage, and the backup is the better copy to read.
            if (round_ < 0)
                throw new InvalidDataException($"its round of {round_} is below zero");
            roundActive_ = reader.ReadBoolean();
            ReadMap(reader, stats_, () => new UserStat(reader));
            ReadMap(reader, achs_, () => new UserAchSet(reader));
            lastProcessed_ = reader.ReadUtcTicks();
            if (version < 2)
                return;

            lastAssignedMissions_ = reader.ReadUtcTicks();
            rewardOwedStr = reader.ReadString();
            rewardOfferedStr = reader.ReadString();
        }

        public void Save(BinaryWriter writer)
        {
            writer.Write(Magic);
            writer.Write(Newest);
            writer.Write(uuid_);
            writer.Write(rankId_);
            writer.Write(round_);
            writer.Write(roundActive_);
            WriteMap(writer, stats_, stat => stat.Save(writer));
            WriteMap(writer, achs_, set => set.Save(writer));
            writer.Write(lastProcessed_.Ticks);
            writer.Write(lastAssignedMissions_.Ticks);
            writer.Write(rewardOwedStr);
            writer.Write(rewardOfferedStr);
        }
    }

    /// <summary>One counter.</summary>
    public sealed class UserStat()
    {
        private const byte Newest = 1;

        public long value_;

        /// <summary>The day of its last change; for a per-round companion, the round.</summary>
        public long roundDay_;

        public UserStat(BinaryReader reader)
            : this()
        {
            ReadVersion(reader, Newest);
            value_ = reader.ReadInt64();
            roundDay_ = reader.ReadInt64();
        }

        public void Save(BinaryWriter writer)
        {
            writer.Write(Newest);
            writer.Write(value_);
            writer.Write(roundDay_);
        }
    }

    /// <summary>The player's record of one mission set.</summary>
    public sealed class UserAchSet()
    {
        private const byte Newest = 5;

        /// <summary>Completed or cancelled in the current period.</summary>
        public readonly Dictionary<string, UserAch> completedAchs_ = [];
        public readonly Dictionary<string, UserAch> inProgressAchs_ = [];

        /// <summary>The assigned missions of a limited set.</summary>
        public readonly List<string> missions_ = [];

        /// <summary>The period in which the record was made, for a set that recurs by the calendar.</summary>
        public long dayWeekMonth_;
        public int missionsCompletedToday;
        public DateTime missionsCompletedDate = Clock.UtcNow;

        public UserAchSet(BinaryReader reader)
            : this()
        {
            byte version = ReadVersion(reader, Newest);
            ReadMap(reader, completedAchs_, () => new UserAch(reader));
            if (version >= 3)
                ReadMap(reader, inProgressAchs_, () => new UserAch(reader));
            for (int left = version >= 4 ? ReadCount(reader) : 0; left > 0; left--)
                missions_.Add(reader.ReadString());
            if (version >= 5)
            {
                missionsCompletedDate = reader.ReadUtcFileTime();
                missionsCompletedToday = ReadCount(reader);
            }

            dayWeekMonth_ = version >= 2 ? reader.ReadInt64() : reader.ReadInt32();
        }

        public void MarkCompleted(string missionId, DateTime utc) =>
            completedAchs_[missionId] = new UserAch { date_ = utc };

        public void Save(BinaryWriter writer)
        {
            writer.Write(Newest);
            WriteMap(writer, completedAchs_, mission => mission.Save(writer));
            WriteMap(writer, inProgressAchs_, mission => mission.Save(writer));
            writer.Write(missions_.Count);
            missions_.ForEach(writer.Write);
            writer.WriteUtcFileTime(missionsCompletedDate);
            writer.Write(missionsCompletedToday);
            writer.Write(dayWeekMonth_);
        }
    }

    /// <summary>The player's record of one mission.</summary>
    public sealed class UserAch()
    {
        private const byte Newest = 2;

        /// <summary>The value that each of its plain stats had when counting began.</summary>
        public readonly Dictionary<string, long> statBases_ = [];

        /// <summary>When it was completed.</summary>
        public DateTime date_;

        public UserAch(BinaryReader reader)
            : this()
        {
            byte version = ReadVersion(reader, Newest);
            date_ = reader.ReadUtcTicks();
            if (version >= 2)
                ReadMap(reader, statBases_, reader.ReadInt64);
        }

        public void Save(BinaryWriter writer)
        {
            writer.Write(Newest);
            writer.Write(date_.Ticks);
            WriteMap(writer, statBases_, writer.Write);
        }
    }
}
