using System.Text.Json;
using System.Text.Json.Nodes;
using Brantox.Engine;
using Brantox.Services;

namespace Brantox.Desktop;

/// <summary>
/// Game services for one local player, who is always signed in: the best score of each board and the progress of each
/// achievement are kept in a file among the player's files. Answers come on a later frame.
/// </summary>
public sealed class LocalGameServices : IGameServices
{
    private const string PlayerId = "local";
    private const string PlayerName = "Player";

    public const string FileName = "game-services.json";

    private readonly string file = Path.Combine(PlayerFiles.Data, FileName);

    public bool IsAuthenticated { get; private set; }

    /// <summary>The saved games are a service of their own here, so there is nothing to set up.</summary>
    public void Configure(bool savedGames) { }

    public void Authenticate(bool silent, Action<bool> done) =>
        NextFrame.Post(() =>
        {
            IsAuthenticated = true;
            done(true);
        });

    public void SignOut() => IsAuthenticated = false;

    public void ReportScore(string boardId, long score, Action<bool> done)
    {
        Records records = Read();
        if (score > records.Scores.GetValueOrDefault(boardId, long.MinValue))
            records.Scores[boardId] = score;
        bool written = IsAuthenticated && Write(records);
        NextFrame.Post(() => done(written));
    }

    public void SetDefaultLeaderboard(string boardId) { }

    public void ShowLeaderboard(string boardId, Action<bool> authorised)
    {
        Log.Info($"Leaderboard {boardId}: {Read().Scores.GetValueOrDefault(boardId)}");
        NextFrame.Post(() => authorised(IsAuthenticated));
    }

    public void LoadScores(
        string boardId,
        bool friendsOnly,
        LeaderboardTimeScope scope,
        int limit,
        Action<IGameServices.Score[]?> loaded
    )
    {
        IGameServices.Score[] scores =
            Read().Scores.TryGetValue(boardId, out long best) && limit > 0
                ?
                [
                    new IGameServices.Score(
                        PlayerId,
                        PlayerName,
                        1,
                        best,
                        best.ToString(System.Globalization.CultureInfo.InvariantCulture)
                    ),
                ]
                : [];
        NextFrame.Post(() => loaded(scores));
    }

    public void LoadAchievements(Action<(string Id, double Percent)[]> loaded)
    {
        (string, double)[] progress = [.. Read().Achievements.Select(pair => (pair.Key, pair.Value))];
        NextFrame.Post(() => loaded(progress));
    }

    public void ReportProgress(string achievementId, double percent)
    {
        if (!double.IsFinite(percent))
            return;
        Records records = Read();
        records.Achievements[achievementId] = Math.Max(percent, records.Achievements.GetValueOrDefault(achievementId));
        Write(records);
    }

    public void ShowAchievements() => Log.Info($"Achievements: {JsonSerializer.Serialize(Read().Achievements)}");

    // The file is the player's to damage: each member that is missing, null or of another kind starts afresh alone,
    // and so does each entry in it. What no writer of ours could have made (see PlayerJson) damages the whole file,
    // which is kept aside for the player and replaced.
    private Records Read()
    {
        if (PlayerFiles.TryReadOwn(file) is not { } bytes)
            return new();
        try
        {
            JsonObject root = PlayerJson.ParseObject(bytes);
            return new Records
            {
                Scores = Numbers<long>(root[nameof(Records.Scores)]),
                Achievements = Numbers<double>(root[nameof(Records.Achievements)]),
            };
        }
        catch (JsonException failure)
        {
            PlayerFiles.KeepDamagedAside(file, failure.Message);
            return new();
        }
    }

    private static Dictionary<string, T> Numbers<T>(JsonNode? member)
    {
        Dictionary<string, T> numbers = [];
        if (member is not JsonObject entries)
            return numbers;
        foreach ((string name, JsonNode? value) in entries)
        {
            if (
                value is JsonValue number
                && number.GetValueKind() == JsonValueKind.Number
                && number.TryGetValue(out T? read)
            )
                numbers[name] = read;
        }
        return numbers;
    }

    private bool Write(Records records) => PlayerFiles.TryWrite(file, JsonSerializer.SerializeToUtf8Bytes(records));

    private sealed class Records
    {
        public Dictionary<string, long> Scores { get; set; } = [];
        public Dictionary<string, double> Achievements { get; set; } = [];
    }
}
