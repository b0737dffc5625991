using Brantox.Content;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Physics;
using Brantox.Replay;
using Brantox.Services;

namespace Brantox.Desktop;

/// <summary>Starts the engine with the game's content and services, for the program, the tools and the tests alike.</summary>
public static class Launcher
{
    public const string HomeVariable = "BRANTOX_HOME";

    /// <summary>As a player starts the game.</summary>
    public static LaunchOptions ForPlayer { get; } =
        new()
        {
            ProductName = "Brantox",
            Home = Environment.GetEnvironmentVariable(HomeVariable) is { Length: > 0 } home ? home : null,
        };

    /// <summary>A repeatable launch on a simulated calendar, in which an exception in a handler ends the run.</summary>
    public static LaunchOptions Simulated(string home, int seed = 1) =>
        ForPlayer with
        {
            Home = home,
            Strict = true,
            RandomSeed = seed,
            SimulatedUtc = SafeTime.AddMilliseconds(new DateTime(2027, 1, 4, 12, 0, 0, DateTimeKind.Utc), seed),
        };

    /// <summary>Leaves the scene empty: the caller loads one, or builds its own.</summary>
    /// <exception cref="SettingsException">A settings file is malformed.</exception>
    /// <exception cref="GameFilesException">One of the game's own files cannot be used.</exception>
    public static void Start(LaunchOptions options)
    {
        Runtime.Start(options);
        ReadDecodedSettings();
        ReadableLanguage.Choose();
        GameContent.Register();
        ReadSignedCatalogues();
        LocalServices.Install();
        PhysicsWorld.Rehearse();
    }

    // Read now, so that one that fails its signature refuses the start with its reason before any save is read.
    private static void ReadSignedCatalogues() => _ = CostumeDatabase.data;

    // The settings whose texts are decoded into keys and certificates, read now so that a malformed one refuses the
    // start with its reason instead of failing the first save, replay or request.
    private static void ReadDecodedSettings()
    {
        Persist.GetCryptoKey();
        BaseReplay.GetCryptoKey();
        VorbexHttpCert.Init();
        VorbexKey.GetParams();
    }
}
