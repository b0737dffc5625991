using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.Economy;

/// <summary>A strip of three slots, filled in rotation with ways to earn, ways to spend and promotions.</summary>
public sealed partial class BannerSystem : Component
{
    public const int NUM_BANNER_SLOTS = 3;

    // Static, so that the rotation carries on from one scene to the next.
    private static readonly BannerGroup earnBannerGroup = new();
    private static readonly BannerGroup spendBannerGroup = new();
    private static readonly BannerGroup promoBannerGroup = new();

    public readonly Dictionary<string, Banner> banners = [];
    public float bannerSequenceDelay = 0.15f;
    public Action? onRefresh;

    private readonly List<Banner> earn = [];
    private readonly List<Banner> spend = [];
    private readonly List<Banner> promo = [];

    private Action<string>? onBannerAdded;
    private bool filled;
    private bool entryAnimationComplete;

    public enum BannerType
    {
        Earn,
        Spend,
        Promo,
    }

    private Transform[] bannerSlots => field ??= Transform.Children[..NUM_BANNER_SLOTS].ToArray();

    /// <summary>Holds the banners that are not in a slot.</summary>
    private Transform bannerRoot => Require<Transform>("Banners");

    /// <summary>Registers the child of "Banners" with that name.</summary>
    public Banner AddBanner(BannerType type, string ID, Action? onClick, Func<Banner, bool>? isEligible)
    {
        var banner = new Banner(ID, bannerRoot, onClick, isEligible);
        List<Banner>[] lists = [earn, spend, promo];
        lists.ElementAtOrDefault((int)type)?.Add(banner);
        return banners[ID] = banner;
    }

    /// <summary>Puts it in the first free slot, if there is one.</summary>
    public void AddBanner(Banner banner)
    {
        if (Array.Find(bannerSlots, slot => slot.ChildCount == 0) is not { } free)
            return;
        banner.root.Transform.ReparentKeepLocals(free);
        banner.root.SetActive(true);
        onBannerAdded?.Invoke(banner.ID);
    }

    public void RemoveBanner(Banner banner)
    {
        banner.root.SetActive(false);
        banner.root.Transform.ReparentKeepLocals(bannerRoot);
    }

    /// <summary>One way to earn, one to spend, and promotions in what is left.</summary>
    public void FillComplete(Action<string>? onAdded)
    {
        onBannerAdded = onAdded;
        earnBannerGroup.Setup([.. earn]);
        spendBannerGroup.Setup([.. spend]);
        promoBannerGroup.Setup([.. promo]);

        int tally = 0;
        earnBannerGroup.Evaluate(ref tally, AddBanner, requested: 1);
        spendBannerGroup.Evaluate(ref tally, AddBanner, requested: 1);
        promoBannerGroup.Evaluate(ref tally, AddBanner, requested: -1);

        filled = true;
        if (Owner.ActiveInHierarchy)
            StartRoutine(PlayEntry());
        onRefresh?.Invoke();
        onBannerAdded = null;
    }

    public void SetActive(bool on)
    {
        Owner.SetActive(on);
        if (Owner.ActiveInHierarchy && filled && !entryAnimationComplete)
            StartRoutine(PlayEntry());
    }

    /// <summary>Links the strip, as a row, with the rows of buttons above and below it.</summary>
    public void RefreshControllerNavigation(Button[] topButtonsAll, Button[] bottomButtonsAll)
    {
        Button[][] rows =
        [
            Array.FindAll(topButtonsAll, button => button.Owner.ActiveSelf),
            [
                .. bannerSlots
                    .SelectMany(slot => slot.Children.ToArray())
                    .Select(root => root.Owner.Require<Button>())
                    .Where(button => button.Interactable),
            ],
            Array.FindAll(bottomButtonsAll, button => button.Owner.ActiveSelf),
        ];
        rows = Array.FindAll(rows, row => row.Length > 0);

        foreach ((int level, Button[] row) in rows.Index())
        {
            foreach ((int i, Button button) in row.Index())
                button.Navigation = new Navigation(
                    NavigationMode.Explicit,
                    row.ElementAtOrDefault(i - 1),
                    row.ElementAtOrDefault(i + 1),
                    MiddleOf(level - 1),
                    MiddleOf(level + 1)
                );
        }

        Button? MiddleOf(int level) => rows.ElementAtOrDefault(level) is { } row ? row[row.Length / 2] : null;
    }

    private IEnumerator<Wait> PlayEntry()
    {
        foreach (Transform slot in bannerSlots)
        {
            // A slot hidden while it was empty shows again once it holds a banner, or it would stay blank for good.
            slot.Owner.SetActive(slot.ChildCount == 1);
            if (slot.ChildCount == 1)
                slot.GetChild(0).Owner.SetActive(false);
        }

        foreach (Transform slot in bannerSlots.Where(slot => slot.ChildCount == 1))
        {
            AudioManager.instance.PlaySoundEffect(AudioManager.SoundType.UI_WooshIn);
            slot.GetChild(0).Owner.SetActive(true);
            yield return Wait.Seconds(bannerSequenceDelay);
        }
        entryAnimationComplete = true;
    }
}
