/*
 * Takes the place of the advertising network in a launched game, so that a test decides when an ad
 * loads, shows, pays out or fails. Construction registers the object with Platform, builds a
 * Global object carrying AdMediation, runs one frame and then raises Initialised. From there a
 * test sets Ready, reads Loads and calls Raise on Videos or Interstitials. The launched game
 * belongs to this object and is disposed with it.
 */
using Brantox.Economy;
using Brantox.Engine;
using Brantox.Flow;

namespace Brantox.Tests.Economy;

/// <summary>A started advertising service that does only what a test tells it to, for an isolated test.</summary>
public sealed class ScriptedAds : IAdNetwork, IDisposable
{
    private readonly LaunchedGame game = new();

    public ScriptedAds()
    {
        // Registered before AdMediation is created, so that the component can find this network
        // from its first moment.
        Platform.Provide<IAdNetwork>(this);
        AdMediation.rewardedAdUnitId = InterstitialAd.interstitialAdUnitId = "unit";
        SceneObject.Create("Global").With(new Global(), new AdMediation());
        // An event raised without handlers is lost, so the new components get a frame before
        // Initialised is raised.
        Host.RunFrame();
        Initialised?.Invoke();
    }

    public event Action? Initialised;

    public HeadlessHost Host => game.Host;
    public Format Videos { get; } = new();
    public Format Interstitials { get; } = new();

    IAdFormat IAdNetwork.Rewarded => Videos;
    IAdFormat IAdNetwork.Interstitial => Interstitials;

    public void SetAgeRestricted(bool restricted) { }

    public void Initialise(string key) { }

    public void ShowDebugger() { }

    public void Dispose() => game.Dispose();

    public sealed class Format : IAdFormat
    {
        public event Action? Loaded;
        public event Action<int>? LoadFailed;
        public event Action? Displayed;
        public event Action<int>? DisplayFailed;
        public event Action? Clicked;
        public event Action? RewardReceived;
        public event Action? Hidden;

        public bool Ready { get; set; } = true;
        public int Loads { get; private set; }

        /// <summary>
        /// Counts the request and leaves it unanswered until the test raises "loaded" or
        /// "unloadable".
        /// </summary>
        public void Load(string unit) => Loads++;

        public bool IsReady(string unit) => Ready;

        public void Show(string unit, string placement = "") { }

        /// <summary>
        /// The switch picks a delegate and the call behind it runs it. An event without handlers
        /// gives null and does nothing, while an unknown name throws, so a misspelt one fails the
        /// test.
        /// </summary>
        public void Raise(string what) =>
            (
                what switch
                {
                    "loaded" => Loaded,
                    "unloadable" => () => LoadFailed?.Invoke(2),
                    "display" => Displayed,
                    "undisplayable" => () => DisplayFailed?.Invoke(3),
                    "click" => Clicked,
                    "reward" => RewardReceived,
                    "hide" => Hidden,
                    _ => throw new ArgumentException(what),
                }
            )?.Invoke();
    }
}
