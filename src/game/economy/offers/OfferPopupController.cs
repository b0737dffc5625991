using Brantox.Core;
using Brantox.Engine;
using Brantox.Services;
using Popup = Brantox.Services.VorbexMessages.Popup;

namespace Brantox.Economy;

/// <summary>The registry of popups that are offered now and then, which picks the one to show at a given moment.</summary>
public sealed class OfferPopupController
{
    public readonly List<Offer> offers = [];

    static OfferPopupController() => Runtime.Stopped += static () => instance.offers.Clear();

    public static OfferPopupController instance { get; } = new();

    /// <param name="cooloffInSeconds">The pause after each showing; below 0 it is shown only once.</param>
    /// <param name="warmupInSeconds">The pause, from now, before its first showing.</param>
    public static Offer AddOffer(
        string tag,
        Popup? popup,
        Func<bool>? isEligible,
        float cooloffInSeconds = 0f,
        float warmupInSeconds = 0f,
        int group = 0,
        int template = 0,
        int priority = 0,
        Action<Popup>? refreshPopup = null
    )
    {
        var offer = new Offer
        {
            tag = tag,
            popup = popup,
            isEligible = isEligible,
            cooloffPeriod = cooloffInSeconds,
            available = SafeTime.AddSeconds(Clock.UtcNow, warmupInSeconds),
            groupIdx = group,
            template = template,
            refreshPopup = refreshPopup,
            priority = priority,
        };
        instance.offers.Add(offer);
        return offer;
    }

    /// <summary>Switches only the first offer with that tag.</summary>
    public static void Set(string id, bool value) => instance.offers.Find(offer => offer.tag == id)?.enabled = value;

    public static void SetEnabled(string id) => Set(id, true);

    public static void SetDisabled(string id) => Set(id, false);

    public static void ForEachOffer(Action<Offer> onEach) => instance.offers.ForEach(onEach);

    public static bool ShowAnOffer(Action<Offer> ShowOffer, int group, int minimumPriority)
    {
        if (Pick(group, minimumPriority) is not { } offer)
            return false;

        if (offer.popup is not null)
            offer.refreshPopup?.Invoke(offer.popup);
        ShowOffer(offer);
        if (offer.cooloffPeriod >= 0f)
            offer.available = SafeTime.AddSeconds(Clock.UtcNow, offer.cooloffPeriod);
        else
            offer.enabled = false;
        offer.views++;
        return true;
    }

    /// <summary>Hands the popup, as it stands, to whoever shows messages, and starts no cool-off.</summary>
    public static bool ShowAnOffer(int group, int minimumPriority)
    {
        if (Pick(group, minimumPriority) is not { } offer)
            return false;

        if (offer.popup is not null)
            VorbexMessages.ShowPopup(offer.popup);
        offer.views++;
        return true;
    }

    // The draw is among the leaders that have been seen equally often, whatever their priorities.
    private static Offer? Pick(int group, int minimumPriority)
    {
        Offer[] candidates =
        [
            .. instance
                .offers.Where(offer => offer.groupIdx == group && offer.priority >= minimumPriority && offer.IsReady())
                .OrderByDescending(offer => offer.priority)
                .ThenBy(offer => offer.views),
        ];
        if (candidates.Length <= 1)
            return candidates.FirstOrDefault();
        int leaders = candidates.TakeWhile(offer => offer.views == candidates[0].views).Count();
        return candidates[SharedRandom.Range(0, leaders)];
    }

    /// <summary>A popup with the rules and the record of its showings.</summary>
    public sealed class Offer
    {
        public required string tag;
        public Popup? popup;

        /// <summary>May have side effects, so it is asked last, and once for each request.</summary>
        public Func<bool>? isEligible;
        public int views;
        public float cooloffPeriod;
        public DateTime available;
        public int groupIdx;
        public int template;
        public Action<Popup>? refreshPopup;
        public bool enabled = true;
        public int priority;

        internal bool IsReady() => Clock.UtcNow > available && enabled && isEligible?.Invoke() == true;
    }
}
