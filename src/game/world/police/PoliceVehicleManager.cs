/*
 * Builds the stock of police cars once, takes cars back after use and reports changes in the
 * number chasing. Wake puts maxPolice inactive cars into vehiclePool, the full list, and onto
 * availableVehicles, the free ones. PoliceVehicle.Reset calls ReturnVehicleToPool, which moves an
 * active car back to the free stack. Update recounts the chasing cars on a timer. Returning and
 * listing cars go through instance, so a manager must have woken first.
 */
using Brantox.Engine;

namespace Brantox.World;

/// <summary>Pools the police cars and counts those in pursuit. It hands out none, so no pursuit ever starts.</summary>
public sealed class PoliceVehicleManager : Component
{
    private const float SecondsBetweenCounts = 0.25f;

    public static PoliceVehicleManager instance = null!;
    public static int maxPolice = 3;
    public static Action<PoliceVehicle>? onAdded;
    public static Action<PoliceVehicle>? onRemoved;
    public static Action? onPursuitChanged;

    private static readonly List<PoliceVehicle> chasingVehicleList = [];

    public readonly List<PoliceVehicle> vehiclePool = [];
    public readonly Stack<PoliceVehicle> availableVehicles = [];
    public readonly HashSet<PoliceVehicle> activeVehicles = [];
    public required SceneObject policePrefab;
    public int pursuingVehicles;

    private int lastPursuingVehicles;
    private float timelastPursuingUpdate;

    public static bool CanSpawn() => false;

    public static PoliceVehicle? SpawnVehicle(Transform xform) => null;

    public static void ReturnVehicleToPool(PoliceVehicle vehicle)
    {
        // RemoveAllVehicles resets free cars too, and without this test they would be pushed onto
        // the stack a second time.
        if (!instance.activeVehicles.Contains(vehicle))
            return;

        vehicle.Owner.SetActive(false);
        instance.availableVehicles.Push(vehicle);
        // Listeners run while the car still has its index and is still in activeVehicles.
        onRemoved?.Invoke(vehicle);
        instance.activeVehicles.Remove(vehicle);
        vehicle.index = -1;
    }

    /// <summary>One shared list, good until the next call.</summary>
    public static List<PoliceVehicle> GetChasingVehicles()
    {
        chasingVehicleList.Clear();
        foreach (PoliceVehicle vehicle in instance.vehiclePool)
        {
            if (vehicle.state == PoliceVehicle.State.Chase)
                chasingVehicleList.Add(vehicle);
        }

        return chasingVehicleList;
    }

    public static int GetAllActiveVehicles(Func<PoliceVehicle, bool> where) => instance.activeVehicles.Count(where);

    public int GetChasingVehicleCount() =>
        vehiclePool.Count(static vehicle => vehicle.state == PoliceVehicle.State.Chase);

    public void RemoveAllVehicles()
    {
        // With both counts at zero Update sees no difference, so clearing the cars raises no
        // onPursuitChanged.
        pursuingVehicles = lastPursuingVehicles = 0;
        foreach (PoliceVehicle vehicle in vehiclePool)
            vehicle.Reset();
    }

    protected override void Wake()
    {
        instance = this;
        for (int i = 0; i < maxPolice; i++)
        {
            PoliceVehicle vehicle = Template.Instantiate(policePrefab).Require<PoliceVehicle>();
            vehiclePool.Add(vehicle);
            availableVehicles.Push(vehicle);
            vehicle.Owner.SetActive(false);
        }
    }

    protected override void OnDestroy()
    {
        // A newer manager may have taken the place already, and must keep it.
        if (instance == this)
            instance = null!;
    }

    protected override void Update()
    {
        // Counts are up to a quarter of a second old, so a chase that starts and ends between two
        // counts goes unreported.
        if (Clock.Time - timelastPursuingUpdate > SecondsBetweenCounts)
        {
            pursuingVehicles = GetChasingVehicleCount();
            timelastPursuingUpdate = Clock.Time;
        }

        if (pursuingVehicles == lastPursuingVehicles)
            return;

        // Stored before the event, so one change is announced once; listeners read the new number
        // from pursuingVehicles.
        lastPursuingVehicles = pursuingVehicles;
        onPursuitChanged?.Invoke();
    }
}
