namespace Brantox.Economy;

/// <summary>The advertising mediation service. It raises every event on the main thread, never inside a call.</summary>
public interface IAdNetwork
{
    event Action? Initialised;

    IAdFormat Rewarded { get; }
    IAdFormat Interstitial { get; }

    void SetAgeRestricted(bool restricted);

    void Initialise(string key);

    void ShowDebugger();
}
