namespace Brantox.Economy;

/// <summary>The definition of a pack that comes with the game, kept under the resource root's "Packs".</summary>
public sealed class PurchasePackObject
{
    private const string TranslationPrefix = "t9n:";

    public enum Priority
    {
        VeryLow,
        Low,
        Normal,
        High,
        VeryHigh,
    }

    public required string identifier;
    public required List<string> productsToUnlock;
    public string title = "";

    /// <summary>Of two definitions with one identifier, the higher is used.</summary>
    public Priority priority = Priority.Normal;
    public bool hideFromStore;

    public PurchasePacks.Pack BuildPack()
    {
        string key = title.StartsWith(TranslationPrefix, StringComparison.Ordinal)
            ? title[TranslationPrefix.Length..]
            : title;
        return new PurchasePacks.Pack
        {
            productID = identifier,
            productIDs = productsToUnlock,
            forceInvalid = hideFromStore,
            title_ = title.Length > 0 ? key : identifier,
        };
    }
}
