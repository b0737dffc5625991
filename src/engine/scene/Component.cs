using System.Diagnostics.CodeAnalysis;

namespace Brantox.Engine;

/// <summary>A piece of behaviour on a scene object, driven through the handlers it overrides.</summary>
public abstract partial class Component : IDestroyable
{
    private bool enabled = true;

    [NotCopied]
    private Life life;

    private enum Life : byte
    {
        Asleep,
        Waking,
        Awake,
        Destroying,
        Destroyed,
    }

    [field: NotCopied]
    public SceneObject Owner { get; internal set; } = null!;

    public Transform Transform => Owner.Transform;

    public string Name => Owner.Name;

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            // Object initialisers set this before the component has an owner.
            if (Owner is null)
                return;
            Owner.MarkPartsChanged();
            Refresh();
        }
    }

    /// <summary>True from <see cref="OnEnable"/> to <see cref="OnDisable"/>.</summary>
    [field: NotCopied]
    public bool IsRunning { get; private set; }

    public bool IsDestroyed => life == Life.Destroyed;

    [field: NotCopied]
    internal Schedule.Ticket Ticket { get; } = new();

    /// <summary>Routines remember this number and end when it moves on.</summary>
    [field: NotCopied]
    internal int RoutineGeneration { get; private set; }

    public T? GetComponent<T>()
        where T : class => Owner.GetComponent<T>();

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component)
        where T : class => Owner.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => Owner.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => Owner.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => Owner.GetComponentInParent<T>();

    /// <inheritdoc cref="SceneObject.Require{T}(string)"/>
    public T Require<T>(string path = "")
        where T : class => Owner.Require<T>(path);

    /// <summary>Runs the steps to their first wait at once. On an inactive object nothing runs.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Routines.Start(this, steps);

    public void StopAllRoutines() => RoutineGeneration++;

    /// <summary>Calls back after so many seconds of game time, unless the object is deactivated first.</summary>
    public Routine After(float seconds, Action callback) =>
        StartRoutine(Routines.Then(Wait.Seconds(seconds), callback));

    /// <summary>Removes this component, not its object, at the end of the frame.</summary>
    public void Destroy() => Destruction.Queue(this);

    public void DestroyNow()
    {
        if (life >= Life.Destroying)
            return;

        Switch(on: false);
        Dismantle();
        Owner.Detach(this);
    }

    public override string ToString() => $"{GetType().Name} on {Owner?.Path}";

    /// <summary>Once, when the object is first active, whether or not the component is enabled.</summary>
    protected virtual void Wake() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first update of any kind.</summary>
    protected virtual void Start() { }

    protected virtual void FixedUpdate() { }

    protected virtual void Update() { }

    protected virtual void LateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that has woken.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnApplicationPause(bool paused) { }

    protected virtual void OnApplicationQuit() { }

    /// <summary>Wakes, enables or disables the component to match its own and its object's switches.</summary>
    internal void Refresh()
    {
        if (life == Life.Asleep && Owner.ActiveInHierarchy)
        {
            life = Life.Waking;
            Run(Handler.Wake);
            if (life == Life.Waking)
                life = Life.Awake;
        }

        if (life == Life.Awake)
            Switch(on: enabled && Owner.ActiveInHierarchy);
    }

    internal void Dismantle()
    {
        if (life >= Life.Destroying)
            return;

        bool hasWoken = life != Life.Asleep;
        life = Life.Destroying;
        if (hasWoken)
            Run(Handler.Destroy);
        life = Life.Destroyed;
        StopAllRoutines();
    }

    internal void Run(Handler handler)
    {
        try
        {
            Dispatch(handler);
        }
        catch (Exception failure) when (Runtime.Survives)
        {
            Log.Exception(failure, ToString());
        }
    }

    private void Switch(bool on)
    {
        if (on == IsRunning)
            return;

        IsRunning = on;
        if (on)
            Schedule.Add(this);
        else
            Schedule.Remove(this);
        Run(on ? Handler.Enable : Handler.Disable);
    }

    private void Dispatch(Handler handler)
    {
        switch (handler)
        {
            case Handler.FixedUpdate:
                FixedUpdate();
                break;
            case Handler.Update:
                Update();
                break;
            case Handler.LateUpdate:
                LateUpdate();
                break;
            case Handler.Start:
                Start();
                break;
            case Handler.Wake:
                Wake();
                break;
            case Handler.Enable:
                OnEnable();
                break;
            case Handler.Disable:
                OnDisable();
                break;
            case Handler.Destroy:
                OnDestroy();
                break;
            case Handler.Pause or Handler.Resume:
                OnApplicationPause(handler == Handler.Pause);
                break;
            case Handler.Quit:
                OnApplicationQuit();
                break;
        }
    }
}
