using Brantox.Content.Screens;
using Brantox.Economy;
using Brantox.Engine;
using Brantox.Flow;

namespace Brantox.Desktop;

/// <summary>
/// Rewarded videos or interstitials as a real service serves them: each takes a while to load, a load now and then
/// finds none, and a video once shown is gone until the next has loaded.
/// </summary>
public sealed class LocalAdFormat(bool rewarded) : IAdFormat
{
    // As long as a short real video, so that rewards come no faster than a real service would let them.
    private const float VideoSeconds = 15f;
    private const int NoFillError = 204;
    private const int DisplayError = 500;

    private readonly LocalAdSettings settings = LocalAdSettings.Current;
    private int showings;
    private bool loading;
    private bool loaded;

    // Refusals come evenly spread rather than by chance, as on a good day: a share of 0.1 refuses every tenth load,
    // so the first load fills and, for any share under a half, no refusal follows another.
    private float refusalsOwed;

    public event Action? Loaded;
    public event Action<int>? LoadFailed;
    public event Action? Displayed;
    public event Action<int>? DisplayFailed;
    public event Action? RewardReceived;
    public event Action? Hidden;

    /// <summary>A card leads nowhere, so it cannot be clicked.</summary>
    public event Action? Clicked
    {
        add { }
        remove { }
    }

    public bool IsReady(string unit) => loaded && !settings.FailsToLoad;

    public void Load(string unit)
    {
        if (loaded)
            NextFrame.Post(() => Loaded?.Invoke());
        else if (!loading)
            StartLoading();
    }

    public void Show(string unit, string placement = "") =>
        NextFrame.Post(() =>
        {
            if (IsReady(unit) && !settings.FailsToShow && TryShowCard())
            {
                loaded = false;
                Displayed?.Invoke();
            }
            else
                DisplayFailed?.Invoke(DisplayError);
        });

    private void StartLoading()
    {
        loading = true;
        // Even with no load time the answer comes on a later frame, never inside the call.
        if (settings.LoadSeconds > 0f)
            Global.After(Wait.RealSeconds(settings.LoadSeconds), FinishLoading);
        else
            NextFrame.Post(FinishLoading);
    }

    private void FinishLoading()
    {
        loading = false;
        loaded = !settings.FailsToLoad && !Refuses();
        if (loaded)
            Loaded?.Invoke();
        else
            LoadFailed?.Invoke(NoFillError);
    }

    private bool Refuses()
    {
        refusalsOwed += settings.RefusalShare;
        if (refusalsOwed < 1f)
            return false;
        refusalsOwed -= 1f;
        return true;
    }

    private bool TryShowCard() =>
        AdPlayer.TryShow(AdCard.Build(showings++, rewarded), rewarded ? VideoSeconds : null, OnCardClosed);

    private void OnCardClosed(bool watched)
    {
        if (watched)
            RewardReceived?.Invoke();
        Hidden?.Invoke();
    }
}
