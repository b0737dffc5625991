using System.Numerics;

namespace Brantox.Engine.Physics;

/// <summary>Where a moving shape touches another, or may touch it before the step is over.</summary>
/// <param name="Point">On the moving shape, as it stands at the start of the step.</param>
/// <param name="Normal">Towards the moving shape.</param>
/// <param name="Gap">What is left to close along the normal; negative for an overlap.</param>
/// <param name="Feature">Tells this point from the pair's others, and is the same in the next step.</param>
internal readonly record struct ContactPoint(Vector3 Point, Vector3 Normal, float Gap, int Feature)
{
    /// <summary>For a hit foreseen on the edge of a face: the place on that edge.</summary>
    public Vector3? EdgeAhead { get; init; }
}
