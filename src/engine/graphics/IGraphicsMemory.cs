namespace Brantox.Engine.Graphics;

/// <summary>The device's own memory. A host with a window provides it.</summary>
public interface IGraphicsMemory
{
    /// <summary>Makes the device's copy of a mesh now, rather than at its first draw.</summary>
    void Prepare(Mesh mesh);
}
