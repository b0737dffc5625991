using System.Numerics;
using Brantox.Engine;

namespace Brantox.Vehicles;

/// <summary>The paint chips of every hit in the scene.</summary>
public sealed class PaintEmitter : SprayEmitter
{
    public static PaintEmitter instance = null!;

    /// <summary>Each chip takes a random colour of the gradient.</summary>
    public void Emit(Vector3 position, Quaternion rotation, Vector3 force, Gradient colours)
    {
        effectInstance.StartColor = colours;
        Spray(position, rotation, force);
    }

    protected override void Wake()
    {
        base.Wake();
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null!;
    }
}
