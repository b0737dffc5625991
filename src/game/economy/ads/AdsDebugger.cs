/*
 * Shows the texts left in its static fields, rewritten each frame once getText is set. Whether it
 * is wanted is static too, so Activate works even before the overlay has woken: OnEnable applies
 * the choice later through Initialise.
 */
using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.Economy;

/// <summary>The testers' overlay with the last interstitial's fate and the pacing counters.</summary>
public sealed class AdsDebugger : Component
{
    public static AdsDebugger? instance;
    public static Func<string>? getText;
    public static string lastError = "";
    public static string lastInterResult = "";

    private static bool debugMode;

    private Text text = null!;

    public static void Activate() => SetDebugMode(true);

    public static void DeActivate() => SetDebugMode(false);

    protected override void Wake() => (instance, text) = (this, Require<Text>("Text"));

    protected override void OnEnable() => Initialise();

    protected override void Update()
    {
        if (getText is not null)
            text.Value = $"{lastInterResult}\n{lastError}\n\n{getText()}";
    }

    protected override void OnDestroy()
    {
        // An overlay destroyed after another has woken must not clear the newer one's reference.
        if (instance == this)
            instance = null;
    }

    private static void SetDebugMode(bool on)
    {
        debugMode = on;
        instance?.Initialise();
    }

    private void Initialise()
    {
        // Switching the object off leaves instance set, so a later Activate can still reach it.
        Owner.SetActive(debugMode);
        text.Owner.SetActive(true);
    }
}
