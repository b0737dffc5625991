using Brantox.Core;

namespace Brantox.Progression;

/// <summary>The rank ladder: the experience each rank takes, the bonus it gives, and the vehicles along it.</summary>
public static class RankManager
{
    private const float BonusPercentPerLateRank = 5f;

    // Entry i of each table is for rank i + 1, and the last one for every rank above.
    private static readonly int[] Requirements = Bands(
        (1, 1000),
        (1, 1500),
        (3, 2000),
        (5, 4000),
        (5, 7000),
        (5, 11000),
        (5, 15000),
        (5, 20000),
        (15, 25000)
    );
    private static readonly int[] LegacyRequirements = Bands(
        (5, 4000),
        (5, 6000),
        (5, 9000),
        (5, 13000),
        (5, 18000),
        (5, 23000)
    );

    // csharpier-ignore
    private static readonly float[] BonusPercents =
    [
        0f, 15f, 30f, 45f, 60f, 75f, 85f, 95f, 105f, 115f, 125f, 132.5f, 140f,
        147.5f, 155f, 162.5f, 170f, 177.5f, 185f, 192.5f, 200f, 207.5f, 215f, 222.5f, 230f, 237.5f,
    ];

    private static readonly string[] RequirementKeys = [.. Requirements.Select((_, i) => $"rank-exp--{i}")];

    /// <summary>The experience that completes a rank. Always positive, since progress is divided by it.</summary>
    public static int GetRankExperienceRequirement(int rank)
    {
        int entry = Entry(rank, Requirements.Length);
        int tuned = CloudSettings.GetInt(RequirementKeys[entry], Requirements[entry]);
        return tuned > 0 ? tuned : Requirements[entry];
    }

    /// <summary>What a rank took when save files stored experience rather than a fraction.</summary>
    public static int LegacyRankExperienceRequirement(int rank) =>
        LegacyRequirements[Entry(rank, LegacyRequirements.Length)];

    /// <summary>The score multiplier of runs at that rank.</summary>
    public static float GetRankMultiplierBonus(int rank)
    {
        int lateRanks = Math.Max(rank, BonusPercents.Length) - BonusPercents.Length;
        return (BonusPercents[Entry(rank, BonusPercents.Length)] + lateRanks * BonusPercentPerLateRank) / 100f + 1f;
    }

    /// <summary>The experience from the start of rank 1 to the start of this one.</summary>
    public static int GetTotalExpRequirementForRank(int rank)
    {
        long total = 0;
        for (int completed = 1; completed < rank && total < int.MaxValue; completed++)
            total += GetRankExperienceRequirement(completed);
        return (int)Math.Min(total, int.MaxValue);
    }

    public static int GetPlayerTotalExp() =>
        GetTotalExpRequirementForRank(GameData.RankData.rank) + GameData.RankData.currentExp;

    public static string? GetNextVehicleDisplayName(int rank) => NextVehicle(rank)?.displayName;

    public static string? GetNextVehicleFBXName(int rank) => NextVehicle(rank)?.fbxName;

    public static string GetCurrentVehicleFBXName(int rank) => CurrentVehicle(rank).fbxName;

    public static int GetNextVehicleRankRequirement(int rank) =>
        (NextVehicle(rank) ?? CurrentVehicle(rank)).rankRequired;

    public static int GetCurrentVehicleRankRequirement(int rank) => CurrentVehicle(rank).rankRequired;

    public static int GetCurrentVehicleIndexForRank(int rank) => CurrentVehicle(rank).index;

    /// <summary>The experience between the vehicle last reached and the next; 0 when there is no next.</summary>
    public static int GetNextVehicleExp(int rank) =>
        GetTotalExpRequirementForRank(GetNextVehicleRankRequirement(rank)) - GetCurrentVehicleExp(rank);

    public static int GetCurrentVehicleExp(int rank) =>
        GetTotalExpRequirementForRank(GetCurrentVehicleRankRequirement(rank));

    public static int GetPlayerExpTowardsNextVehicle(int rank) => GetPlayerTotalExp() - GetCurrentVehicleExp(rank);

    private static int[] Bands(params (int Ranks, int Experience)[] bands) =>
        [.. bands.SelectMany(band => Enumerable.Repeat(band.Experience, band.Ranks))];

    private static int Entry(int rank, int tableLength) => Math.Clamp(rank, 1, tableLength) - 1;

    private static VehicleData? NextVehicle(int rank) =>
        VehicleDatabase.instance.data.Where(row => row.rankRequired > rank).MinBy(row => row.rankRequired);

    private static VehicleData CurrentVehicle(int rank) =>
        VehicleDatabase.instance.data.Where(row => row.rankRequired <= rank).MaxBy(row => row.rankRequired)
        ?? VehicleDatabase.instance.data[0];
}
