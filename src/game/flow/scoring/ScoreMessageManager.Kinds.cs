/*
 * Holds what each kind of scored event is worth, its message and the mission statistic it
 * advances. UpdateCloudSettings combines the built-in points with cloud values and the coin
 * doubler into pointsDict, which AddMessage reads together with pointsMod. Until it has run,
 * pointsDict is empty and every kind scores 0.
 */
using Brantox.Core;

namespace Brantox.Flow;

public sealed partial class ScoreMessageManager
{
    private static readonly Dictionary<ScoreMessageType, Kind> Kinds = new()
    {
        [ScoreMessageType.Pass] = new("scoring--pass", 2, "score.message.pass", "pass_traffic"),
        [ScoreMessageType.Miss] = new("scoring--near-miss", 6, "score.message.nearmiss", "near_miss"),
        [ScoreMessageType.Jump] = new("scoring--jumps", 6, "score.message.jump", "jumps"),
        [ScoreMessageType.PoliceEvade] = new("scoring--police-evade", 10, "score.message.evade", "evade_police"),
        [ScoreMessageType.PassTrain] = new("scoring--pass-train", 10, "score.message.race", "pass_train"),
        [ScoreMessageType.Intersection] = new("scoring--intersection", 10, "score.message.red", "pass_intersection"),
        [ScoreMessageType.Destruction] = new("scoring--destruction", 2, "score.message.carnage"),
        [ScoreMessageType.Coin] = new("scoring--coin", 10, "score.message.coin"),
        [ScoreMessageType.Spelunker] = new("scoring--spelunker", 20, "score.message.spelunker"),
        [ScoreMessageType.RiskTaker] = new("scoring--risk-taker", 20, "score.message.risk"),
        [ScoreMessageType.Destructible] = new("scoring--destructible", 1, "score.message.destruction"),
        [ScoreMessageType.CorkScrew] = new("scoring--corkscrew", 10, "score.message.corkscrew", "corkscrews"),
        [ScoreMessageType.SmallAir] = new("scoring--small-air", 3, "score.message.airtime", "jumps"),
        [ScoreMessageType.MediumAir] = new("scoring--medium-air", 6, "score.message.huge", "jumps"),
        [ScoreMessageType.BigAir] = new("scoring--big-air", 10, "score.message.insane", "jumps"),
        [ScoreMessageType.Distance] = new("scoring--distance", 4, "score.message.bonus"),
    };

    private static readonly Dictionary<ScoreMessageType, int> pointsDict = [];
    private static float pointsMod = 1f;

    public enum ScoreMessageType
    {
        /// <summary>
        /// Has no entry in Kinds, so plain text earns no points, advances no mission and passes the
        /// starting-distance gate.
        /// </summary>
        None,
        Pass,
        Miss,
        Jump,
        PoliceEvade,
        PassTrain,
        Intersection,
        Destruction,
        Coin,
        Spelunker,
        RiskTaker,
        Destructible,
        CorkScrew,
        SmallAir,
        MediumAir,
        BigAir,
        Distance,
    }

    /// <summary>Rebuilds the points table. A kind that is set to nothing keeps the value it had.</summary>
    public static void UpdateCloudSettings()
    {
        // Kept apart from the table and applied in AddMessage, where the product is cut to a whole
        // number: 3 points at 1.5 give 4.
        pointsMod = CloudSettings.GetFloat("scoring--multiplier", 1f);
        foreach ((ScoreMessageType type, Kind kind) in Kinds)
        {
            // The built-in points serve as the default for the cloud value. A near miss worth 6 is
            // stored as 12 with the coin doubler, and boosting doubles it again when it is scored.
            int points = CloudSettings.GetInt(kind.RemoteKey, kind.Points) * (GameData.HasCoinDoubler() ? 2 : 1);
            // Zero or less leaves the earlier entry in place; a kind that never had one scores 0.
            if (points > 0)
                pointsDict[type] = points;
        }
    }

    /// <summary>
    /// A null MissionStat means that the event scores without advancing a mission.
    /// </summary>
    private sealed record Kind(string RemoteKey, int Points, string MessageKey, string? MissionStat = null);
}
