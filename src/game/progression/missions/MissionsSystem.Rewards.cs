/*
 * Moves a reward set from offered to owed to granted, and delivers the notices of completed
 * missions and promotions. user_ keeps just the ids of the offered and owed sets, which are looked
 * up in config_, so a set that the present document lacks reads as none. Notices raised in a round
 * wait in two lists until DoPendingMissionCompletes and DoPendingRankUps flush them. Rewards of
 * missions, ranks and sets all end in GrantDigitalProduct.
 */
namespace Brantox.Progression;

// Reward sets, which go from offered to owed to claimed, and the notices of completions.
public partial class MissionsSystem
{
    private static readonly List<CompletionStubContainer> pendingMissionCompletes = [];
    private static readonly List<CompletionStubContainer> pendingRankUps = [];

    public static event Action? onRewardOffered;
    public static event Action? onRewardOwed;
    public static event Action? onRewardOwedAwarded;
    public static event Action<CompletionStubContainer>? onMissionComplete;

    /// <summary>A completion during a round.</summary>
    public static event Action<CompletionStubContainer>? onMissionCompleteToastie;

    /// <summary>A completion outside a round, or one held back until its end. The listener grants its rewards.</summary>
    public static event Action<CompletionStubContainer>? onMissionCompleteNotification;
    public static event Action<CompletionStubContainer>? onRankUpNotification;

    private static RewardSet? OfferedSet => RewardSetNamed(user_.rewardOfferedStr);

    private static RewardSet? OwedSet => RewardSetNamed(user_.rewardOwedStr);

    public static bool RewardOffered() => OfferedSet is not null;

    public static bool RewardOwed() => OwedSet is not null;

    public static void GetOfferedRewards(Action<string, int> perReward) => ListRewards(OfferedSet, perReward);

    public static void GetOwedRewards(Action<string, int> perReward) => ListRewards(OwedSet, perReward);

    public static void SetOfferedReward(string id)
    {
        // An unknown id leaves the earlier offer as it was.
        if (RewardSetNamed(id) is null)
            return;

        user_.rewardOfferedStr = id;
        onRewardOffered?.Invoke();
    }

    public static void MoveOfferedRewardToOwedReward()
    {
        // One open mission in any limited set holds the prize back.
        if (!RewardOffered() || OpenMissions().Any())
            return;

        (user_.rewardOwedStr, user_.rewardOfferedStr) = (user_.rewardOfferedStr, "");
        onRewardOwed?.Invoke();
    }

    /// <summary>Grants the owed set, if there is one. The caller saves.</summary>
    public static bool AwardOwedReward()
    {
        RewardSet? owed = OwedSet;
        // Cleared before the grant, so a second call, even from a listener, finds nothing owed. An
        // id that the document no longer names is dropped too.
        user_.rewardOwedStr = "";
        if (owed is null)
            return false;

        Grant(owed.rewards.Where(reward => reward is { qty_: > 0, rewardId_: not "" }));
        onRewardOwedAwarded?.Invoke();
        return true;
    }

    /// <summary>
    /// The action compares ranks when it runs, not when the notice is made, so a notice held
    /// through a promotion pays what the new rank earns.
    /// </summary>
    public static CompletionStubContainer CreateMissionCompletion(Achievement ach) =>
        new(
            ach.id_,
            GetText(ach.title_, ach.goal),
            GetText(ach.desc_, ach.goal),
            ach.image_,
            () => Grant(ach.rewards_.Where(reward => reward.rankId_ == user_.rankId_))
        );

    public static CompletionStubContainer CreateRankCompletion(Rank rank) =>
        new(
            rank.id_,
            GetText(rank.title_),
            GetText(rank.desc_),
            rank.image_,
            () => instance.GrantDigitalProduct(rank.rewardId_, (int)rank.qty_)
        );

    public static void MissionComplete(CompletionStubContainer notice)
    {
        onMissionComplete?.Invoke(notice);
        // Outside a round a listener hears at once. In a round, or with no listener, the notice
        // waits in the list, since its action is what grants the rewards.
        if (!roundActive && onMissionCompleteNotification is { } notify)
            notify(notice);
        else
            pendingMissionCompletes.Add(notice);

        if (roundActive)
            onMissionCompleteToastie?.Invoke(notice);
    }

    /// <summary>
    /// Unlike a completed mission, a promotion outside a round with no listener grants its reward
    /// at once instead of waiting.
    /// </summary>
    public static void RankUp(CompletionStubContainer notice)
    {
        if (roundActive)
            pendingRankUps.Add(notice);
        else if (onRankUpNotification is { } notify)
            notify(notice);
        else
            notice.onComplete();
    }

    public static void DoPendingMissionCompletes() => Flush(pendingMissionCompletes, onMissionCompleteNotification);

    public static void DoPendingRankUps() => Flush(pendingRankUps, onRankUpNotification);

    private static void Flush(List<CompletionStubContainer> notices, Action<CompletionStubContainer>? listeners)
    {
        // Without a listener the notices stay queued, or their rewards would be lost.
        if (listeners is null)
            return;

        // A listener must not add to this same list: List.ForEach throws if the list changes under
        // it.
        notices.ForEach(listeners);
        notices.Clear();
    }

    private static RewardSet? RewardSetNamed(string id) =>
        id == "" ? null : config_.rewardSets?.Find(set => set.id == id);

    private static void ListRewards(RewardSet? set, Action<string, int> perReward) =>
        set?.rewards.ForEach(reward => perReward(reward.rewardId_, (int)reward.qty_));

    /// <summary>
    /// BrantoxMissions grants lootbox, coins and gems, and passes over any other id in silence.
    /// </summary>
    private static void Grant(IEnumerable<AchReward> rewards)
    {
        foreach (AchReward reward in rewards)
            instance.GrantDigitalProduct(reward.rewardId_, (int)reward.qty_);
    }

    /// <summary>The notice of a completed mission or a promotion; its action grants the rewards.</summary>
    public sealed record CompletionStubContainer(string id, string title, string desc, string image, Action onComplete);
}
