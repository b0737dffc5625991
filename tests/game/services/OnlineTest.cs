using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Brantox.Dev;
using Brantox.Engine;
using Brantox.Flow;

namespace Brantox.Tests.Services;

/// <summary>An engine with the shell object, whose routines deliver requests, and online settings of the test's own.</summary>
public abstract class OnlineTest : EngineTest
{
    // Real requests finish in real time while simulated frames race ahead, so each frame leaves them a little.
    private const int MillisecondsPerFrame = 5;

    protected OnlineTest() => SceneObject.Create("Shell").AddComponent<Global>();

    /// <summary>The private half of the key that the settings of <see cref="UseOnlineSettings"/> check texts with.</summary>
    protected static RSA SigningKey { get; } = RSA.Create(Signing.KeyBits);

    /// <summary>
    /// Restarts with these members of the "online" settings, and the shell again. With <paramref name="testKey"/>
    /// texts are checked with <see cref="SigningKey"/>, which the packaged catalogues do not match.
    /// </summary>
    protected void UseOnlineSettings(JsonObject online, bool testKey = false)
    {
        var settings = new JsonObject { ["online"] = online };
        if (testKey)
            settings["signing"] = new JsonObject { ["exponent"] = "", ["storedModulus"] = "" };
        File.WriteAllText(
            Path.Combine(PlayerFiles.Data, Settings.FileName),
            testKey ? Signing.WithPublicKey(settings.ToJsonString(), SigningKey) : settings.ToJsonString()
        );
        Relaunch();
        SceneObject.Create("Shell").AddComponent<Global>();
    }

    /// <summary>Runs paced frames for so many seconds of the engine's clock, so that requests made meanwhile end meanwhile.</summary>
    protected void RunPacedFor(float seconds) => RunUntil(() => false, seconds);

    /// <summary>Runs paced frames until the condition holds; false if so many seconds of the engine's clock pass first.</summary>
    protected bool RunUntil(Func<bool> condition, float seconds = 15f)
    {
        double end = Clock.PreciseRealTime + seconds;
        while (!condition())
        {
            if (Clock.PreciseRealTime >= end)
                return false;
            Host.RunFrame();
            Thread.Sleep(MillisecondsPerFrame);
        }
        return true;
    }
}
