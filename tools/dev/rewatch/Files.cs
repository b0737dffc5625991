using Brantox.Core;
using Brantox.Progression;

namespace Brantox.Dev;

/// <summary>What the player's profile and missions hold at a moment, as the game writes them, opened.</summary>
public sealed record Files(byte[] Profile, byte[] Missions)
{
    private const int WriteGlanceMilliseconds = 10;
    private static readonly TimeSpan WritePatience = TimeSpan.FromSeconds(10);

    /// <summary>Has the game write both now, and reads them back.</summary>
    public static Files Read()
    {
        GameData.Save(sync: true);
        string missions = Path.Combine(GameData.GetSaveGamePath(), MissionsSystem.UserFileName + ".dat");
        DateTime earlier = File.GetLastWriteTimeUtc(missions);
        MissionsSystem.Save_();
        AwaitWrite(missions, earlier);
        return new Files(Opened(Path.Combine(GameData.GetSaveGamePath(), "savegame.dat")), Opened(missions));
    }

    /// <summary>The files that differ, by name; empty when both are the same byte for byte.</summary>
    public static string[] Differences(Files before, Files after) =>
        [
            .. before.Profile.AsSpan().SequenceEqual(after.Profile) ? [] : (string[])["profile"],
            .. before.Missions.AsSpan().SequenceEqual(after.Missions) ? [] : (string[])["missions"],
        ];

    // The missions are written on another thread, and nothing outside the game can wait for that but by looking.
    private static void AwaitWrite(string path, DateTime earlier)
    {
        DateTime end = DateTime.UtcNow + WritePatience;
        while (File.GetLastWriteTimeUtc(path) == earlier)
        {
            if (DateTime.UtcNow > end)
                throw new JourneyException($"{path} was never written.");
            Thread.Sleep(WriteGlanceMilliseconds);
        }
    }

    private static byte[] Opened(string path) =>
        Persist.ReadAllBytes(path, encrypted: true) ?? throw new JourneyException($"{path} cannot be read.");
}
