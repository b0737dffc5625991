using System.Numerics;
using Brantox.Engine;

namespace Brantox.Core;

/// <summary>Spins its object about its own axes. Speeds are in degrees a second.</summary>
public sealed class Rotator : Component
{
    public bool useUnscaledTime;
    public float xRotationSpeed;
    public float yRotationSpeed;
    public float zRotationSpeed;
    public bool randomStartX;
    public bool randomStartY;
    public bool randomStartZ;

    protected override void Start()
    {
        if (randomStartX)
            TurnAtRandom(Vectors.Right);
        if (randomStartY)
            TurnAtRandom(Vectors.Up);
        if (randomStartZ)
            TurnAtRandom(Vectors.Forward);
    }

    protected override void Update()
    {
        // The frame's own time: the clock keeps no smoothed one, and capped frames barely vary.
        float seconds = useUnscaledTime ? Clock.RealDeltaTime : Clock.DeltaTime;
        Transform.Rotate(new Vector3(xRotationSpeed, yRotationSpeed, zRotationSpeed) * seconds);
    }

    private void TurnAtRandom(Vector3 axis) => Transform.Rotate(axis, SharedRandom.Range(0, 360));
}
