using System.Numerics;

namespace Brantox.Engine;

/// <summary>A scene object's pose and its place in the tree. The world pose is worked out when it is asked for.</summary>
public partial class Transform : IDestroyable
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    [NotCopied]
    private Matrix4x4 localToWorld;

    [NotCopied]
    private Quaternion rotation;

    // Whenever this is set it is set on all descendants too, so marking can stop at the first stale one.
    [NotCopied]
    private bool stale = true;

    /// <summary>
    /// The world pose has changed since it was last read, here or in a parent. Raised in the middle of the change, so
    /// a listener only takes note; it hears nothing more until it has read the pose again.
    /// </summary>
    [field: NotCopied]
    public event Action? Moved;

    [field: NotCopied]
    public SceneObject Owner { get; internal set; } = null!;

    public string Name => Owner.Name;

    public bool IsDestroyed => Owner.IsDestroyed;

    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkMoved();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value.Normalized();
            MarkMoved();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkMoved();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => localRotation.ToEuler();
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            Resolve();
            return rotation;
        }
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotation.ToEuler();
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>The product of the scales down to here; exact unless a stretched parent has a turned child.</summary>
    public Vector3 WorldScale => Parent is null ? localScale : Parent.WorldScale * localScale;

    public Vector3 Right => Rotation * Vector3.UnitX;

    public Vector3 Up => Rotation * Vector3.UnitY;

    public Vector3 Forward
    {
        get => Rotation * Vector3.UnitZ;
        set => Rotation = Rotations.Look(value);
    }

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            Resolve();
            return ref localToWorld;
        }
    }

    /// <summary>All zeros while a scale is zero.</summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out Matrix4x4 inverse) ? inverse : default;

    public void SetPositionAndRotation(Vector3 position, Quaternion worldRotation)
    {
        Position = position;
        Rotation = worldRotation;
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>Only turns.</summary>
    public Vector3 TransformDirection(Vector3 local) => Rotation * local;

    // Subtracting first keeps the precision that a full inverse loses far from the origin.
    public Vector3 InverseTransformPoint(Vector3 world) => InverseTransformVector(world - Position);

    public Vector3 InverseTransformVector(Vector3 world) => Vector3.TransformNormal(world, WorldToLocal);

    public Vector3 InverseTransformDirection(Vector3 world) => Quaternion.Conjugate(Rotation) * world;

    /// <summary>Turns about the object's own axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation *= Rotations.Euler(eulerDegrees);

    /// <inheritdoc cref="Rotate(Vector3)"/>
    public void Rotate(Vector3 localAxis, float degrees) => LocalRotation *= Rotations.AngleAxis(degrees, localAxis);

    public void RotateAround(Vector3 point, Vector3 worldAxis, float degrees)
    {
        Quaternion turn = Rotations.AngleAxis(degrees, worldAxis);
        SetPositionAndRotation(point + turn * (Position - point), turn * Rotation);
    }

    public void LookAt(Vector3 point) => LookAt(point, Vector3.UnitY);

    public void LookAt(Vector3 point, Vector3 up) => Rotation = Rotations.Look(point - Position, up);

    public override string ToString() => Owner.Path;

    protected void MarkMoved()
    {
        if (stale)
            return;

        stale = true;
        Moved?.Invoke();
        foreach (Transform child in Children)
            child.MarkMoved();
    }

    private void Resolve()
    {
        if (!stale)
            return;

        Matrix4x4 local = Matrices.Compose(LocalPosition, localRotation, localScale);
        localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
        rotation = Parent is null ? localRotation : Parent.rotation * localRotation;
        stale = false;
    }
}
