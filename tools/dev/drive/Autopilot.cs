using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Input;
using Brantox.Flow;
using Brantox.Vehicles;
using Brantox.World;

namespace Brantox.Dev;

/// <summary>Drives with what a player has: the left key, the right key or neither, on what it saw a moment ago.</summary>
/// <param name="collecting">Goes for the power-ups, coins and ramps on the road as well, where it is safe to.</param>
public sealed class Autopilot(bool collecting = false)
{
    private const float ReactionSeconds = 0.2f;
    private const float SecondsBetweenPlans = 0.1f;
    private const float ForesightSeconds = 3.2f;

    // Its feel for the car, found by trial: how fast a held key turns it, and how long it goes on turning.
    private const float DegreesPerKeySecond = 27f;
    private const float SwingSeconds = 0.26f;
    private const float ToleranceDegrees = 1.1f;

    // It steers from where it is about to be, along the road just beyond, closing in on its line as it goes.
    private const float LeadSeconds = 0.3f;
    private const float BendSeconds = 0.55f;
    private const float ClosingSeconds = 0.55f;
    private const float FastestClosing = 9f;

    // What it reckons the car can do sideways, and the gap between centres at which two cars are clear.
    private const float SidewaysSpeed = 5f;
    private const float SidewaysDelay = 0.45f;
    private const float DoubtSeconds = 0.35f;
    private const float SafeGap = 3.1f;
    private const float TouchingGap = 2.2f;

    private static readonly float[] Lines = [-9f, -6f, -3f, 0f, 3f, 6f, 9f];

    private readonly Queue<(double Due, int Steer)> decisions = new();
    private readonly List<(float Seconds, float Line)> threats = [];
    private readonly List<(float Seconds, float Line, float Worth)> prizes = [];
    private bool rampAhead;
    private float line = RoadView.HighwayLane;
    private double nextPlan;

    private static Vehicle Car => GameManager.instance.playerVehicle;

    /// <summary>Steers until the run has come so far or has ended, and lets go of the keys.</summary>
    public static void Drive(Host host, float metres, bool collecting = false)
    {
        var pilot = new Autopilot(collecting);
        Run.Continue(host, metres, pilot.Steer);
        Press(0);
    }

    /// <summary>Call once before each frame.</summary>
    public void Steer()
    {
        double now = Clock.PreciseRealTime;
        if (now >= nextPlan)
        {
            line = ChooseLine();
            nextPlan = now + SecondsBetweenPlans;
        }

        decisions.Enqueue((now + ReactionSeconds, Decide()));
        while (decisions.Peek().Due <= now)
            Press(decisions.Dequeue().Steer);
    }

    private static void Press(int steer)
    {
        Controls.SetKey(Key.A, steer < 0);
        Controls.SetKey(Key.D, steer > 0);
    }

    private int Decide()
    {
        Vector3 position = Car.xForm.Position + Car.rBody.Velocity * LeadSeconds;
        float along = RoadView.Along(position);
        RoadView road = RoadView.At(along);
        Vector3 onLine = road.PointOn(line);
        Vector3 onwards = (RoadView.At(along + Car.magnitude * BendSeconds).PointOn(line) - onLine).Normalized();
        float sideways = Vector3.Dot(onLine - position, road.Right) / ClosingSeconds;
        Vector3 wanted = onwards * Car.magnitude + road.Right * Math.Clamp(sideways, -FastestClosing, FastestClosing);
        float error = Vectors.SignedAngle(Car.xForm.Forward with { Y = 0f }, wanted with { Y = 0f }, Vectors.Up);

        // Allowing for the steering that is already on its way is what keeps a delayed driver from weaving.
        foreach ((_, int steer) in decisions)
            error -= steer * Clock.DeltaTime * DegreesPerKeySecond;
        error -= Car.rBody.AngularVelocity.Y * Maths.RadToDeg * SwingSeconds;
        return Math.Abs(error) < ToleranceDegrees ? 0 : Math.Sign(error);
    }

