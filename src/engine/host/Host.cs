using Brantox.Engine.Input;
using Brantox.Engine.Interface;
using Brantox.Engine.Physics;

namespace Brantox.Engine;

/// <summary>What runs the engine: it measures time, delivers input and draws. The order of a frame is here.</summary>
public abstract class Host
{
    public void RunFrame()
    {
        Clock.BeginFrame(BeginFrame());
        Controls.BeginFrame(Clock.RealDeltaTime);
        Scenes.AdvanceLoads();
        NextFrame.Deliver();
        Schedule.StartNewcomers();

        while (Clock.NextStep())
            RunStep();
        Simulation.Current.ShowPoses(Clock.StepFraction);

        EventSystem.ProcessFrame();
        Schedule.Run(Handler.Update);
        Routines.Resume(WaitKind.Frame);
        Schedule.Run(Handler.LateUpdate);
        Canvases.LayOut();
        Draw();

        Routines.Resume(WaitKind.EndOfFrame);
        Destruction.Flush();
        Preferences.Save();
    }

    /// <summary>Runs frames until so much real time has passed on the engine's clock.</summary>
    public void RunFor(float seconds)
    {
        double end = Clock.PreciseRealTime + seconds - 1e-4;
        while (Clock.PreciseRealTime < end)
            RunFrame();
    }

    /// <summary>Runs frames until the condition holds, and answers false when it does not in time.</summary>
    public bool RunUntil(Func<bool> condition, float timeoutSeconds)
    {
        double end = Clock.PreciseRealTime + timeoutSeconds;
        while (!condition())
        {
            if (Clock.PreciseRealTime >= end)
                return false;
            RunFrame();
        }

        return true;
    }

    /// <summary>Takes in the outside world and answers the real seconds since the last frame.</summary>
    protected abstract float BeginFrame();

    protected virtual void Draw() { }

    private static void RunStep()
    {
        Simulation.Current.ShowPoses(1f);
        Schedule.Run(Handler.FixedUpdate);
        Simulation.Current.Step(Clock.FixedDeltaTime);
        Routines.Resume(WaitKind.FixedStep);
    }
}
