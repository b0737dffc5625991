using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Brantox.Engine;
using ZstdSharp;

namespace Brantox.Desktop;

/// <summary>
/// A device copy's vertices and indices, squeezed into our own memory while the device holds none of them: a road
/// section's mesh takes about a third of its room this way, and is made whole again byte for byte.
/// </summary>
/// <remarks>
/// It lies outside the collected heap, so that squeezing a section's meshes in the middle of a run brings no
/// collection nearer. Every copy is squeezed on one thread of its own: the C library gives each thread that allocates
/// a heap of its own, and copies made on the runtime's many worker threads and freed on the drawing thread left their
/// room scattered over dozens of heaps, never given back.
/// </remarks>
internal sealed unsafe class ParkedCopy : IDisposable
{
    /// <summary>Quick enough to squeeze a section's meshes on one thread between two of its placings.</summary>
    private const int Level = 3;

    private const int NotAsked = 0;
    private const int Thawing = 1;
    private const int Thawed = 2;
    private const int Failed = 3;

    /// <summary>No longer wanted while being made: the squeezing thread frees the copy when it is done.</summary>
    private const int Abandoned = 4;

    private static readonly BlockingCollection<Action> Work = StartSqueezing();
    private static readonly Compressor Compressor = new(Level);
    private static Decompressor? decompressor;

    /// <summary>The squeezing thread's own, for copies made whole ahead of their draws.</summary>
    private static Decompressor? thawer;

    private readonly int vertexPart;
    private readonly int indexPart;
    private byte* data;

    /// <summary>The whole bytes, once made ahead on the squeezing thread; or null.</summary>
    private byte* thawed;

    /// <summary>How far making the whole bytes ahead has come: one of the states below.</summary>
    private int thaw;

    private ParkedCopy(byte* data, int vertexPart, int indexPart)
    {
        this.data = data;
        (this.vertexPart, this.indexPart) = (vertexPart, indexPart);
    }

    /// <summary>How much of our memory it takes, in bytes.</summary>
    public int Bytes => vertexPart + indexPart;

    /// <summary>Squeezes the two buffers' bytes on the squeezing thread; they must stay readable until it is done.</summary>
    public static Task<ParkedCopy> Squeeze(nint vertices, int vertexBytes, nint indices, int indexBytes)
    {
        var done = new TaskCompletionSource<ParkedCopy>(TaskCreationOptions.RunContinuationsAsynchronously);
        Work.Add(() =>
        {
            try
            {
                done.SetResult(
                    SqueezeNow(
                        new ReadOnlySpan<byte>((void*)vertices, vertexBytes),
                        new ReadOnlySpan<byte>((void*)indices, indexBytes)
                    )
                );
            }
            catch (Exception failed) when (failed is ZstdException or OutOfMemoryException)
            {
                done.SetException(failed);
            }
        });
        return done.Task;
    }

    /// <summary>
    /// Returns the empty pages of the native heaps to the system on the squeezing thread, after the device has let
    /// copies go, so that the drawing thread does not spend the millisecond it takes.
    /// </summary>
    public static void GiveBackSoon() => Work.Add(Memory.GiveBackNative);

    /// <summary>
    /// Makes the whole bytes on the squeezing thread, of exactly the sizes first squeezed, for <see cref="Unsqueeze"/>
    /// to copy rather than make on the drawing thread.
    /// </summary>
    public void ThawSoon(int vertexBytes, int indexBytes)
    {
        if (Interlocked.CompareExchange(ref thaw, Thawing, NotAsked) != NotAsked)
            return;

        // Its own hold on the squeezed bytes, which it frees itself if the copy is let go meanwhile.
        var squeezed = (nint)data;
        Work.Add(() =>
        {
            var into = (byte*)NativeMemory.Alloc((nuint)(vertexBytes + indexBytes));
            bool made = TryThaw(
                (byte*)squeezed,
                new Span<byte>(into, vertexBytes),
                new Span<byte>(into + vertexBytes, indexBytes)
            );
            if (made)
                thawed = into;
            int was = Interlocked.CompareExchange(ref thaw, made ? Thawed : Failed, Thawing);
            if (was == Abandoned)
            {
                NativeMemory.Free(into);
                NativeMemory.Free((void*)squeezed);
            }
            else if (!made)
            {
                NativeMemory.Free(into);
            }
        });
    }

