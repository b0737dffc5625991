namespace Brantox.Engine.Graphics;

/// <summary>What shows where a camera draws nothing.</summary>
public enum CameraClear
{
    Sky,
    Color,

    /// <summary>Whatever the cameras of lower depth drew.</summary>
    Depth,
}
