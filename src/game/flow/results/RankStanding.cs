using Brantox.Core;
using Brantox.Progression;

namespace Brantox.Flow;

/// <summary>Where the player stands on the rank ladder at one moment, for the results to count a run in from.</summary>
public sealed record RankStanding(int Rank, int Exp, float TotalDistance)
{
    public static RankStanding Now =>
        new(GameData.RankData.rank, GameData.RankData.currentExp, GameData.RankData.totalDistance);

    /// <summary>A car lies ahead on the ladder, so the results show the bar towards it.</summary>
    public bool TowardsCar => RankManager.GetNextVehicleDisplayName(Rank) is not null;

    public int ExpTowardsNextVehicle =>
        RankManager.GetTotalExpRequirementForRank(Rank) + Exp - RankManager.GetCurrentVehicleExp(Rank);
}
