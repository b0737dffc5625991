using Brantox.Engine;
using Brantox.World;

namespace Brantox.Vehicles;

/// <summary>Pools the road's items and draws their kinds from the world's seed.</summary>
public sealed class PickupManager : Component, ISeedable
{
    public static PickupManager instance = null!;

    /// <summary>Asked before each choice for a kind to force; a negative answer forces none.</summary>
    public static Func<int>? onHandlePercentilesBefore;

    /// <summary>Told each kind that was chosen without being forced.</summary>
    public static Action<int>? onHandlePercentilesAfter;

    /// <summary>One entry for each kind, in their order from the coin on.</summary>
    public required PickupSpawnInfo[] pickups;

    private readonly List<List<Pickup>> pickupPool = [];
    private float[] noSpawnTimers = null!;
    private Transform poolParent = null!;

    public event Action<SeededRandom>? OnGenerateSeed;

    public SeededRandom Rng { get; private set; } = new(0);

    public int Seed { get; private set; }

    public void SeedRNG(SeededRandom random)
    {
        Seed = random.Next();
        Rng = new SeededRandom(Seed);
        OnGenerateSeed?.Invoke(Rng);
    }

    /// <summary>Chooses an item, which the caller places and activates.</summary>
    public Pickup GetPickup(Pickup.PickupType pickupType)
    {
        int forced = onHandlePercentilesBefore?.Invoke() ?? -1;
        Pickup.PickupType wanted = forced < 0 ? pickupType : (Pickup.PickupType)forced;
        int entry = wanted == Pickup.PickupType.Random ? DrawEntry() : EntryOf(wanted);

        Pickup item = pickupPool[entry].Find(static pooled => !pooled.isActive) ?? AddItem(entry);
        if (forced < 0)
            onHandlePercentilesAfter?.Invoke((int)item.pickupType);
        return item;
    }

    public void ReturnPickup(Pickup pickup)
    {
        pickup.pickupSpawner?.pickup = null;
        pickup.pickupSpawner = null;
        pickup.collected = false;
        pickup.isActive = false;
        pickup.activeSection = null;
        pickup.Owner.SetActive(false);
    }

    public void ReturnPickupsInSection(int sectionIndex)
    {
        foreach (List<Pickup> pool in pickupPool)
        {
            foreach (Pickup item in pool)
            {
                if (item.activeSection?.activeIndex == sectionIndex)
                    ReturnPickup(item);
            }
        }
    }

    /// <summary>Keeps a kind out of the random draw for some more seconds.</summary>
    public void BlockKind(Pickup.PickupType kind, float seconds) => noSpawnTimers[EntryOf(kind)] += seconds;

    protected override void Wake()
    {
        instance = this;
        noSpawnTimers = new float[pickups.Length];
        poolParent = SceneObject.Create("PickupPool", Transform).Transform;
        for (int entry = 0; entry < pickups.Length; entry++)
        {
            pickupPool.Add([]);
            Pickup first = AddItem(entry);
            while (pickupPool[entry].Count < first.poolInstances)
                AddItem(entry);
        }
    }

    protected override void OnEnable() => TrackBuilder.OnGenerateSeed += SeedRNG;

    protected override void OnDisable() => TrackBuilder.OnGenerateSeed -= SeedRNG;

    protected override void Update()
    {
        for (int i = 0; i < noSpawnTimers.Length; i++)
            noSpawnTimers[i] = MathF.Max(0f, noSpawnTimers[i] - Clock.DeltaTime);
    }

    private static int EntryOf(Pickup.PickupType kind) => kind - Pickup.PickupType.Coin;

    // A small repair stands in for a kind that is at its limit or blocked.
    private int DrawEntry()
    {
        int fallback = EntryOf(Pickup.PickupType.SmallRepair);
        if (!Array.Exists(pickups, static info => info.isEnabled))
            return fallback;

        int entry;
        do entry = Rng.Next(0, pickups.Length);
        while (!pickups[entry].isEnabled);

        return pickups[entry].spawnLimit > CountOnRoad(entry) && noSpawnTimers[entry] <= 0f ? entry : fallback;
    }

    private int CountOnRoad(int entry)
    {
        int count = 0;
        foreach (Pickup item in pickupPool[entry])
            count += item.isActive ? 1 : 0;
        return count;
    }

    private Pickup AddItem(int entry)
    {
        SceneObject copy = Template.Instantiate(pickups[entry].pickupPrefab, poolParent);
        Pickup item = copy.Require<Pickup>();
        copy.SetActive(false);
        copy.Name = $"{item.pickupType}({pickupPool[entry].Count})";
        pickupPool[entry].Add(item);
        return item;
    }
}
