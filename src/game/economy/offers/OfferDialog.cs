namespace Brantox.Economy;

/// <summary>The places of the offers' own dialogs among the game scene's message dialogs.</summary>
public enum OfferDialog
{
    /// <summary>One of the plain dialogs 1 to 5, drawn at each showing.</summary>
    AnyPlain = -1,
    Trial = 7,
    Revive = 9,
    Pack = 10,
    UpgradeChest = 11,
    Enjoying = 12,
    Stars = 13,
    TrialExtension = 14,
}
