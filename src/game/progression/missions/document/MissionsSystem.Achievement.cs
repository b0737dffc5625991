using System.Text.Json;

namespace Brantox.Progression;

public partial class MissionsSystem
{
    /// <summary>When the player's record of a mission set starts afresh.</summary>
    public enum Recurs
    {
        Never,
        OnCompletion,
        Once,
        Daily,
        Weekly,
        Monthly,
        Manually,
    }

    public enum Comparison
    {
        Equal,
        NotEqual,
        Greater,
        GreaterEqual,
        Less,
        LessEqual,
    }

    /// <summary>Missions that share a time window and a recurrence; all active, or a few drawn at a time.</summary>
    public sealed class AchievementSet(JsonElement record)
    {
        private const int AllActive = -1;

        public readonly string id_ = record.Text("id");
        public readonly string name_ = record.Text("name");
        public readonly DateTime starts_ = record.Date("starts");
        public readonly DateTime ends_ = record.Date("ends", DateTime.MaxValue);
        public readonly Recurs recurs_ = record.Choice<Recurs>("recurs");
        public readonly int activeCount_ = (int)(record.Member("number-active")?.GetDouble() ?? AllActive);
        public readonly List<Achievement> achievements_ =
            record.List("achievements", mission => new Achievement(mission)) ?? [];

        public bool activeLimited => activeCount_ != AllActive;

        public bool IsOpenAt(DateTime utc) => starts_ <= utc && utc <= ends_;

        public bool Has(string missionId) => achievements_.Exists(mission => mission.id_ == missionId);
    }

    /// <summary>A mission: conditions that must all hold at one evaluation.</summary>
    public sealed class Achievement(JsonElement record)
    {
        public readonly string id_ = record.Text("id");
        public readonly string title_ = record.Text("title", $"t9n:ach.{record.Text("id")}.title");
        public readonly string desc_ = record.Text("desc", $"t9n:ach.{record.Text("id")}.desc");
        public readonly List<Condition> conditions_ =
            record.List("conditions", condition => new Condition(condition)) ?? [];
        public readonly List<AchReward> rewards_ =
            record.List("rewards", entry => new AchReward(entry)) ?? ScaledToEachRank(record.Member("reward"));
        public readonly string image_ = record.Text("image");

        public bool hasRewards => rewards_.Count > 0;

        /// <summary>The number that its texts quote.</summary>
        public long goal => conditions_.FirstOrDefault()?.target ?? 0;

        // The ranks are those of the document in force, which for a download is still the one before it.
        private static List<AchReward> ScaledToEachRank(JsonElement? single)
        {
            if (single is not { } entry || config_.ranks_ is not { } ranks)
                return [];

            var reward = new AchReward(entry);
            return ranks.ConvertAll(rank =>
                reward with
                {
                    rankId_ = rank.id_,
                    qty_ = (long)(reward.qty_ * rank.multiplier),
                }
            );
        }
    }

    /// <summary>Compares a stat with a target. A plain stat counts from its value when the mission began.</summary>
    public sealed class Condition(JsonElement record)
    {
        public readonly string stat_ = record.Text("stat");
        public readonly Comparison comparison_ = record.Choice<Comparison>("comparison");
        public readonly long[] value__ = record.Member("value") switch
        {
            { ValueKind: JsonValueKind.Number } one => [one.GetInt64()],
            { } several when several.GetArrayLength() > 0 =>
            [
                .. several.EnumerateArray().Select(value => value.GetInt64()),
            ],
            _ => throw new JsonException("A condition needs a value."),
        };

        // Missions have a single tier, so the later values are never a target.
        public long target => value__[0];
        public bool isPlain => PlainName(stat_) == stat_;
        public bool isPerRound => stat_.EndsWith(PER_ROUND_SUFFIX, StringComparison.Ordinal);

        public bool HoldsFor(long value) =>
            comparison_ switch
            {
                Comparison.Equal => value == target,
                Comparison.NotEqual => value != target,
                Comparison.Greater => value > target,
                Comparison.GreaterEqual => value >= target,
                Comparison.Less => value < target,
                Comparison.LessEqual => value <= target,
                _ => true,
            };

        public Dictionary<string, object> ToDictionary() =>
            new()
            {
                ["stat"] = stat_,
                ["comparison"] = comparison_.ToString(),
                ["value"] = target,
            };
    }
}
