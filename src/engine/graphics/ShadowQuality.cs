namespace Brantox.Engine.Graphics;

/// <summary>Whether shadows are drawn, and with what edges.</summary>
public enum ShadowQuality
{
    Off,
    Hard,
    Soft,
}
