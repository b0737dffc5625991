using Brantox.Engine;

namespace Brantox.World;

/// <summary>Marks a spline along which colliders belong. It has no behaviour.</summary>
public sealed class SplineColliderPlacer : Component;
