namespace Brantox.Engine.Graphics;

/// <summary>The device's own memory. A host with a window provides it.</summary>
public interface IGraphicsMemory
{
    /// <summary>Makes the device's copy of a mesh now, rather than at its first draw, or makes a parked copy whole.</summary>
    void Prepare(Mesh mesh);

    /// <summary>
    /// For a mesh that will not be drawn for a while: the device may keep its copy in a smaller form, which
    /// <see cref="Prepare"/> or the next draw makes whole again, as it was.
    /// </summary>
    void Park(Mesh mesh);

    /// <summary>For a parked mesh that will be drawn soon: the device may make it whole in the background, ahead of it.</summary>
    void Expect(Mesh mesh);
}
