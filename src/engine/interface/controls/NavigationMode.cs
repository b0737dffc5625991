namespace Brantox.Engine.Interface;

/// <summary>How a control finds its neighbours.</summary>
public enum NavigationMode
{
    /// <summary>The nearest control in the direction pressed.</summary>
    Automatic,

    /// <summary>The controls that its navigation names.</summary>
    Explicit,

    /// <summary>It has none, and is nobody's.</summary>
    None,
}
