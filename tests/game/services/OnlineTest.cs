using System.Text.Json.Nodes;
using Brantox.Engine;
using Brantox.Flow;

namespace Brantox.Tests.Services;

/// <summary>An engine with the shell object, whose routines deliver requests, and online settings of the test's own.</summary>
public abstract class OnlineTest : EngineTest
{
    // Real requests finish in real time while simulated frames race ahead, so each frame leaves them a little.
    private const int MillisecondsPerFrame = 2;

    protected OnlineTest() => SceneObject.Create("Shell").AddComponent<Global>();

    /// <summary>Restarts with these members of the "online" settings, and the shell again.</summary>
    protected void UseOnlineSettings(JsonObject online)
    {
        File.WriteAllText(
            Path.Combine(PlayerFiles.Data, Settings.FileName),
            new JsonObject { ["online"] = online }.ToJsonString()
        );
        Relaunch();
        SceneObject.Create("Shell").AddComponent<Global>();
    }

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
