/*
 * Pairs two independent ad formats with a start-up answer and a settings report, both of which
 * come through NextFrame rather than inside the call.
 */
using Brantox.Content.Screens;
using Brantox.Economy;
using Brantox.Engine;

namespace Brantox.Desktop;

/// <summary>Stands in for the advertising service with cards that the game draws itself.</summary>
public sealed class LocalAdNetwork : IAdNetwork
{
    private string ageRestricted = "unknown";

    public event Action? Initialised;

    /// <summary>
    /// Each format holds its own load state, so a loaded rewarded video does not make an
    /// interstitial ready.
    /// </summary>
    public IAdFormat Rewarded { get; } = new LocalAdFormat(rewarded: true);
    public IAdFormat Interstitial { get; } = new LocalAdFormat(rewarded: false);

    public void SetAgeRestricted(bool restricted) => ageRestricted = restricted ? "yes" : "no";

    /// <summary>
    /// Posted, so a handler added just after this call still hears the event.
    /// </summary>
    public void Initialise(string key) => NextFrame.Post(() => Initialised?.Invoke());

    public void ShowDebugger() =>
        NextFrame.Post(() =>
        {
            (bool failsToLoad, bool failsToShow, float loadSeconds, float refusalShare) = LocalAdSettings.Current;
            string report = string.Join(
                '\n',
                $"Fails to load: {failsToLoad}",
                $"Fails to show: {failsToShow}",
                FormattableString.Invariant($"Loads in: {loadSeconds} s, refusing {refusalShare:P0}"),
                $"Age restricted: {ageRestricted}"
            );
            // With no duration the card stays until closed; if another card already covers the
            // game, TryShow returns false and no report appears.
            AdPlayer.TryShow(AdCard.Notice("Local advertising", report), seconds: null, onClosed: null);
        });
}
