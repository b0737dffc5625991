using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Physics;
using Brantox.Flow;
using Brantox.Vehicles;

namespace Brantox.World;

/// <summary>Shows a crossroads' lights, and lets the cross traffic go when the player comes up to a red one.</summary>
public sealed class IntersectionController : Component
{
    private const float BeginnersGreenMetres = 2000f;

    public List<TrafficSpawner> trafficSpawners = [];
    public SceneObject[] redLights = [];
    public SceneObject[] greenLights = [];
    public SceneObject[] triggeredObjects = [];
    public bool disableOnStart = true;
    public bool triggered;

    /// <summary>Every light is red, except early in the runs of a player who has only one vehicle.</summary>
    public static bool RedLight() =>
        GameManager.instance.Exists()
        && (GameManager.instance.distanceTravelled > BeginnersGreenMetres || GameData.GetVehiclesAvailable.Count > 1);

    public void UpdateState()
    {
        if (disableOnStart)
            SetCrossTraffic(false);
        ShowLights(RedLight());
    }

    protected override void Wake()
    {
        // Seeding comes after enabling and arms a spawner again.
        foreach (TrafficSpawner spawner in trafficSpawners)
            spawner.OnGenerateSeed += _ => spawner.spawning = triggered || !disableOnStart;
    }

    protected override void OnEnable()
    {
        triggered = false;
        UpdateState();
    }

    protected override void Start()
    {
        // A player who has already driven up to the red light keeps the cross traffic going.
        if (!triggered)
            UpdateState();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (triggered || !RedLight() || !GameManager.instance.gameReady)
            return;
        if (other.GetComponentInParent<Vehicle>() is { isPlayer: false })
            return;

        triggered = true;
        SetCrossTraffic(true);
        ShowLights(true);
    }

    private void SetCrossTraffic(bool on)
    {
        foreach (TrafficSpawner spawner in trafficSpawners)
            spawner.spawning = on;
        SetActive(triggeredObjects, on);
    }

    private void ShowLights(bool red)
    {
        SetActive(redLights, red);
        SetActive(greenLights, !red);
    }

    private static void SetActive(SceneObject[] objects, bool active)
    {
        foreach (SceneObject each in objects)
            each.SetActive(active);
    }
}
