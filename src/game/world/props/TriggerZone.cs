using Brantox.Engine;
using Brantox.Engine.Physics;

namespace Brantox.World;

/// <summary>Turns things entering and leaving its trigger into the callbacks and messages that content gives it.</summary>
public sealed class TriggerZone : Component
{
    /// <summary>A bit for each layer whose colliders count.</summary>
    public int detectionLayer;
    public Action? onEnter;
    public Action? onExit;
    public Action? onOccupied;
    public Action? onVacant;
    public Action? onReset;

    /// <summary>Seconds of game time between a change and its callbacks.</summary>
    public float delay;
    public string[]? onEnterMessages;
    public string[]? onExitMessages;
    public string[]? onOccupiedMessages;
    public string[]? onVacantMessages;

    // A count, not a flag: a car enters with several colliders and leaves with them one by one.
    private readonly Dictionary<SceneObject, int> detectedEntities = [];

    public bool isOccupied => detectedEntities.Count > 0;

    public static void BroadcastMessage(SceneObject target, string[]? messages)
    {
        foreach (string message in messages ?? [])
            target.OrNull()?.SendMessage(message);
    }

    public void Reset() => onReset?.Invoke();

    public void Fire(Action callback)
    {
        if (delay <= 0f)
            callback();
        else
            After(delay, callback);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (EntityOf(other) is not { } entity)
            return;

        bool wasVacant = !isOccupied;
        int colliders = detectedEntities[entity] = detectedEntities.GetValueOrDefault(entity) + 1;
        if (wasVacant)
            Announce(onOccupied, entity, onOccupiedMessages);
        if (colliders == 1)
            Announce(onEnter, entity, onEnterMessages);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (
            EntityOf(other) is not { } entity
            || !detectedEntities.ContainsKey(entity)
            || --detectedEntities[entity] > 0
        )
            return;

        detectedEntities.Remove(entity);
        Announce(onExit, entity, onExitMessages);
        if (!isOccupied)
            Announce(onVacant, entity, onVacantMessages);
    }

    protected override void OnDisable() => detectedEntities.Clear();

    private SceneObject? EntityOf(Collider other) =>
        (detectionLayer & (1 << other.Owner.Layer)) == 0 ? null : other.Body?.Owner ?? other.Owner;

    private void Announce(Action? callbacks, SceneObject entity, string[]? messages) =>
        Fire(() =>
        {
            callbacks?.Invoke();
            BroadcastMessage(entity, messages);
        });
}
