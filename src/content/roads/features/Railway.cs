/*
 * Builds a railway across the road, with a train that sets off when a vehicle comes near. Build
 * lays the bed and rails on the ground that Crossing levels, then hooks the train and both signals
 * to one TriggerZone over the last 190 m before At. When that zone is occupied, the train departs
 * and the signals activate. The train is timed against a meeting point, while each signal's
 * controller holds its own lamps, arm and bell.
 */
using System.Numerics;
using Brantox.Content.Scenery;
using Brantox.Content.Sounds;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Audio;
using Brantox.Engine.Graphics;
using Brantox.Engine.Physics;
using Brantox.Flow;
using Brantox.UI;
using Brantox.World;

namespace Brantox.Content.Roads;

/// <summary>A level crossing, and the train that races the player to it from the left.</summary>
public sealed class Railway(float at) : Crossing(at, halfWidth: 3.5f)
{
    private const float HalfGauge = 1f;
    private const float SignalDistance = 9f;
    private const float ArmLength = 7f;
    private const float Approach = 190f;

    // The train has taken the leftmost file by the time the player gets there, and no more.
    private const float NoseAtArrival = -8f;

    public override void Build(SectionSite site)
    {
        base.Build(site);
        site.Announce(Notice.Railway, At);
        site.Model(site.Markings, At, 0f, Bed);
        AddRail(site, -HalfGauge);
        AddRail(site, HalfGauge);
        site.Score(ScoreMessageManager.ScoreMessageType.PassTrain, At + HalfWidth);

        // detectionLayer is a bit mask, hence the shift; the bare layer number would select the
        // wrong layers.
        var approach = new TriggerZone { detectionLayer = 1 << GameLayers.Vehicle };
        // Each Add call builds its object as well as supplying the handler, so dropping one of
        // these lines removes the object too. The handlers are attached before the zone is placed.
        approach.onOccupied += AddTrain(site).Depart;
        approach.onOccupied += AddSignal(site, -1).Activate;
        approach.onOccupied += AddSignal(site, 1).Activate;
        site.Trigger(approach, GameLayers.Trigger, new(Approach, 40f, Approach), At - Approach / 2f);
    }

    private TrainRun AddTrain(SectionSite site)
    {
        // The train starts 2 m behind the left portal's mouth, and the quarter turn points it
        // along the track.
        SceneObject train = site.Place(Trains.Build(), At, -Reach - 2f);
        train.Transform.Rotate(Vectors.Up, 90f);
        train.AddComponent(new RigidBody { IsKinematic = true });
        train.With(Loop(Clips.Train, 0.8f), new TimeScalePitch());
        // The run is 144 m plus the train's length plus 4: a nose that starts at -74 ends at 74
        // plus the length, which leaves the tail 2 m beyond the far mouth.
        return train.AddComponent(
            new TrainRun
            {
                meetingPoint = site.Place(new SceneObject("MeetingPoint"), At, NoseAtArrival).Transform,
                runLength = 2f * Reach + Trains.Length + 4f,
            }
        );
    }

    private void AddRail(SectionSite site, float offset)
    {
        var line = new Spline
        {
            Path = new Polyline([new SplinePoint(new(-Reach, 0f, 0f)), new SplinePoint(new(Reach, 0f, 0f))]),
        };
        var steel = new SplineExtrusion
        {
            Profile = [new(-0.12f, 0f), new(-0.08f, 0.13f), new(0.08f, 0.13f), new(0.12f, 0f)],
            Color = Palette.Chrome,
        };
        site.Place(new SceneObject("Rail").With(line, steel), At + offset);
    }

    private void Bed(MeshBuilder mesh)
    {
        Patch(mesh, Palette.Rock, new(-Reach, -HalfWidth), new(Reach, HalfWidth));
        // The 0.05 keeps these strips above the rock at 0.02 and below the rail tops at 0.13.
        for (float x = -Reach; x < Reach; x += 1.8f)
            Patch(mesh, Palette.WoodDark, new(x, -1.8f), new(x + 0.7f, 1.8f), up: 0.05f);
    }

