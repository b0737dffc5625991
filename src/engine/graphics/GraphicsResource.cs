namespace Brantox.Engine.Graphics;

/// <summary>Data that the graphics device keeps a copy of, and refreshes when the version moves on.</summary>
public abstract class GraphicsResource : IShared
{
    public string Name { get; set; } = "";

    public int Version { get; private set; }

    /// <summary>The device's copy, made at the first draw. It is freed with this object, or sooner by <see cref="Release"/>.</summary>
    public IDisposable? DeviceCopy { get; set; }

    /// <summary>Call after writing into the arrays in place.</summary>
    public virtual void MarkChanged() => Version++;

    /// <summary>Frees the device's copy now. The data stays, and is sent again if it is drawn again.</summary>
    public void Release()
    {
        DeviceCopy?.Dispose();
        DeviceCopy = null;
    }
}