    /// <summary>Whether the whole bytes were asked for ahead and are still being made.</summary>
    public bool IsThawing => Volatile.Read(ref thaw) == Thawing;

    public bool ThawAsked => Volatile.Read(ref thaw) != NotAsked;

    /// <summary>
    /// Writes the bytes back, on the drawing thread, into room of exactly their first sizes: a copy of those made ahead,
    /// or, rather than wait for them, made here.
    /// </summary>
    public void Unsqueeze(Span<byte> vertices, Span<byte> indices)
    {
        ObjectDisposedException.ThrowIf(data is null, this);
        if (Volatile.Read(ref thaw) == Thawed)
        {
            new ReadOnlySpan<byte>(thawed, vertices.Length).CopyTo(vertices);
            new ReadOnlySpan<byte>(thawed + vertices.Length, indices.Length).CopyTo(indices);
            return;
        }

        decompressor ??= new Decompressor();
        Unwrap(decompressor, data, vertices, indices);
    }

    /// <summary>Frees the copy, or leaves that to the squeezing thread if it is still making the bytes ahead.</summary>
    public void Dispose()
    {
        if (data is null)
            return;

        if (Interlocked.CompareExchange(ref thaw, Abandoned, Thawing) != Thawing)
        {
            NativeMemory.Free(thawed);
            NativeMemory.Free(data);
        }
        thawed = null;
        data = null;
    }

    private bool TryThaw(byte* squeezed, Span<byte> vertices, Span<byte> indices)
    {
        try
        {
            thawer ??= new Decompressor();
            Unwrap(thawer, squeezed, vertices, indices);
            return true;
        }
        catch (Exception failed) when (failed is ZstdException or InvalidDataException)
        {
            // The drawing thread makes them itself, and says what went wrong.
            return false;
        }
    }

    private void Unwrap(Decompressor decompressor, byte* squeezed, Span<byte> vertices, Span<byte> indices)
    {
        int vertexBytes = decompressor.Unwrap(new ReadOnlySpan<byte>(squeezed, vertexPart), vertices);
        int indexBytes = decompressor.Unwrap(new ReadOnlySpan<byte>(squeezed + vertexPart, indexPart), indices);
        if (vertexBytes != vertices.Length || indexBytes != indices.Length)
            throw new InvalidDataException("A squeezed mesh came back with fewer bytes than it had.");
    }

    private static ParkedCopy SqueezeNow(ReadOnlySpan<byte> vertices, ReadOnlySpan<byte> indices)
    {
        int room = Compressor.GetCompressBound(vertices.Length) + Compressor.GetCompressBound(indices.Length);
        var into = (byte*)NativeMemory.Alloc((nuint)room);
        try
        {
            int vertexPart = Compressor.Wrap(vertices, new Span<byte>(into, room));
            int indexPart = Compressor.Wrap(indices, new Span<byte>(into + vertexPart, room - vertexPart));
            into = (byte*)NativeMemory.Realloc(into, (nuint)(vertexPart + indexPart));
            return new ParkedCopy(into, vertexPart, indexPart);
        }
        catch
        {
            NativeMemory.Free(into);
            throw;
        }
    }

    /// <summary>
    /// Squeezes and unsqueezes a few bytes, so that the code is compiled before the first section placed again in a
    /// run needs it on the drawing thread: compiling it there made that frame a few milliseconds longer.
    /// </summary>
    private static void WarmUp()
    {
        Span<byte> bytes = stackalloc byte[256];
        bytes.Fill(7);
        using ParkedCopy warm = SqueezeNow(bytes, bytes[..16]);
        using var unsqueezing = new Decompressor();
        Span<byte> back = stackalloc byte[256];
        _ = unsqueezing.Unwrap(new ReadOnlySpan<byte>(warm.data, warm.vertexPart), back);
    }

    private static BlockingCollection<Action> StartSqueezing()
    {
        var work = new BlockingCollection<Action>();
        new Thread(() =>
        {
            WarmUp();
            foreach (Action job in work.GetConsumingEnumerable())
                job();
        })
        {
            IsBackground = true,
            Name = "Squeezing meshes",
            Priority = ThreadPriority.BelowNormal,
        }.Start();
        return work;
    }
}