    private float ChooseLine()
    {
        float along = RoadView.Along(Car.xForm.Position);
        RoadView here = RoadView.At(along);
        RoadView soon = RoadView.At(along + Car.magnitude * 1.5f);
        RoadView later = RoadView.At(along + Car.magnitude * 3f);
        float present = here.LineOf(Car.xForm.Position);
        float widest = Math.Min(Math.Min(here.Lane, soon.Lane), RoadView.HighwayLane) + 3.1f;
        bool divided = here.Median + soon.Median > 0.3f;
        bool dividing = divided || later.Median > 0.3f;
        FindThreats(along);
        FindPrizes(along);

        (float best, float least) = (line, float.MaxValue);
        foreach (float candidate in Lines)
        {
            bool barred = dividing && !(rampAhead && Math.Abs(present) <= 3f);
            if (Math.Abs(candidate) > widest || (barred && candidate == 0f) || (divided && candidate * present < 0f))
                continue;

            float cost =
                Danger(present, candidate)
                - Lure(present, candidate)
                + 0.02f * Math.Abs(candidate - line)
                + 0.004f * Math.Abs(candidate);
            if (cost < least)
                (best, least) = (candidate, cost);
        }

        return best;
    }

    private void FindThreats(float along)
    {
        threats.Clear();
        foreach (VehicleTraffic other in TrafficManager.instance.allVehicles)
        {
            if (!other.active || other.lowLOD)
                continue;

            Vector3 position = other.rBodyXForm.Position;
            Vector3 velocity = other.rBody.Velocity;
            float theirs = RoadView.Along(position);
            RoadView road = RoadView.At(theirs);
            float closing = Math.Max(1f, Car.magnitude - Vector3.Dot(velocity, road.Direction));
            float seconds = (theirs - along) / closing;
            if (seconds * closing < -5f || seconds > ForesightSeconds)
                continue;

            // Only a wreck or a car on a side road goes anywhere but along its lane.
            float drift = other.crashed || other.usesSpawner ? Vector3.Dot(velocity, road.Right) * seconds : 0f;
            threats.Add((Math.Max(0f, seconds), road.LineOf(position) + drift));
        }
    }

    private void FindPrizes(float along)
    {
        prizes.Clear();
        rampAhead = false;
        if (!collecting)
            return;

        foreach (Pickup pickup in Scenes.FindAll<Pickup>())
        {
            Vector3 position = pickup.Transform.Position;
            if (!pickup.collected && SecondsTo(position) is { } seconds)
                prizes.Add((seconds, RoadView.At(RoadView.Along(position)).LineOf(position), 1f));
        }

        // A ramp stands in the median, where it is otherwise no place to drive, and is worth a few pickups.
        foreach (TriggerJumpSpline ramp in Scenes.FindAll<TriggerJumpSpline>())
        {
            if (SecondsTo(ramp.Transform.Position) is { } seconds)
            {
                rampAhead = true;
                prizes.Add((seconds, 0f, 3f));
            }
        }

        float? SecondsTo(Vector3 position)
        {
            float seconds = (RoadView.Along(position) - along) / Math.Max(1f, Car.magnitude);
            return seconds > 0f && seconds < ForesightSeconds ? seconds : null;
        }
    }

    // Worth less than a near thing to avoid, so that it only ever wins a choice between safe lines.
    private float Lure(float present, float candidate)
    {
        float lure = 0f;
        foreach ((float seconds, float theirLine, float worth) in prizes)
        {
            float gap = Math.Abs(theirLine - Reached(present, candidate, seconds));
            lure += 0.3f * worth * Maths.InverseLerp(2.5f, 1f, gap) / (seconds + 0.5f);
        }

        return lure;
    }

    private static float Reached(float present, float candidate, float seconds) =>
        Maths.MoveTowards(present, candidate, SidewaysSpeed * Math.Max(0f, seconds - SidewaysDelay));

    private float Danger(float present, float candidate)
    {
        float danger = 0f;
        foreach ((float seconds, float theirLine) in threats)
        {
            // It cannot be sure just how far across it will be by then.
            float least = Reached(present, candidate, seconds - DoubtSeconds);
            float most = Reached(present, candidate, seconds + DoubtSeconds);
            float gap = Math.Abs(theirLine - Math.Clamp(theirLine, Math.Min(least, most), Math.Max(least, most)));
            danger += Maths.InverseLerp(SafeGap, TouchingGap, gap) / (seconds + 0.5f);
        }

        return danger;
    }
}
