using Brantox.Engine;
using Brantox.Services;

namespace Brantox.Economy;

/// <summary>Holds the packs that were valid as the menus opened, and shows their contents on the screen beside it.</summary>
public sealed class AllPacksScreen : Component
{
    public static AllPacksScreen? instance;
    public static Action<string>? handleOpenPack;

    private PurchasePacks.Pack[] packs = [];
    private PackScreen packContentsScreen = null!;
    private string lastIDShown = "";

    public int largestPack { get; private set; }

    public static void RegisterDeeplinkHandlers() =>
        DeepLinks.RegisterDeeplinkHandler(
            "pack",
            (path, _) =>
            {
                if (path is not null && PurchasePacks.GetPackFromPackProductID(path) is not null)
                    handleOpenPack?.Invoke(path);
            }
        );

    public void GoToPack(string ID)
    {
        ToPackScreen(bUpdateState: ID == lastIDShown);
        if (ID == lastIDShown)
            return;
        lastIDShown = ID;
        if (GetPack(ID) is { } pack)
            packContentsScreen.Show(pack);
    }

    public void ToPackScreen(bool bUpdateState)
    {
        packContentsScreen.Owner.SetActive(true);
        if (bUpdateState)
            packContentsScreen.UpdateState();
    }

    public PurchasePacks.Pack? GetPack(string ID) => Array.Find(packs, pack => pack.productID == ID);

    public string? GetPackName(string ID) => GetPack(ID)?.title;

    public string GetPackID(string itemID) =>
        Array.Find(packs, pack => pack.productIDs.Contains(itemID))?.productID ?? "";

    /// <summary>Only a pack's items are ever owned, never the pack.</summary>
    public bool IsPackAlreadyOwned(string[] packIDs) => false;

    protected override void Wake()
    {
        instance = this;
        packContentsScreen = Owner.Parent!.GetComponentInChildren<PackScreen>(includeInactive: true)!;

        // So that it wakes and finds its parts before anything asks it to show a pack.
        packContentsScreen.Owner.SetActive(true);
        packContentsScreen.Owner.SetActive(false);
        packs = PurchasePacks.GetAllValidPacks();
        largestPack = packs.Select(pack => pack.productIDs.Count).DefaultIfEmpty().Max();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
