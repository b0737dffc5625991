namespace Brantox.Services;

/// <summary>One score of a leaderboard as a list shows it: its place, its value and the name of its player.</summary>
public sealed class LeaderboardScore
{
    public Player player;
    public long rank;
    public long context;
    public long value;
    public string formattedValue = "";

    /// <summary>Who drove it; the alias is never filled, and the name falls back to the identifier.</summary>
    public record struct Player(string id, string alias, string displayName);

    public static LeaderboardScore From(IGameServices.Score score) =>
        new()
        {
            player = new Player(
                score.PlayerId,
                "",
                string.IsNullOrEmpty(score.PlayerName) ? score.PlayerId : score.PlayerName
            ),
            rank = score.Rank,
            value = score.Value,
            formattedValue = score.FormattedValue,
        };
}
