namespace Brantox.Desktop;

/// <summary>
/// One of the device's buffers, written whole or in part. Where the device keeps buffers lent out, its room is lent
/// once for as long as it lasts, so that it can be read on any thread while the drawing thread draws from it; it is
/// made anew only when it must grow. It never shrinks: a buffer filled again and again, as the judge's is by each frame
/// and each picture in turn, would otherwise be made anew at each turn.
/// </summary>
internal sealed unsafe class DeviceBuffer
{
    private const int Lent = Gl.MapRead | Gl.MapWrite | Gl.MapPersistent | Gl.MapCoherent;

    private readonly bool kept = GraphicsDevice.KeepsBuffersLent;
    private nint room;

    /// <summary>Changes when the buffer is made anew, which a vertex array must then be told of.</summary>
    public uint Name { get; private set; } = Gl.New(Gl.GenBuffers);

    /// <summary>The room, lent out for good; null where the device does not keep buffers lent.</summary>
    public byte* Contents { get; private set; }

    /// <summary>
    /// Binds the buffer and lends it out with fresh room for <paramref name="count"/> items, to be written until
    /// <see cref="GiveBack"/>. There is always room for one, so that there is always something to lend.
    /// </summary>
    public Span<T> Fresh<T>(int target, int count, int usage)
        where T : unmanaged
    {
        if (!kept)
        {
            Gl.BindBuffer(target, Name);
            return Gl.Map<T>(target, count, usage);
        }

        // A buffer that grows once, as a mesh that shows more of itself does, is likely to grow again, and is given room
        // to; the first room is the size asked for, which is all that most meshes ever ask.
        nint bytes = (nint)Math.Max(count, 1) * sizeof(T);
        if (bytes > room)
            MakeAnew(target, room == 0 ? bytes : Math.Max(bytes, room + room / 2));
        else
            Gl.BindBuffer(target, Name);
        return new Span<T>(Contents, count);
    }

    /// <summary>Binds the buffer and lends out what it holds, to be written over in part until <see cref="GiveBack"/>.</summary>
    /// <returns>Null if it could not be lent.</returns>
    public byte* Existing(int target, nint bytes)
    {
        Gl.BindBuffer(target, Name);
        return kept ? Contents : (byte*)Gl.MapBufferRange(target, 0, bytes, Gl.MapWrite);
    }

    /// <summary>Binds the buffer and lends out what it holds to be read, until <see cref="GiveBack"/>.</summary>
    public byte* Read(int target, nint bytes)
    {
        Gl.BindBuffer(target, Name);
        return kept ? Contents : (byte*)Gl.MapBufferRange(target, 0, bytes, Gl.MapRead);
    }

    /// <summary>Ends a lending of the buffer, which must be bound.</summary>
    /// <returns>False if what was written was lost meanwhile, as it may be when the display changes.</returns>
    public bool GiveBack(int target) => kept || Gl.Unmap(target);

    public void Free() => Gl.Delete(Gl.DeleteBuffers, Name);

    private void MakeAnew(int target, nint bytes)
    {
        if (room > 0)
        {
            Gl.Delete(Gl.DeleteBuffers, Name);
            Name = Gl.New(Gl.GenBuffers);
        }
        Gl.BindBuffer(target, Name);
        Gl.BufferStorage(target, bytes, null, Lent);
        Contents = (byte*)Gl.MapBufferRange(target, 0, bytes, Lent);
        if (Contents is null)
            throw new InvalidOperationException($"The graphics device has no room for {bytes} bytes.");
        room = bytes;
    }
}