    private CrossingController AddSignal(SectionSite site, int side)
    {
        float s = At - SignalDistance;
        float x = site.Beside(s, side * 1.6f);
        site.Model(site.Structures, s, x, Post);
        site.KeepOut(s - 2f, s + 2f, x - 2f, x + 2f);

        // The arm is built upright, and the sign of side tips it towards the road from either
        // verge. At 80 degrees its 7 m reach about 6.9 m across, and the tip is some 2.5 m up with
        // the pivot at 1.3. It does not play on awake, because the arm must stay up until the
        // signal is activated.
        var swing = new TweenRotation
        {
            to = new(0f, 0f, side * 80f),
            duration = 2f,
            playOnAwake = false,
        };
        SceneObject arm = Arm().With(swing);
        arm.Transform.LocalPosition = new(0f, 1.3f, 0.6f);
        // Both signals are activated together, so just the right-hand one plays its bell.
        var controller = new CrossingController
        {
            light1 = Lamp(-0.8f),
            light2 = Lamp(0.8f),
            rotator = swing,
            bell = Loop(Clips.Bell, 0.5f),
            playSound = side > 0,
        };
        site.Place(
            new SceneObject("Signal")
                .With(arm, controller.light1, controller.light2)
                .With(controller.bell, new TimeScalePitch(), controller),
            s,
            x
        );
        return controller;
    }

    /// <summary>
    /// The sound fades with distance and is silent at 190 m, which is also the length of the
    /// approach zone.
    /// </summary>
    private static AudioSource Loop(AudioClip clip, float volume) =>
        new()
        {
            Clip = clip,
            Volume = volume,
            Loop = true,
            SpatialBlend = 1f,
            Rolloff = Rolloff.ToSilence,
            MinDistance = 12f,
            MaxDistance = 190f,
        };

    private static void Post(MeshBuilder mesh) =>
        mesh.Paint(Palette.White, Finish.Reflective)
            .Cylinder(Vector3.Zero, new(0f, 6.4f, 0f), 0.16f, sides: 6)
            .Mirror(half => half.Beam(new(-1.3f, 5f, -0.2f), new(1.3f, 6.8f, -0.2f), 0.1f, 0.45f))
            .Paint(Palette.Black)
            .Box(new Vector3(0f, 3.8f, -0.2f), new Vector3(3f, 1.4f, 0.3f));

    /// <summary>
    /// Built from the origin upwards, so that rotating the object swings it about its lower end.
    /// Stripe i is centred at (i + 0.5) * 7 / 6, so the first covers 0 to about 1.17 m.
    /// </summary>
    private static SceneObject Arm()
    {
        const int Stripes = 6;
        const float Stripe = ArmLength / Stripes;
        var mesh = new MeshBuilder("Arm");
        for (int i = 0; i < Stripes; i++)
        {
            mesh.Paint(i % 2 == 0 ? Palette.Red : Palette.White, Finish.Reflective)
                .Box(new Vector3(0f, (i + 0.5f) * Stripe, 0f), new Vector3(0.35f, Stripe, 0.15f));
        }

        return mesh.ToObject();
    }

    /// <summary>
    /// The sideways offset is part of the mesh, so both lamps can sit at the signal's origin. Their
    /// fronts at -0.5 stand out from the black box, whose face is at -0.35.
    /// </summary>
    private static SceneObject Lamp(float x)
    {
        SceneObject lamp = new MeshBuilder("Lamp")
            .Paint(Palette.TailLamp, Finish.Glowing)
            .Cylinder(new(x, 3.8f, -0.5f), new(x, 3.8f, 0.1f), 0.55f)
            .ToObject();
        lamp.SetActive(false);
        return lamp;
    }
}
