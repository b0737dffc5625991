namespace Brantox.Engine.Interface;

/// <summary>How thick the strokes of a text are.</summary>
public enum FontWeight
{
    Regular,
    Medium,
    SemiBold,
    Bold,

    /// <summary>Bold, thickened further for headings.</summary>
    Heavy,
}
