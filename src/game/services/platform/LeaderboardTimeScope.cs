namespace Brantox.Services;

/// <summary>How far back a list of scores reaches.</summary>
public enum LeaderboardTimeScope
{
    Today,
    Week,
    AllTime,
}
