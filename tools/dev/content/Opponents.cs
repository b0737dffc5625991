/*
 * Records the versus opponents by driving them with the autopilot, scales their points to three
 * grades and writes the catalogue of them. MakeAll is the parent: it starts one child process per
 * attempt, and each child goes through ContentVerb into RecordOne. Parent and child share only the
 * recording's file, whose presence tells success. A number stands for class and grade together, as
 * class times three plus grade, and that order has to hold from the recording to the grouping in
 * MakeAll.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;
using Brantox.Content.Roads;
using Brantox.Core;
using Brantox.Desktop;
using Brantox.Engine;
using Brantox.Garage;
using Brantox.Progression;
using Brantox.Replay;
using Brantox.World;
using static Brantox.Replay.BrantoxReplay;

namespace Brantox.Dev;

/// <summary>Makes the versus opponents, three to a class, and their catalogue. Each is recorded in a process of its own.</summary>
public static class Opponents
{
    public const string RecordOption = "--record";

    /// <summary>
    /// Also spaces the seeds: each number owns a block of 25, so no two opponents try the same
    /// seed.
    /// </summary>
    private const int MostAttempts = 25;

    // Of the points that the autopilot would score in the class's first car, at the rank that opens the class.
    private static readonly (string Name, float ShareOfPar)[] Grades =
    [
        ("Easy", 0.85f),
        ("Medium", 1.45f),
        ("Hard", 1.9f),
    ];

    public static void MakeAll(string assets)
    {
        using var home = new DevHome();
        Launcher.Start(Launcher.Simulated(home.Path));
        int classes = VehicleStats.VEHICLE_CLASSES.Length;

        // The long races first, so that the processes end together.
        byte[][] recordings = new byte[classes * Grades.Length][];
        // NoBuffering hands out one number at a time, which keeps the reversed order; a buffered
        // partition would give a worker several at once. Each worker writes only its own slot of
        // the array, so no lock is needed.
        Parallel.ForEach(
            Partitioner.Create(
                Enumerable.Range(0, recordings.Length).Reverse(),
                EnumerablePartitionerOptions.NoBuffering
            ),
            new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
            number => recordings[number] = RecordUntilOneFinishes(number, home.Path)
        );

        // Chunks of three put a class's grades together again, with the chunk's index as its tier.
        // Loading and publishing happen here one after another, once all recordings are in.
        foreach ((int tier, byte[][] ofClass) in recordings.Chunk(Grades.Length).Index())
            Publish(assets, tier, Array.ConvertAll(ofClass, Load));
        // Has to follow the publishing, since the catalogue is read from the replays in the assets
        // folder.
        WriteCatalogue(assets);
        Runtime.Stop();
    }

    /// <summary>The work of one such process. It writes no file when the run was not fit to race.</summary>
    public static void RecordOne(int number, int seed, string file)
    {
        using var home = new DevHome();
        // The seed goes to the simulated launch as well as to the run's options below.
        Launcher.Start(Launcher.Simulated(home.Path, seed));
        (int tier, int grade) = Math.DivRem(number, Grades.Length);
        VehicleData[] cars = StockCarsOf(tier);
        // Easy drives the class's first stock car and the higher grades the next ones. The
        // remainder wraps round in a small class: with two cars, Hard (grade 2) is back at the
        // first.
        var options = new RunOptions(
            seed,
            (grade == 0 ? cars[0] : cars[grade % cars.Length]).id,
            grade,
            RoadContent.VersusSequence
        );
        if (new OpponentRun(new HeadlessHost(), UISeriesCard.MetresOf(tier)).Record(options) is { } replay)
        {
            // Varies the time of day from one opponent to the next, wrapping round after the last
            // state.
            replay.worldBuilderInfo.timeOfDay = (number + 1) % Enum.GetValues<TimeOfDayController.TimeState>().Length;
            Save(replay, file);
        }

        Runtime.Stop();
    }

    private static VehicleData[] StockCarsOf(int tier) =>
        [
            .. VehicleDatabase
                .instance.data.Where(row => row.tier == tier && row.vehicleType == VehicleData.VehicleType.STOCK)
                .OrderBy(row => row.order),
        ];

    /// <summary>
    /// Tries seeds until a child leaves a file. An exit code of zero without a file means that the
    /// run was unfit, so the next seed is tried; any other code ends the whole job. The file is
    /// named after the number, which keeps parallel workers apart.
    /// </summary>
    private static byte[] RecordUntilOneFinishes(int number, string folder)
    {
        string file = Path.Combine(folder, $"{number}{ChallengeDatabase.ReplayExtension}");
        for (int attempt = 1; attempt <= MostAttempts; attempt++)
        {
            // Number 0 uses seeds 1 to 25, number 1 uses 26 to 50, and so on.
            string seed = $"{number * MostAttempts + attempt}";
            using Process process = Process.Start(
                "dotnet",
                [
                    typeof(Opponents).Assembly.Location,
                    ContentVerb.Verb.Name,
                    RecordOption,
                    file,
                    "--number",
                    $"{number}",
                    "--seed",
                    seed,
                ]
            );
            process.WaitForExit();
            if (process.ExitCode != 0)
                throw new InvalidOperationException($"Recording opponent {number} with seed {seed} failed.");
            if (File.Exists(file))
                return File.ReadAllBytes(file);
        }

        throw new InvalidOperationException($"Opponent {number} did not finish in {MostAttempts} attempts.");
    }

    private static BrantoxReplay Load(byte[] recording)
    {
        var replay = new BrantoxReplay();
        return replay.LoadDataFromMemory(recording, loadHeaderOnly: false)
            ? replay
            : throw new InvalidDataException("A recording does not load.");
    }

    private static void Save(BrantoxReplay replay, string file)
    {
        if (!replay.SaveDataToPath(file))
            throw new IOException($"{file} could not be written.");
    }

    // An opponent's points count as they stand, while the player's are multiplied for his rank and his car.
    private static void Publish(string assets, int tier, BrantoxReplay[] replays)
    {
        // The same car that the Easy opponent drives, and the one whose rank and upgrades set the
        // multiplier.
        VehicleData first = StockCarsOf(tier)[0];
        float multiplier =
            RankManager.GetRankMultiplierBonus(first.rankRequired)
            * GameData.GetVehicleSettings(first.index).upgradeSettings.ScoreMultiplier;
        // The average over the three runs evens out their luck. With an average of 1000 points and
        // a multiplier of 1.2, par is 1200 and Easy is scaled to about 1020.
        float par = (float)replays.Average(PointsAtFinish) * multiplier;
        string folder = Directory
            .CreateDirectory(Path.Combine(assets, ChallengeDatabase.FolderOf(tier, ChallengeMode.Points)))
            .FullName;
        foreach ((BrantoxReplay replay, (string name, float share)) in replays.Zip(Grades))
        {
            ScalePoints(replay, par * share / PointsAtFinish(replay));
            Save(replay, Path.Combine(folder, name + ChallengeDatabase.ReplayExtension));
            Console.Error.WriteLine(
                $"  {VehicleStats.VEHICLE_CLASSES[tier]} {name}: {PointsAtFinish(replay)} points in {replay.distanceMilestones[^2].time:0} s"
            );
        }
    }

    /// <summary>
    /// The last milestone lies one beyond the race, so the one before it is the finish. Points made
    /// at or after that moment do not count.
    /// </summary>
    private static int PointsAtFinish(BrantoxReplay replay) =>
        replay
            .scoreRecorder.items.Where(item => item.timestamp < replay.distanceMilestones[^2].time)
            .Sum(item => item.data.points);

    // What one record cannot hold is carried to the next.
    private static void ScalePoints(BrantoxReplay replay, float factor)
    {
        // A record holds one byte of points. With a factor of 1.5, two records of 3 become 4 (0.5
        // carried) and then 5; with a factor of 2, a record of 200 becomes 255 and carries 145.
        // What is still owed after the last record is dropped.
        float owed = 0f;
        replay.scoreRecorder.Revise(
            (record, _) =>
            {
                owed += record.points * factor;
                byte points = (byte)Math.Min(owed, byte.MaxValue);
                owed -= points;
                return new PointScoreInfo(points);
            }
        );
        // The total covers the whole recording, past the finish too, unlike PointsAtFinish.
        replay.score = replay.scoreRecorder.items.Sum(item => item.data.points);
    }

    /// <summary>
    /// Only the rows are serialized; the frame around them is written by hand, which gives one row
    /// to a line.
    /// </summary>
    private static void WriteCatalogue(string assets)
    {
        var catalogue = new ChallengeDatabase();
        catalogue.LoadFreshReplayData(assets);
        IEnumerable<string> rows = catalogue.data.Select(row =>
            "    "
            + JsonSerializer.Serialize(
                new
                {
                    row.ID,
                    row.replayFilePath,
                    row.challengeMode,
                    row.vehicleTier,
                    row.prizeAmount,
                    row.feeAmount,
                },
                DataJson.Options
            )
        );
        File.WriteAllText(
            Path.Combine(assets, ChallengeDatabase.AssetPath + ".json"),
            $"{{\n  \"data\": [\n{string.Join(",\n", rows)}\n  ]\n}}\n"
        );
    }
}
