namespace Brantox.Engine.Graphics;

/// <summary>How a surface joins what is behind it.</summary>
public enum Blend
{
    Opaque,
    Alpha,
    Additive,
}
