using Brantox.Progression;

namespace Brantox.Core;

/// <summary>The player's rank and progress through it, records, run counts and onboarding state.</summary>
public sealed class RankSerializedData : ISaveRecord
{
    // Far below one point of experience, far above the error of a 28-digit fraction.
    private const int ExperienceDecimals = 12;

    public int rank = 1;

    /// <summary>Experience within the rank, as files from before <see cref="rankProgress"/> stored it.</summary>
    public int legacyExp;
    public float bestDistance;
    public int bestScore;
    public float totalDistance;
    public int totalScore;
    public int numberOfRunsInFirstRunState;

    /// <summary>Runs finished since the game started; not saved.</summary>
    public int sessionRuns;
    public int totalRuns;

    /// <summary>A fraction, so that retuning a rank's requirement leaves the player as far through it.</summary>
    public decimal rankProgress;
    public GameDataState gameDataState;

    /// <summary>Experience earned inside the current rank.</summary>
    public int currentExp
    {
        get => (int)decimal.Round(Requirement * rankProgress, ExperienceDecimals);
        set => rankProgress = value / Requirement;
    }

    private decimal Requirement => RankManager.GetRankExperienceRequirement(rank);

    /// <summary>Moves to the next rank; the caller sets the progress through it.</summary>
    public void RankUp()
    {
        rank++;
        Analytics.RankUp(rank);
    }

    public void AddRuns(int runs)
    {
        sessionRuns += Math.Max(0, runs);
        totalRuns += Math.Max(0, runs);
    }

    public void Save(BinaryWriter writer)
    {
        writer.Write(rank);
        writer.Write(legacyExp);
        writer.Write(bestDistance);
        writer.Write(bestScore);
        writer.Write((int)gameDataState);
        writer.Write(numberOfRunsInFirstRunState);
        writer.Write(totalRuns);
        writer.Write(totalScore);
        writer.Write(totalDistance);
        writer.Write(rankProgress);
    }

    public static RankSerializedData Load_v_0_X(BinaryReader reader, ushort major, ushort minor)
    {
        var record = new RankSerializedData
        {
            rank = reader.ReadInt32(),
            legacyExp = reader.ReadInt32(),
            bestDistance = reader.ReadSingle(),
            bestScore = reader.ReadInt32(),
            gameDataState = (GameDataState)reader.ReadInt32(),
            numberOfRunsInFirstRunState = reader.ReadInt32(),
            totalRuns = reader.ReadInt32(),
            totalScore = reader.ReadInt32(),
            totalDistance = reader.ReadSingle(),
        };
        record.rankProgress =
            minor >= SaveVersions.RankProgress
                ? reader.ReadDecimal()
                : (decimal)record.legacyExp / RankManager.LegacyRankExperienceRequirement(record.rank);
        return record;
    }
}
