/*
 * Lists versus opponents by vehicle class and challenge mode, with folder names carrying both.
 * LoadFreshReplayData rebuilds the rows by taking each class and mode through RowsOf, while
 * instance loads the stored catalogue and HasOpponents tells whether a class has a race to offer.
 */
using Brantox.Core;
using Brantox.Engine;
using Brantox.Garage;

namespace Brantox.Replay;

/// <summary>The catalogue of versus opponents.</summary>
public sealed class ChallengeDatabase : InstancedDataSet<ChallengeData>
{
    public const string AssetPath = "Data/ChallengeDatabase";
    public const string ReplaysFolder = "ChallengeReplays";
    public const string ReplayExtension = ".bytes";

    private static readonly BrantoxReplay.ChallengeMode[] Modes =
    [
        BrantoxReplay.ChallengeMode.Points,
        BrantoxReplay.ChallengeMode.Distance,
    ];

    public static ChallengeDatabase instance => Assets.LoadData<ChallengeDatabase>(AssetPath);

    /// <summary>
    /// The tier indexes VEHICLE_CLASSES, so it must lie within that array.
    /// </summary>
    public static string FolderOf(int vehicleTier, BrantoxReplay.ChallengeMode mode) =>
        $"{ReplaysFolder}/{VehicleStats.VEHICLE_CLASSES[vehicleTier]}/{mode}";

    /// <summary>Each racer pays half of the pool.</summary>
    public static int FeeOf(int vehicleTier) => VehicleDatabase.CalculateChallengeReward(vehicleTier) / 2;

    public bool HasOpponents(int vehicleTier) => Array.Exists(data, row => row.vehicleTier == vehicleTier);

    /// <summary>For the tool that makes the catalogue: one row for each replay file in the project's assets.</summary>
    public void LoadFreshReplayData(string assetsFolder)
    {
        data =
        [
            .. Enumerable
                .Range(0, VehicleStats.VEHICLE_CLASSES.Length)
                .SelectMany(tier => Modes.SelectMany(mode => RowsOf(assetsFolder, tier, mode))),
        ];
        Enable();
    }

    /// <summary>
    /// Makes a missing folder, which then yields no rows. Paths are sorted by ordinal value, so the
    /// order does not hang on the file system or the language. The extension is dropped, and the ID
    /// ends at the first comma: a file "A,1.bytes" gives a path ending in "A,1" and an ID ending in
    /// "A".
    /// </summary>
    private static IEnumerable<ChallengeData> RowsOf(string assetsFolder, int tier, BrantoxReplay.ChallengeMode mode)
    {
        string folder = FolderOf(tier, mode);
        return Directory
            .CreateDirectory(Path.Combine(assetsFolder, folder))
            .GetFiles("*" + ReplayExtension)
            .Select(file => $"{folder}/{Path.GetFileNameWithoutExtension(file.Name)}")
            .Order(StringComparer.Ordinal)
            .Select(path => new ChallengeData(path.Split(',')[0], path)
            {
                challengeMode = mode,
                vehicleTier = tier,
                prizeAmount = VehicleDatabase.CalculateChallengeReward(tier),
                feeAmount = FeeOf(tier),
            });
    }
}
