namespace Brantox.Engine;

/// <summary>A component that keeps something derived from its object's layer or from the objects above it.</summary>
public interface IPlacementListener
{
    void OnLayerChanged() { }

    /// <summary>The object, or one above it, has moved to another parent within the scene.</summary>
    void OnAncestryChanged() { }
}
