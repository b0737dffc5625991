/*
 * Keeps the links between a transform, its parent and its children, which have to agree in both
 * directions. SetParent refuses cycles, links with or without keeping the world pose, and then
 * tells the transform and its owner. Either way the change goes through Link, which detaches
 * first, marks the pose stale and notifies the new parent. Find walks the same links by name.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace Brantox.Engine;

public partial class Transform
{
    /// <summary>
    /// Null until the first child is linked, which Children shows as an empty span. Copies get
    /// links of their own as their tree is built.
    /// </summary>
    [NotCopied]
    private List<Transform>? children;

    [field: NotCopied]
    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    /// <summary>A live view: copy it before moving or destroying children on the spot.</summary>
    public ReadOnlySpan<Transform> Children => CollectionsMarshal.AsSpan(children);

    public int ChildCount => Children.Length;

    public int SiblingIndex
    {
        get => Parent?.children?.IndexOf(this) ?? 0;
        set
        {
            if (Parent?.children is not { } siblings)
                return;

            // Removing first makes the value the final index: in A, B, C, giving A index 1 yields
            // B, A, C. Clamping to the shortened list lets int.MaxValue mean last.
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Parent.OnChildrenChanged();
        }
    }

    public Transform GetChild(int index) => Children[index];

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>True for the transform itself too.</summary>
    public bool IsChildOf(Transform ancestor) => this == ancestor || Parent?.IsChildOf(ancestor) == true;

    /// <summary>Follows names separated by "/", through inactive objects too; ".." goes up and "" stays here.</summary>
    public Transform? Find(string path)
    {
        Transform? found = this;
        // "../Door" goes to the parent, then to its child Door. Once a step fails, found stays
        // null through the remaining parts.
        foreach (Range part in path.AsSpan().Split('/'))
            found = found?.Step(path.AsSpan(part));
        return found;
    }

    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || IsDestroyed)
            return;
        if (parent?.IsChildOf(this) == true)
            throw new InvalidOperationException($"{this} cannot be put under its own descendant {parent}.");

        // Read before linking, since the move may change the root and OnReparented is told the
        // state from before.
        bool wasInScene = Owner.IsInScene;
        bool survivedLoads = Root.Owner.SurvivesLoads;
        if (keepWorldPose)
            LinkInPlace(parent);
        else
            Link(parent);
        OnParentChanged(keepWorldPose);
        Owner.OnReparented(wasInScene, survivedLoads);
    }

    protected virtual void OnParentChanged(bool keptWorldPose) { }

    /// <summary>A child has come, gone or changed its place among its siblings.</summary>
    protected virtual void OnChildrenChanged() { }

    internal void Unlink()
    {
        Transform? former = Parent;
        // The link is cut on both sides before the notice, so the former parent's handler no
        // longer sees this child.
        Parent = null;
        former?.children?.Remove(this);
        former?.OnChildrenChanged();
    }

    // Only for a tree that is going: the links go both ways, and the poses stay as they were last worked out.
    internal void LetGoOfChildren()
    {
        if (children is null)
            return;
        foreach (Transform child in children)
            child.Parent = null;
        children = null;
    }

    private void Link(Transform? parent)
    {
        Unlink();
        Parent = parent;
        if (parent is not null)
            (parent.children ??= []).Add(this);

        // A pose already worked out came from the former parent. Marking also keeps descendants of
        // a stale transform stale.
        MarkMoved();
        parent?.OnChildrenChanged();
    }

    private void LinkInPlace(Transform? parent)
    {
        (Vector3 position, Quaternion turn, Vector3 scale) = (Position, Rotation, WorldScale);
        // The world pose is read above because from here on it follows the new parent.
        Link(parent);
        SetPositionAndRotation(position, turn);

        Vector3 inherited = parent?.WorldScale ?? Vector3.One;
        // World scale 2 under a parent of 4 becomes local scale 0.5. If the parent is zero on any
        // axis there is no such quotient, and the local scale stays.
        if (inherited.X != 0f && inherited.Y != 0f && inherited.Z != 0f)
            LocalScale = scale / inherited;
    }

    private Transform? Step(ReadOnlySpan<char> name)
    {
        if (name.IsEmpty)
            return this;
        if (name is "..")
            return Parent;

        foreach (Transform child in Children)
        {
            if (name.SequenceEqual(child.Name))
                return child;
        }

        return null;
    }
}
