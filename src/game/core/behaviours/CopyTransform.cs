using System.Numerics;
using Brantox.Engine;

namespace Brantox.Core;

/// <summary>Follows another object's pose. Without a target it keeps looking for one by name.</summary>
public sealed class CopyTransform : Component
{
    public Transform? target;
    public string targetName = "";

    /// <summary>In world axes: it does not turn with the target.</summary>
    public Vector3 offset;
    public bool copyRotation = true;
    public bool copyPosition = true;

    protected override void Start() => FindMissingTarget();

    protected override void LateUpdate()
    {
        if (!target.Exists())
        {
            FindMissingTarget();
            return;
        }

        if (copyPosition)
            Transform.Position = target.Position + offset;
        if (copyRotation)
            Transform.Rotation = target.Rotation;
    }

    private void FindMissingTarget()
    {
        if (!target.Exists() && targetName.Length > 0)
            target = Scenes.Find(targetName)?.Transform;
    }
}
