using Brantox.Vehicles;

namespace Brantox.Progression;

/// <summary>Feeds what the player does to the missions.</summary>
public static class BrantoxMissions
{
    public static void AddStat(string key, int value = 1) { }

    public static void UsePowerup(Pickup.PickupType type) { }

    public static void Create() { }

    public static void RefreshMissions() { }

    public static int GetStat(string key) => 0;
}
