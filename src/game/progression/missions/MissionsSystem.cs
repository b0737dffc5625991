namespace Brantox.Progression;

/// <summary>The missions engine.</summary>
public static class MissionsSystem
{
    public static bool HasHadMissionsAssignedBefore() => false;

    public static TimeSpan GetTimeSinceAssignedMissionsLast() => default;

    public static void CancelAllMissions() { }

    public static bool RewardOwed() => false;
}
