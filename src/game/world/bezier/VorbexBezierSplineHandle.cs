using Brantox.Engine;

namespace Brantox.World;

/// <summary>The authoring handle of one node, on a child of the spline's object.</summary>
public sealed class VorbexBezierSplineHandle : Component
{
    /// <summary>Counts nodes and control points alike.</summary>
    public int index = -1;

    public VorbexBezierSpline? GetSpline() => Owner.Parent?.GetComponent<VorbexBezierSpline>();

    public void RefreshName() => Owner.Name = $"SplineNode[{index / 2}]";
}
