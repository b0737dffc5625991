/*
 * Catches cars that enter a trigger while the light is red and parks each in the next slot. Wake
 * records the slots' authored sideways offsets, and OnEnable subscribes to the section's seeding.
 * The first seeding after enabling draws a side and shifts the slots to match; disabling clears
 * the slot count and the chosen side for the next use.
 */
using Brantox.Engine;
using Brantox.Engine.Physics;

namespace Brantox.World;

/// <summary>At a red light, parks the cars that enter it in a queue of slots, on a side drawn from the section's seed.</summary>
public sealed class TriggerStopTrafficVehicle : Component, ISeedable
{
    private const float QueueOffset = 3f;
    private const int SlotsInFirstQueue = 5;

    public required Transform[] parkingSlots;
    public TrafficManager.LaneType lane = TrafficManager.LaneType.Right;

    /// <summary>Only cars that travel this way are stopped.</summary>
    public VehicleTraffic.Direction direction;
    public bool full;

    private TrackSection section = null!;
    private float[] defaultOffsets = [];
    private int slotIndex;
    private bool sideSelected;

    public event Action<SeededRandom>? OnGenerateSeed;

    public SeededRandom? Rng { get; private set; }

    public int Seed { get; private set; }

    public void SeedRNG(SeededRandom random)
    {
        ResetToDefaultOffset();
        // Drawn before the early return below, so the parent's sequence advances equally whether
        // or not a side is already chosen.
        Seed = random.Next();
        Rng = new SeededRandom(Seed);
        OnGenerateSeed?.Invoke(Rng);
        if (sideSelected)
            return;

        sideSelected = true;
        lane = Rng.Next(0, 2) == 0 ? TrafficManager.LaneType.Left : TrafficManager.LaneType.Right;
        // Drawing Left puts slots 0 to 4 at x = 3 and later ones at x = -3; Right mirrors this.
        float first = lane == TrafficManager.LaneType.Left ? QueueOffset : -QueueOffset;
        for (int i = 0; i < parkingSlots.Length; i++)
            SetOffset(i, i < SlotsInFirstQueue ? first : -first);
    }

    public void ResetToDefaultOffset()
    {
        for (int i = 0; i < parkingSlots.Length; i++)
            SetOffset(i, defaultOffsets[i]);
    }

    protected override void Wake()
    {
        section = GetComponentInParent<TrackSection>()!;
        // SetOffset overwrites X, so the authored values are copied first, one for each slot.
        defaultOffsets = [.. parkingSlots.Select(slot => slot.LocalPosition.X)];
    }

    protected override void OnEnable() => section.OnGenerateSeed += SeedRNG;

    protected override void OnDisable()
    {
        slotIndex = 0;
        full = sideSelected = false;
        section.OnGenerateSeed -= SeedRNG;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (
            other.GetComponentInParent<VehicleTraffic>() is not { active: true, parking: false } car
            || car.currentDirection != direction
            || !IntersectionController.RedLight()
        )
            return;

        // Slots fill in array order and are not given back until OnDisable. The first car to find
        // none left sets full, not the car that takes the last one.
        if (slotIndex == parkingSlots.Length)
        {
            full = true;
            return;
        }

        Transform slot = parkingSlots[slotIndex];
        // Positive Z is ahead of the slot. Returning before the increment keeps the slot for the
        // next car.
        bool seenPastSlot = !car.lowLOD && slot.InverseTransformPoint(car.rBodyXForm.Position).Z > 0f;
        if (seenPastSlot || car.crashed)
            return;

        car.laneIndex = lane == TrafficManager.LaneType.Right ? 1 : 0;
        car.Park(slot);
        slotIndex++;
    }

    private void SetOffset(int slot, float x) =>
        parkingSlots[slot].LocalPosition = parkingSlots[slot].LocalPosition with { X = x };
}
