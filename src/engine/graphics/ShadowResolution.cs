namespace Brantox.Engine.Graphics;

/// <summary>How fine shadows are. Each step doubles the detail.</summary>
public enum ShadowResolution
{
    Low,
    Medium,
    High,
}
