using Brantox.Core;
using Brantox.Engine;
using Brantox.Flow;
using Brantox.Progression;

namespace Brantox.Dev;

/// <summary>
/// What the player's profile and missions hold at a moment, as the game writes them, opened, and the count of runs
/// that the game keeps among its preferences.
/// </summary>
public sealed record Files(byte[] Profile, byte[] Missions, int Runs)
{
    /// <summary>Has the game write both now, and reads them back.</summary>
    public static Files Read()
    {
        GameData.Save(sync: true);
        string missions = Path.Combine(GameData.GetSaveGamePath(), MissionsSystem.UserFileName + ".dat");
        MissionsSystem.Save_();
        BackgroundWork.Settle();
        return new Files(
            Opened(Path.Combine(GameData.GetSaveGamePath(), "savegame.dat")),
            Opened(missions),
            GameManager.NumberOfRuns
        );
    }

    /// <summary>The files that differ, by name; empty when both are the same byte for byte.</summary>
    public static string[] Differences(Files before, Files after) =>
        [
            .. before.Profile.AsSpan().SequenceEqual(after.Profile) ? [] : (string[])["profile"],
            .. before.Missions.AsSpan().SequenceEqual(after.Missions) ? [] : (string[])["missions"],
            .. before.Runs == after.Runs ? [] : (string[])["count of runs"],
        ];

    private static byte[] Opened(string path) =>
        Persist.ReadAllBytes(path, encrypted: true) ?? throw new JourneyException($"{path} cannot be read.");
}
