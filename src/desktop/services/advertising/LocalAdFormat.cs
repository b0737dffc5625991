using Brantox.Content.Screens;
using Brantox.Economy;
using Brantox.Engine;

namespace Brantox.Desktop;

/// <summary>Rewarded videos or interstitials that are always ready, unless the settings say otherwise.</summary>
public sealed class LocalAdFormat(bool rewarded) : IAdFormat
{
    private const float VideoSeconds = 3f;
    private const int NoFillError = 204;
    private const int DisplayError = 500;

    private readonly LocalAdSettings settings = LocalAdSettings.Current;
    private int showings;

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

    public bool IsReady(string unit) => !settings.FailsToLoad;

    public void Load(string unit) =>
        NextFrame.Post(() =>
        {
            if (settings.FailsToLoad)
                LoadFailed?.Invoke(NoFillError);
            else
                Loaded?.Invoke();
        });

    public void Show(string unit, string placement = "") =>
        NextFrame.Post(() =>
        {
            if (!settings.FailsToShow && TryShowCard())
                Displayed?.Invoke();
            else
                DisplayFailed?.Invoke(DisplayError);
        });

    private bool TryShowCard() =>
        AdPlayer.TryShow(AdCard.Build(showings++, rewarded), rewarded ? VideoSeconds : null, OnCardClosed);

    private void OnCardClosed(bool watched)
    {
        if (watched)
            RewardReceived?.Invoke();
        Hidden?.Invoke();
    }
}
