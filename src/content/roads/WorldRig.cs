using System.Numerics;
using Brantox.Content.Scenery;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Physics;
using Brantox.World;

namespace Brantox.Content.Roads;

/// <summary>The game scene's world: its sun and time of day, road builder, traffic, police and near-miss detector.</summary>
public static class WorldRig
{
    /// <summary>The z at which every road begins, running along +z at height 0.</summary>
    public const float StartZ = -1500f;

    /// <summary>Metres of road that always lie ahead of the player: fog must close within them.</summary>
    public const float SightDistance = 430f;

    // Files of traffic are 6 m apart: passing between two counts as near, and a whole file away does not.
    private static readonly Vector3 NearMissBox = new(7.4f, 4f, 2f);

    /// <summary>Put it after the scene's atmosphere, and keep its place relative to the pick-up manager for good.</summary>
    public static SceneObject Build() =>
        new SceneObject("World").With(TimeOfDay(), Road(), Traffic(), Police(), NearMisses());

    /// <summary>The sun and its controller alone.</summary>
    public static SceneObject TimeOfDay()
    {
        var light = new Light();
        var flare = new Flare
        {
            Distant = true,
            Size = 30f,
            Brightness = 0.5f,
        };
        SceneObject sun = new SceneObject("Sun").With(light, flare);
        var controller = new TimeOfDayController
        {
            timeConfigs = DayPresets.All,
            sunXForm = sun.Transform,
            sunLight = light,
            flare = flare,
        };
        return new SceneObject("TimeOfDay").With(sun).With(controller);
    }

    private static SceneObject Road() =>
        new SceneObject("TrackBuilder").With(
            new TrackBuilder
            {
                baseRules = Rules("MainRules"),
                starterSections = [Rules("StarterFarmland"), Rules("StarterLakeside"), Rules("StarterTown")],
                generalSequences = [Rules("GeneralSequence")],
                startOffset = StartZ,
                trackLength = 2f * SightDistance,
            }
        );

    private static SceneObject Traffic() =>
        new SceneObject("TrafficManager").With(
            new TrafficManager
            {
                parkCurve = new Curve(new CurveKey(0f, 0f, 1.3f, 1.3f), new CurveKey(1f, 1f)),
                parkCurveRotation = Curve.Lines((0f, 0f), (0.25f, 1f), (0.6f, 1f), (1f, 0f)),
                groundCheckMask = 1 << GameLayers.Default,
                vehicleSpawnMask = 1 << GameLayers.TrafficVehicle,
            }
        );

    private static SceneObject Police() =>
        new SceneObject("PoliceManager").With(new PoliceVehicleManager { policePrefab = TrafficCars.Police() });

    private static SceneObject NearMisses() =>
        new SceneObject("PassDetector") { Layer = GameLayers.TriggerTrafficOnly }.With(
            new BoxCollider { IsTrigger = true, Size = NearMissBox },
            new PassDetector()
        );

    private static TextAsset Rules(string name) => Assets.Require<TextAsset>(name);
}
