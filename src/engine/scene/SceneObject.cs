namespace Brantox.Engine;

/// <summary>
/// A named node of a scene: a transform and its components. One made with <c>new</c> is detached and asleep, which is
/// how templates and scenes are put together; it comes alive when it is put under a live object or into the scene.
/// </summary>
public sealed partial class SceneObject : IDestroyable
{
    // Shared by nested activations as a stack, so that switching objects on and off allocates nothing.
    private static readonly List<Component> Affected = [];

    private bool destroying;

    public SceneObject(string name, Transform? transform = null)
    {
        Name = name;
        Transform = transform ?? new Transform();
        Transform.Owner = this;
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>0 to 31: what it collides with and which cameras draw it.</summary>
    public int Layer
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            foreach (Component component in components)
                (component as IPlacementListener)?.OnLayerChanged();
        }
    }

    public Transform Transform { get; }

    public SceneObject? Parent => Transform.Parent?.Owner;

    /// <summary>The object's own switch, whatever its parents say.</summary>
    public bool ActiveSelf { get; private set; } = true;

    public bool ActiveInHierarchy { get; private set; }

    /// <summary>False for templates and for what is still being put together.</summary>
    public bool IsInScene => Transform.Root.Owner.IsSceneRoot;

    public bool IsDestroyed { get; private set; }

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    internal bool IsSceneRoot { get; set; }

    internal bool SurvivesLoads { get; private set; }

    /// <summary>Makes a live object, in the scene or under <paramref name="parent"/>.</summary>
    public static SceneObject Create(string name, Transform? parent = null)
    {
        var created = new SceneObject(name);
        if (parent is null)
            Scenes.Add(created);
        else
            created.Transform.SetParent(parent, keepWorldPose: false);
        return created;
    }

    public void SetActive(bool active)
    {
        if (ActiveSelf == active)
            return;

        ActiveSelf = active;
        MarkPartsChanged();
        RefreshActivity();
    }

    /// <summary>Puts children under this object, keeping their local poses, and answers this object.</summary>
    public SceneObject With(params ReadOnlySpan<SceneObject> children)
    {
        foreach (SceneObject child in children)
            child.Transform.SetParent(Transform, keepWorldPose: false);
        return this;
    }

    /// <summary>Adds components and answers this object.</summary>
    public SceneObject With(params ReadOnlySpan<Component> added)
    {
        foreach (Component component in added)
            AddComponent(component);
        return this;
    }

    /// <summary>For a waking component that needs the rest of its tree awake now, rather than after it.</summary>
    public void WakeTree()
    {
        foreach (Component component in GetComponentsInChildren<Component>())
            component.Refresh();
    }

    /// <summary>Lets the whole tree that this object is in outlive scene loads.</summary>
    public void KeepAcrossLoads() => Transform.Root.Owner.SurvivesLoads = true;

    /// <summary>Destroys the object and its children at the end of the frame, or after so much game time.</summary>
    public void Destroy(float afterSeconds = 0f) => Destruction.Queue(this, afterSeconds);

    public void DestroyNow()
    {
        if (destroying)
            return;

        destroying = true;
        RefreshActivity();
        Dismantle();
        Transform.Unlink();
        Scenes.Remove(this);
    }

    public override string ToString() => Path;

    internal static void RefreshActivity(ReadOnlySpan<SceneObject> trees)
    {
        // All flags first, so that a waking component finds the rest of its tree already active.
        int first = Affected.Count;
        foreach (SceneObject tree in trees)
            tree.PassDownActivity(tree.Parent?.ActiveInHierarchy ?? tree.IsSceneRoot);

        int end = Affected.Count;
        try
        {
            for (int i = first; i < end; i++)
                Affected[i].Refresh();
        }
        finally
        {
            Affected.RemoveRange(first, end - first);
        }
    }

    internal void RefreshActivity() => RefreshActivity([this]);

    internal void OnReparented(bool wasInScene, bool survivedLoads)
    {
        SurvivesLoads = Parent is null && survivedLoads;
        if (Parent is not null)
            Scenes.Remove(this);
        else if (wasInScene)
            Scenes.Enlist(this);

        RefreshActivity();
        if (wasInScene)
            AnnounceNewAncestry();
    }

    private void AnnounceNewAncestry()
    {
        for (int i = 0; i < components.Count; i++)
            (components[i] as IPlacementListener)?.OnAncestryChanged();
        for (int i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).Owner.AnnounceNewAncestry();
    }

    private void PassDownActivity(bool parentActive)
    {
        bool active = parentActive && ActiveSelf && !destroying;
        if (active == ActiveInHierarchy)
            return;

        ActiveInHierarchy = active;
        foreach (Component component in components)
        {
            Affected.Add(component);
            if (!active)
                component.StopAllRoutines();
        }

        foreach (Transform child in Transform.Children)
            child.Owner.PassDownActivity(active);
    }

    private void Dismantle()
    {
        destroying = true;
        foreach (Component component in components.ToArray())
            component.Dismantle();
        foreach (Transform child in Transform.Children.ToArray())
        {
            // A destroy handler may have rescued the child by moving it elsewhere.
            if (child.Parent == Transform)
                child.Owner.Dismantle();
        }

        // Whatever still holds one destroyed object, a static field or a handler, would otherwise hold its whole tree.
        Transform.LetGoOfChildren();
        IsDestroyed = true;
    }
}
