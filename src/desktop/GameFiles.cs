using Brantox.Core;
using Brantox.Engine;
using Brantox.Flow;
using Brantox.Progression;
using Brantox.Replay;
using Brantox.Services;

namespace Brantox.Desktop;

/// <summary>
/// Every file and folder that the game reads or writes among the player's files, by the names that the code that
/// reads and writes them uses, so that whoever tries the game's files finds them all here.
/// </summary>
public static class GameFiles
{
    private static readonly string[] CopySuffixes = [".dat", ".tmp", ".old"];
    private const string OlderSuffix = ".old";

    public static IReadOnlyList<GameFile> All { get; } =
    [
        .. Triple(GameData.SaveFileName),
        .. Triple(MissionsSystem.UserFileName),
        new(Preferences.FileName, GameFileKind.OwnJson),
        new(LocalGameServices.FileName, GameFileKind.OwnJson),
        new(LocalNotifications.FileName, GameFileKind.OwnJson),
        new(LocalRemoteSettings.ActiveFileName, GameFileKind.OwnJson),
        new(WindowPlacementFile.FileName, GameFileKind.OwnJson),
        new(Settings.FileName, GameFileKind.OthersJson),
        new(LocalRemoteSettings.FileName, GameFileKind.OthersJson),
        new(Log.FileName, GameFileKind.Lines),
        new(Log.FileName + OlderSuffix, GameFileKind.Lines),
        new(LocalAnalytics.FileName, GameFileKind.Lines),
        new(LocalAnalytics.FileName + OlderSuffix, GameFileKind.Lines),
        new(FolderClaim.FileName, GameFileKind.Claim),
        new(TimeChecker.FileName, GameFileKind.Binary, InCache: true),
        new(VersusScreen.ChallengeFile, GameFileKind.Binary),
        new(PlayerFiles.CacheFolderName, GameFileKind.Folder),
        new(LocalSavedGames.FolderName, GameFileKind.Folder),
        new(CloudConfig.DOWNLOAD_CACHE_NAME, GameFileKind.Folder),
        new(MissionsSystem.PatchCacheName, GameFileKind.Folder),
        new(LoadingBackground.CacheName, GameFileKind.Folder, InCache: true),
    ];

    private static IEnumerable<GameFile> Triple(string name) =>
        CopySuffixes.Select(suffix => new GameFile(name + suffix, GameFileKind.Container));
}
