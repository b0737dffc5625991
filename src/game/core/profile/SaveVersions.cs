namespace Brantox.Core;

/// <summary>The minor version of the save file in which each later addition first appears.</summary>
internal static class SaveVersions
{
    public const ushort FullWallet = 2;
    public const ushort DailyPrize = 2;
    public const ushort GlobalUpgrades = 4;
    public const ushort Legals = 5;
    public const ushort TrialStart = 5;
    public const ushort Packs = 6;
    public const ushort RankProgress = 7;
    public const ushort VehicleRuns = 7;
}
