namespace Brantox.Engine.Interface;

/// <summary>A component that has a say in how large its object should be.</summary>
public interface ILayoutSource
{
    /// <summary>Of several sources on one object, the highest that gives a figure decides it.</summary>
    int LayoutPriority => 0;

    /// <param name="axis">0 for the width, 1 for the height.</param>
    LayoutSize Measure(int axis);
}
