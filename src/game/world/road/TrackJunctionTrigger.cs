/*
 * Leads the road onto one branch of a junction. Wake remembers the section's own path and end
 * node, and OnEnable puts them back, so a pooled section forgets the branch taken last time. The
 * first LateUpdate after that takes a number from TrackBuilder and asks the replay hook about it.
 * When the player enters, the section is pointed at this branch and TrackBuilder goes on from
 * there, unpaused. With recordNoGoZonesOnly set, the entry is noted and reported, but section and
 * road stay as they are.
 */
using Brantox.Engine;
using Brantox.Engine.Physics;
using Brantox.Flow;
using Brantox.Vehicles;

namespace Brantox.World;

/// <summary>Stands across one branch of a junction and leads the road on from it when the player drives in.</summary>
public sealed class TrackJunctionTrigger : Component
{
    public static Func<int, bool>? GetTriggeredInReplay;
    public static Action<int>? SetTriggeredInReplay;

    public required Transform endNode;
    public required Spline mainSpline;
    public TrackSection mySection = null!;
    public string connectingSectionName = "";
    public TrafficSpawner? trafficSpawner;
    public TriggerDespawn? despawnTrigger;
    public bool reconstructTrackOnTrigger;
    public bool reverseTrafficDirection;

    /// <summary>The trigger only notes that it was passed, and leaves the road alone.</summary>
    public bool recordNoGoZonesOnly;
    public SceneObject[] itemsToEnableOnTrigger = [];
    public SceneObject[] itemsToDisableOnTrigger = [];
    public bool triggered;
    public bool visuallyTriggered;
    public int junctionIndex;

    private Spline? startingMainSpline;
    private Transform startingEndNode = null!;
    private bool initialized;

    public void DisableItems(bool val)
    {
        foreach (SceneObject item in itemsToDisableOnTrigger)
            item.SetActive(!val);
        foreach (SceneObject item in itemsToEnableOnTrigger)
            item.SetActive(val);
    }

    public void Reset()
    {
        // The number belongs to the trigger, not the junction: SetupSeedAndRules zeroes the count,
        // so the next two branches to reset get 0 and 1. The replay hooks know a trigger by this
        // number alone.
        junctionIndex = TrackBuilder.instance.junctionCount++;
        triggered = false;
        trafficSpawner?.Reset();
        // False without a replay hook. A recorded passing switches the items at once, yet
        // triggered stays false, so driving in still takes the branch.
        visuallyTriggered = GetTriggeredInReplay?.Invoke(junctionIndex) ?? false;
        if (visuallyTriggered)
            DisableItems(true);
    }

    protected override void Wake()
    {
        mySection = GetComponentInParent<TrackSection>()!;
        startingMainSpline = mySection.mainSplineSection;
        startingEndNode = mySection.endNode;
    }

    protected override void OnEnable()
    {
        initialized = false;
        if (recordNoGoZonesOnly)
            return;

        mySection.mainSplineSection = startingMainSpline;
        mySection.endNode = startingEndNode;
        SetBranchTraffic(true);
    }

    protected override void LateUpdate()
    {
        if (initialized || !TrackBuilder.instance.Exists())
            return;

        Reset();
        initialized = true;
    }

    protected override void OnDisable() => DisableItems(false);

    protected override void OnTriggerEnter(Collider other)
    {
        if (triggered || !IsPlayer(other))
            return;

        if (!recordNoGoZonesOnly)
            TakeBranch();
        triggered = true;
        SetTriggeredInReplay?.Invoke(junctionIndex);
        visuallyTriggered = true;
    }

    // Only the player's car or driver: a body that is neither, such as a train or a loose prop, takes no branch.
    private static bool IsPlayer(Collider other)
    {
        Vehicle player = GameManager.instance.playerVehicle;
        // A collider under a ragdoll is judged by that ragdoll alone, even if a vehicle is above
        // it too.
        return other.GetComponentInParent<Ragdoll>() is { } driver
            ? driver == player.ragdoll
            : other.GetComponentInParent<Vehicle>() == player;
    }

    private void TakeBranch()
    {
        TrackBuilder builder = TrackBuilder.instance;
        SetBranchTraffic(false);
        mySection.endNode = endNode;
        mySection.mainSplineSection = mainSpline;
        mySection.RefreshSpline();
        builder.nextEndNode = endNode;
        // Reconstruct extends from lastSection.endNode, and removing sections does not update
        // lastSection, so both must be set before it. With this section at index 3 of 0 to 5, it
        // removes 5 and 4, then appends a new 4.
        builder.lastSection = mySection;

        if (reverseTrafficDirection)
            GameManager.instance.ChangeTrafficDirection();
        if (reconstructTrackOnTrigger)
            builder.Reconstruct(mySection.activeIndex, connectingSectionName);
        builder.paused = false;
    }

    private void SetBranchTraffic(bool on)
    {
        trafficSpawner?.Enabled = on;
        despawnTrigger?.Owner.SetActive(on);
    }
}
