/*
 * Turns the text of a missions document into typed records. The Setup that takes a string parses
 * it and hands the root to the other Setup, which builds the lists; the records read their own
 * members through DocumentFields while they are constructed. A member that throws there stops the
 * whole build, and the first Setup turns that into a warning and false. Supersedes then compares
 * two loaded documents by date and by the application's version.
 */
using System.Text.Json;
using Brantox.Engine;

namespace Brantox.Progression;

public partial class MissionsSystem
{
    /// <summary>A missions document: ranks, reward sets, mission sets and the stats that the game feeds.</summary>
    public sealed class Config
    {
        public List<Rank>? ranks_;
        public List<Reward>? rewards_;
        public List<RewardSet>? rewardSets;
        public List<AchievementSet> achSets_ = [];
        public List<string> stats_ = [];
        public DateTime lastUpdated_;
        public Version? minimumVersion;
        public Version? maximumVersion;

        private string rawJson = "";

        public bool usingRanks => ranks_ is { Count: > 0 };
        public bool usingRewards => rewards_ is { Count: > 0 };
        public bool usingRewardSets => rewardSets is not null;
        public bool hasAchievementSets => true;

        /// <summary>False when the text is no JSON object, or one whose records do not read.</summary>
        public bool Setup(string? jsonstring)
        {
            // Kept before parsing, so JsonStringMatches also recognises a text that failed to
            // read.
            rawJson = jsonstring ?? "";
            try
            {
                using JsonDocument document = JsonDocument.Parse(rawJson);
                // The document is disposed on return, so records must copy their values out while
                // they are built and keep no JsonElement.
                return Setup(document.RootElement);
            }
            catch (Exception fault)
                when (fault
                        is JsonException
                            or InvalidOperationException
                            or FormatException
                            or ArgumentException
                            or OverflowException
                )
            {
                // The fields are assigned one after another, so after false some may come from
                // this text and others from before it.
                Log.Warning($"A missions document does not read: {fault.Message}");
                return false;
            }
        }

        public bool Setup(JsonElement dict)
        {
            ranks_ = dict.List("ranks", record => new Rank(record));
            rewards_ = dict.List("rewards", record => new Reward(record));
            rewardSets = dict.List("rewardSets", record => new RewardSet(record));
            achSets_ = dict.List("achSets", record => new AchievementSet(record)) ?? [];
            stats_ = dict.List("stats", name => name.GetString() ?? "") ?? [];
            // An absent or unparsable date becomes the smallest DateTime, and Supersedes asks for
            // a strictly later one, so such a document never replaces another.
            lastUpdated_ = dict.Date("updated");
            // A bound that is no version, such as "3" without a second part, throws and rejects
            // the document. Version ranks a missing part below 0, so application 1.2.0 passes a
            // minimum of 1.2, while 1.2 itself does not.
            minimumVersion = dict.Version("minimum-version");
            maximumVersion = dict.Version("maximum-version");
            return true;
        }

        public bool JsonStringMatches(string? str) => str == rawJson;

        /// <summary>Whether it is newer than another and meant for this version; both bounds are exclusive.</summary>
        public bool Supersedes(Config other, Version application) =>
            lastUpdated_ > other.lastUpdated_
            && (minimumVersion is null || application > minimumVersion)
            && (maximumVersion is null || application < maximumVersion);
    }

    /// <summary>A step of the missions' own ladder, reached when a stat has a value.</summary>
    public sealed class Rank(JsonElement record)
    {
        public readonly string id_ = record.Text("id");
        public readonly string title_ = record.Text("title", $"t9n:rank.{record.Text("id")}.title");
        public readonly string desc_ = record.Text("desc", $"t9n:rank.{record.Text("id")}.desc");
        public readonly string stat_ = record.Text("stat");
        public readonly long value_ = record.Integer("value");
        public readonly string rewardId_ = record.Text("rewardId");
        public readonly long qty_ = record.Integer("qty");
        public readonly string image_ = record.Text("image");
        /// <summary>
        /// Scales the quantity of a mission's single reward, with the fraction cut off: 5 at 1.5
        /// pays 7. Anything but a number counts as 1 instead of throwing.
        /// </summary>
        public readonly double multiplier = record.Member("multiplier") is { ValueKind: JsonValueKind.Number } number
            ? number.GetDouble()
            : 1;
    }

    /// <summary>Names a product.</summary>
    public sealed class Reward(JsonElement record)
    {
        public readonly string id_ = record.Text("id");
        public readonly string title_ = record.Text("title");

        public Dictionary<string, object> ToDictionary() => new() { ["id"] = id_, ["title"] = title_ };
    }

    /// <summary>What completing all the assigned missions pays.</summary>
    public sealed class RewardSet(JsonElement record)
    {
        /// <summary>
        /// Read without Text, which would turn a missing id into an empty one; here it throws, and
        /// the document is refused.
        /// </summary>
        public readonly string id =
            record.Member("id")?.GetString() ?? throw new JsonException("A reward set needs an id.");
        public readonly List<AchReward> rewards =
            record.List("rewards", entry => new AchReward(entry))
            ?? throw new JsonException("A reward set needs rewards.");
    }

    /// <summary>A quantity of a product; among a mission's rewards, for players of one mission rank.</summary>
    public sealed record AchReward(string rankId_, string rewardId_, long qty_)
    {
        public AchReward(JsonElement record)
            : this(record.Text("rankId"), record.Text("rewardId"), record.Integer("qty")) { }

        public Dictionary<string, object> ToDictionary() =>
            new()
            {
                ["rankId"] = rankId_,
                ["rewardId"] = rewardId_,
                ["qty"] = qty_,
            };
    }
}
