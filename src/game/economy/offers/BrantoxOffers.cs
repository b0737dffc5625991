namespace Brantox.Economy;

/// <summary>The game's offers.</summary>
public static class BrantoxOffers
{
    public static bool popupRewardOfferQueued;

    public enum Group
    {
        AfterMaxUpgrade,
        BeforeGameOver,
        AfterGameOver,
        BeforeCrash,
        Special,
    }

    public static void Setup() { }

    public static bool ShowAnOffer(Group group, Action<string, bool>? OnFeedback, Action<bool> EnableInteraction) =>
        false;
}
