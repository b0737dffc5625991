/*
 * Loads the platform's OpenGL library and holds its calls as raw function pointers, beside the
 * constants they take and a few helpers. The static initialisers run once, at the first use of a
 * static field or method: the library is loaded first, then Find looks up each call by name, so a
 * context must be current by then. Fill, Map, Unmap and Attribute work on the buffer bound at the
 * time, so callers bind first, on the thread that holds the context. The helpers do not ask OpenGL
 * for its error state.
 */
using System.Runtime.InteropServices;

namespace Brantox.Desktop;

/// <summary>
/// The OpenGL calls that we use, found once the window is open. The window library's own layer lacks wide indices,
/// multisampled targets and shadow samplers.
/// </summary>
internal static unsafe class Gl
{
    /// <summary>
    /// These values are fixed by OpenGL and must match its headers exactly. Being compile-time
    /// constants, they can be used in patterns, as Attribute does, and reading one does not set off
    /// the lookup of the calls.
    /// </summary>
    public const int Triangles = 0x0004;
    public const int UnsignedByte = 0x1401;
    public const int UnsignedShort = 0x1403;
    public const int UnsignedInt = 0x1405;
    public const int Float = 0x1406;
    /// <summary>
    /// Four signed parts in one word, the first in the lowest ten bits: the layout that
    /// DeviceVertex.Pack writes, with its top two bits left zero. OpenGL takes this type only with
    /// an attribute size of 4.
    /// </summary>
    public const int SignedTenTenTenTwo = 0x8D9F;
    public const int Zero = 0;
    public const int One = 1;
    public const int None = 0;

    /// <summary>
    /// Bits that may be joined in one Clear or BlitFramebuffer call, unlike the capabilities below,
    /// which Switch takes one at a time.
    /// </summary>
    public const int DepthBufferBit = 0x0100;
    public const int ColorBufferBit = 0x4000;
    public const int StencilBufferBit = 0x0400;
    public const int CullFaces = 0x0B44;
    public const int DepthTest = 0x0B71;
    public const int Blending = 0x0BE2;
    public const int ScissorTest = 0x0C11;
    public const int PolygonOffsetFill = 0x8037;

    public const int LessOrEqual = 0x0203;
    public const int GreaterOrEqual = 0x0206;
    public const int SourceAlpha = 0x0302;
    public const int OneMinusSourceAlpha = 0x0303;
    public const int Front = 0x0404;
    public const int Back = 0x0405;
    public const int Clockwise = 0x0900;
    public const int Anticlockwise = 0x0901;

    public const int Texture2D = 0x0DE1;
    /// <summary>
    /// The first texture unit; unit n is Texture0 + n. ActiveTexture takes this form, but a sampler
    /// uniform takes the bare n.
    /// </summary>
    public const int Texture0 = 0x84C0;
    public const int Red = 0x1903;
    public const int Rgba = 0x1908;
    public const int R8 = 0x8229;
    public const int Rgba8 = 0x8058;
    public const int DepthComponent = 0x1902;
    public const int Depth24 = 0x81A6;
    public const int Depth32Float = 0x8CAC;
    public const int UnpackAlignment = 0x0CF5;

    public const int MagFilter = 0x2800;
    public const int MinFilter = 0x2801;
    public const int WrapS = 0x2802;
    public const int WrapT = 0x2803;
    public const int Nearest = 0x2600;
    public const int Linear = 0x2601;
    public const int LinearMipmapLinear = 0x2703;
    public const int Repeat = 0x2901;
    public const int ClampToEdge = 0x812F;
    public const int TextureBaseLevel = 0x813C;
    public const int SwizzleRed = 0x8E42;
    public const int CompareMode = 0x884C;
    public const int CompareToReference = 0x884E;
    public const int MaxAnisotropy = 0x84FE;

    public const int ArrayBuffer = 0x8892;
    public const int ElementArrayBuffer = 0x8893;
    public const int StreamDraw = 0x88E0;
    public const int StaticDraw = 0x88E4;
    /// <summary>
    /// These bits are joined: DeviceBuffer's lasting loan is 0x01 | 0x02 | 0x40 | 0x80 = 0xC3. A
    /// persistent mapping needs its bits given both to BufferStorage and to MapBufferRange.
    /// </summary>
    public const int MapRead = 0x0001;
    public const int MapWrite = 0x0002;
    public const int MapInvalidateBuffer = 0x0008;
    /// <summary>
    /// The driver then does not wait for draws still using the buffer, so whoever maps with this
    /// must not write over what a pending draw reads.
    /// </summary>
    public const int MapUnsynchronized = 0x0020;
    public const int MapPersistent = 0x0040;
    public const int MapCoherent = 0x0080;
    /// <summary>
    /// Binding to the two copy targets leaves the vertex array alone, whereas a binding to
    /// ElementArrayBuffer is recorded in the vertex array bound at the time.
    /// </summary>
    public const int CopyReadBuffer = 0x8F36;
    public const int CopyWriteBuffer = 0x8F37;

    public const int Framebuffer = 0x8D40;
    public const int ReadFramebuffer = 0x8CA8;
    public const int DrawFramebuffer = 0x8CA9;
    public const int ReadFramebufferBinding = 0x8CAA;
    public const int Renderbuffer = 0x8D41;
    public const int ColorAttachment = 0x8CE0;
    public const int DepthAttachment = 0x8D00;

    public const int FragmentShader = 0x8B30;
    public const int VertexShader = 0x8B31;
    public const int CompileStatus = 0x8B81;
    public const int LinkStatus = 0x8B82;
    public const int RendererName = 0x1F01;
    public const int MaxSamples = 0x8D57;
    public const int MajorVersion = 0x821B;
    public const int MinorVersion = 0x821C;
    public const int Extensions = 0x1F03;
    public const int ExtensionCount = 0x821D;

    /// <summary>
    /// Must stay above the function pointers: static initialisers run in the order written, and
    /// Find reads this handle. Load throws if the library is missing, and the type then cannot be
    /// used at all.
    /// </summary>
    private static readonly nint Library = NativeLibrary.Load(
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1"
    );

    // csharpier-ignore-start
    public static readonly delegate* unmanaged<int, void> ActiveTexture =
        (delegate* unmanaged<int, void>)Find("glActiveTexture");
    public static readonly delegate* unmanaged<uint, uint, void> AttachShader =
        (delegate* unmanaged<uint, uint, void>)Find("glAttachShader");
    public static readonly delegate* unmanaged<int, uint, void> BindBuffer =
        (delegate* unmanaged<int, uint, void>)Find("glBindBuffer");
    public static readonly delegate* unmanaged<int, uint, void> BindFramebuffer =
        (delegate* unmanaged<int, uint, void>)Find("glBindFramebuffer");
    public static readonly delegate* unmanaged<int, uint, void> BindRenderbuffer =
        (delegate* unmanaged<int, uint, void>)Find("glBindRenderbuffer");
    public static readonly delegate* unmanaged<int, uint, void> BindTexture =
        (delegate* unmanaged<int, uint, void>)Find("glBindTexture");
    public static readonly delegate* unmanaged<uint, void> BindVertexArray =
        (delegate* unmanaged<uint, void>)Find("glBindVertexArray");
    public static readonly delegate* unmanaged<int, int, void> BlendFunc =
        (delegate* unmanaged<int, int, void>)Find("glBlendFunc");
    /// <summary>
    /// Takes two rectangles as opposite corners, not as corner and size: source first, then
    /// destination, then the buffer bits and the filter. It copies from the bound read framebuffer
    /// to the bound draw framebuffer.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> BlitFramebuffer =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)Find("glBlitFramebuffer");
    /// <summary>
    /// The size is in bytes. A null pointer reserves the room without filling it, as Map does.
    /// </summary>
    public static readonly delegate* unmanaged<int, nint, void*, int, void> BufferData =
        (delegate* unmanaged<int, nint, void*, int, void>)Find("glBufferData");
    public static readonly delegate* unmanaged<int, void> Clear = (delegate* unmanaged<int, void>)Find("glClear");
    public static readonly delegate* unmanaged<float, float, float, float, void> ClearColor =
        (delegate* unmanaged<float, float, float, float, void>)Find("glClearColor");
    /// <summary>
    /// OpenGL's booleans are one byte wide, so they are passed as byte here, in DepthMask and in
    /// UniformMatrix4fv: 0 for false, 1 for true.
    /// </summary>
    public static readonly delegate* unmanaged<byte, byte, byte, byte, void> ColorMask =
        (delegate* unmanaged<byte, byte, byte, byte, void>)Find("glColorMask");
    public static readonly delegate* unmanaged<uint, void> CompileShader =
        (delegate* unmanaged<uint, void>)Find("glCompileShader");
    public static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void> CopyTexSubImage2D =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, void>)Find("glCopyTexSubImage2D");
    public static readonly delegate* unmanaged<uint> CreateProgram = (delegate* unmanaged<uint>)Find("glCreateProgram");
    public static readonly delegate* unmanaged<int, uint> CreateShader =
        (delegate* unmanaged<int, uint>)Find("glCreateShader");
    public static readonly delegate* unmanaged<int, void> CullFace = (delegate* unmanaged<int, void>)Find("glCullFace");
    /// <summary>
    /// The Gen and Delete calls share one shape, a count and a pointer to the names, which is what
    /// lets New and Delete below serve them all.
    /// </summary>
    public static readonly delegate* unmanaged<int, uint*, void> DeleteBuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteBuffers");
    public static readonly delegate* unmanaged<int, uint*, void> DeleteFramebuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteFramebuffers");
    public static readonly delegate* unmanaged<int, uint*, void> DeleteRenderbuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteRenderbuffers");
    public static readonly delegate* unmanaged<uint, void> DeleteShader =
        (delegate* unmanaged<uint, void>)Find("glDeleteShader");
    public static readonly delegate* unmanaged<int, uint*, void> DeleteTextures =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteTextures");
    public static readonly delegate* unmanaged<int, uint*, void> DeleteVertexArrays =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteVertexArrays");
    public static readonly delegate* unmanaged<double, double, void> DepthRange =
        (delegate* unmanaged<double, double, void>)Find("glDepthRange");
    public static readonly delegate* unmanaged<int, void> DepthFunc =
        (delegate* unmanaged<int, void>)Find("glDepthFunc");
    public static readonly delegate* unmanaged<byte, void> DepthMask =
        (delegate* unmanaged<byte, void>)Find("glDepthMask");
    public static readonly delegate* unmanaged<int, void> Disable = (delegate* unmanaged<int, void>)Find("glDisable");
    public static readonly delegate* unmanaged<int, void> DrawBuffer =
        (delegate* unmanaged<int, void>)Find("glDrawBuffer");
    /// <summary>
    /// Takes the kind of primitive, the number of indices, their type, and where they begin. With
    /// an index buffer bound, that last value is an offset in bytes: index 6 of 32-bit indices is
    /// at 24.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, nint, void> DrawElements =
        (delegate* unmanaged<int, int, int, nint, void>)Find("glDrawElements");
    /// <summary>
    /// As DrawElements, but the last value is added to each index before the vertex is fetched, so
    /// meshes sharing a buffer can keep indices that start at 0.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, nint, int, void> DrawElementsBaseVertex =
        (delegate* unmanaged<int, int, int, nint, int, void>)Find("glDrawElementsBaseVertex");
    public static readonly delegate* unmanaged<int, void> Enable = (delegate* unmanaged<int, void>)Find("glEnable");
    public static readonly delegate* unmanaged<int, void> EnableVertexAttribArray =
        (delegate* unmanaged<int, void>)Find("glEnableVertexAttribArray");

    /// <summary>
    /// A shader then reads the attribute's constant value, by default 0, 0, 0, 1, in place of
    /// buffer data, so a two-part uv reads as nothing.
    /// </summary>
    public static readonly delegate* unmanaged<int, void> DisableVertexAttribArray =
        (delegate* unmanaged<int, void>)Find("glDisableVertexAttribArray");
    public static readonly delegate* unmanaged<void> Flush = (delegate* unmanaged<void>)Find("glFlush");
    public static readonly delegate* unmanaged<int, int, int, uint, void> FramebufferRenderbuffer =
        (delegate* unmanaged<int, int, int, uint, void>)Find("glFramebufferRenderbuffer");
    public static readonly delegate* unmanaged<int, int, int, uint, int, void> FramebufferTexture2D =
        (delegate* unmanaged<int, int, int, uint, int, void>)Find("glFramebufferTexture2D");
    public static readonly delegate* unmanaged<int, void> FrontFace =
        (delegate* unmanaged<int, void>)Find("glFrontFace");
    public static readonly delegate* unmanaged<int, uint*, void> GenBuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glGenBuffers");
    public static readonly delegate* unmanaged<int, void> GenerateMipmap =
        (delegate* unmanaged<int, void>)Find("glGenerateMipmap");
    public static readonly delegate* unmanaged<int, uint*, void> GenFramebuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glGenFramebuffers");
    public static readonly delegate* unmanaged<int, uint*, void> GenRenderbuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glGenRenderbuffers");
    public static readonly delegate* unmanaged<int, uint*, void> GenTextures =
        (delegate* unmanaged<int, uint*, void>)Find("glGenTextures");
    public static readonly delegate* unmanaged<int, uint*, void> GenVertexArrays =
        (delegate* unmanaged<int, uint*, void>)Find("glGenVertexArrays");
    public static readonly delegate* unmanaged<int, int*, void> GetIntegerv =
        (delegate* unmanaged<int, int*, void>)Find("glGetIntegerv");
    /// <summary>
    /// Takes the program, the size of the caller's buffer, where to store the length written, and
    /// the buffer itself. GetShaderInfoLog has the same shape.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, int*, byte*, void> GetProgramInfoLog =
        (delegate* unmanaged<uint, int, int*, byte*, void>)Find("glGetProgramInfoLog");
    public static readonly delegate* unmanaged<uint, int, int*, void> GetProgramiv =
        (delegate* unmanaged<uint, int, int*, void>)Find("glGetProgramiv");
    public static readonly delegate* unmanaged<uint, int, int*, byte*, void> GetShaderInfoLog =
        (delegate* unmanaged<uint, int, int*, byte*, void>)Find("glGetShaderInfoLog");
    public static readonly delegate* unmanaged<uint, int, int*, void> GetShaderiv =
        (delegate* unmanaged<uint, int, int*, void>)Find("glGetShaderiv");
    /// <summary>
    /// The text returned ends in a zero byte and belongs to the driver, so it is to be copied and
    /// not freed.
    /// </summary>
    public static readonly delegate* unmanaged<int, nint> GetString =
        (delegate* unmanaged<int, nint>)Find("glGetString");
    /// <summary>
    /// The name must end in a zero byte, as Terminated makes it. The result is -1 for a name that
    /// is not an active uniform, and the Uniform calls ignore a location of -1.
    /// </summary>
    public static readonly delegate* unmanaged<uint, byte*, int> GetUniformLocation =
        (delegate* unmanaged<uint, byte*, int>)Find("glGetUniformLocation");
    public static readonly delegate* unmanaged<uint, void> LinkProgram =
        (delegate* unmanaged<uint, void>)Find("glLinkProgram");
    /// <summary>
    /// Room given this way cannot be resized, which is why DeviceBuffer takes a new name to grow.
    /// Older devices lack the call, so it is to be used only where support has been established.
    /// </summary>
    public static readonly delegate* unmanaged<int, nint, void*, int, void> BufferStorage =
        (delegate* unmanaged<int, nint, void*, int, void>)Find("glBufferStorage");
    /// <summary>
    /// Reads one entry of a list: with Extensions, the index runs from 0 to the ExtensionCount
    /// value less one.
    /// </summary>
    public static readonly delegate* unmanaged<int, uint, nint> GetStringi =
        (delegate* unmanaged<int, uint, nint>)Find("glGetStringi");
    /// <summary>
    /// Offset and length are in bytes, and null comes back on failure, which callers must check
    /// before writing.
    /// </summary>
    public static readonly delegate* unmanaged<int, nint, nint, int, void*> MapBufferRange =
        (delegate* unmanaged<int, nint, nint, int, void*>)Find("glMapBufferRange");
    /// <summary>
    /// Draws several runs in one call: an array of index counts, the index type, an array of byte
    /// offsets, and the number of runs. FaceJudge's RunLengths and RunOffsets have the element
    /// types of these two arrays.
    /// </summary>
    public static readonly delegate* unmanaged<int, int*, int, nint*, int, void> MultiDrawElements =
        (delegate* unmanaged<int, int*, int, nint*, int, void>)Find("glMultiDrawElements");
    /// <summary>
    /// Matters for single-byte pixels: under the default alignment of 4, a row 5 bytes wide is read
    /// as taking 8, so tightly packed rows need UnpackAlignment set to 1.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, void> PixelStorei =
        (delegate* unmanaged<int, int, void>)Find("glPixelStorei");
    public static readonly delegate* unmanaged<float, float, void> PolygonOffset =
        (delegate* unmanaged<float, float, void>)Find("glPolygonOffset");
    public static readonly delegate* unmanaged<int, void> ReadBuffer =
        (delegate* unmanaged<int, void>)Find("glReadBuffer");
    /// <summary>
    /// Reads from the bound read framebuffer, with the bottom row first.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, int, int, void*, void> ReadPixels =
        (delegate* unmanaged<int, int, int, int, int, int, void*, void>)Find("glReadPixels");
    public static readonly delegate* unmanaged<int, int, int, int, int, void> RenderbufferStorageMultisample =
        (delegate* unmanaged<int, int, int, int, int, void>)Find("glRenderbufferStorageMultisample");
    public static readonly delegate* unmanaged<int, int, int, int, void> Scissor =
        (delegate* unmanaged<int, int, int, int, void>)Find("glScissor");
    /// <summary>
    /// Takes the number of strings, the strings and their lengths; null for the lengths means that
    /// each string ends in a zero byte.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, byte**, int*, void> ShaderSource =
        (delegate* unmanaged<uint, int, byte**, int*, void>)Find("glShaderSource");
    public static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexImage2D =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)Find("glTexImage2D");
    public static readonly delegate* unmanaged<int, int, int, void> TexParameteri =
        (delegate* unmanaged<int, int, int, void>)Find("glTexParameteri");
    public static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexSubImage2D =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)Find("glTexSubImage2D");
    /// <summary>
    /// The Uniform calls set values in the program in use, so UseProgram must come first.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, void> Uniform1i =
        (delegate* unmanaged<int, int, void>)Find("glUniform1i");
    public static readonly delegate* unmanaged<int, int, void*, void> Uniform4fv =
        (delegate* unmanaged<int, int, void*, void>)Find("glUniform4fv");
    public static readonly delegate* unmanaged<int, int, byte, void*, void> UniformMatrix4fv =
        (delegate* unmanaged<int, int, byte, void*, void>)Find("glUniformMatrix4fv");
    public static readonly delegate* unmanaged<uint, void> UseProgram =
        (delegate* unmanaged<uint, void>)Find("glUseProgram");
    /// <summary>
    /// Records the buffer bound to ArrayBuffer at the time of the call, so it must be called again
    /// once a DeviceBuffer has changed its Name. The last value is a byte offset within that
    /// buffer.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, byte, int, nint, void> VertexAttribPointer =
        (delegate* unmanaged<int, int, int, byte, int, nint, void>)Find("glVertexAttribPointer");
    public static readonly delegate* unmanaged<int, byte> UnmapBuffer =
        (delegate* unmanaged<int, byte>)Find("glUnmapBuffer");
    public static readonly delegate* unmanaged<int, int, int, int, void> Viewport =
        (delegate* unmanaged<int, int, int, int, void>)Find("glViewport");
    // csharpier-ignore-end

    // Without this the runtime may look the calls up before there is a context to look them up in.
    static Gl() { }

    /// <summary>
    /// Makes a single name by passing the address of a local as a list of one. The matching Gen
    /// call must be given, as names of different kinds are counted apart.
    /// </summary>
    public static uint New(delegate* unmanaged<int, uint*, void> generate)
    {
        uint handle;
        generate(1, &handle);
        return handle;
    }

    /// <summary>
    /// The address of the parameter itself serves as the list of one. OpenGL ignores a name of 0.
    /// </summary>
    public static void Delete(delegate* unmanaged<int, uint*, void> delete, uint handle) => delete(1, &handle);

    /// <summary>
    /// Chooses between the two pointers, which have the same signature, and calls the one chosen.
    /// </summary>
    public static void Switch(int capability, bool on) => (on ? Enable : Disable)(capability);

    public static void Fill<T>(int buffer, ReadOnlySpan<T> data, int usage)
        where T : unmanaged
    {
        // The data is pinned only for the call, which is enough because BufferData copies it
        // before returning. An empty span pins as null and leaves the buffer with no bytes.
        fixed (T* first = data)
            BufferData(buffer, data.Length * sizeof(T), first, usage);
    }

    /// <summary>
    /// Gives the bound buffer fresh room for <paramref name="count"/> items and lends it out to be written, until
    /// <see cref="Unmap"/>. Writing straight into it spares a copy of the largest mesh. There is always room for one,
    /// so that there is always something to lend.
    /// </summary>
    public static Span<T> Map<T>(int buffer, int count, int usage)
        where T : unmanaged
    {
        // Widened before multiplying, so that a large mesh does not overflow an int. Three
        // vertices of 32 bytes need 96 bytes; no items of 4 bytes still get 4, while the span lent
        // out has length 0.
        nint bytes = (nint)Math.Max(count, 1) * sizeof(T);
        // Replacing the room, rather than writing into the old, lets draws already issued go on
        // reading what they were given.
        BufferData(buffer, bytes, null, usage);
        // Nothing of the old contents is kept, so what the caller leaves unwritten is undefined,
        // and the span is for writing only.
        void* room = MapBufferRange(buffer, 0, bytes, MapWrite | MapInvalidateBuffer);
        return room is null
            ? throw new InvalidOperationException($"The graphics device has no room for {bytes} bytes.")
            : new Span<T>(room, count);
    }

    /// <summary>False if what was written was lost meanwhile, as it may be when the display changes; then write it again.</summary>
    public static bool Unmap(int buffer) => UnmapBuffer(buffer) != 0;

    /// <summary>
    /// Describes one member of the vertices in the bound buffer. Bytes are read as 0 to 1, and packed signed parts as
    /// -1 to 1.
    /// </summary>
    public static void Attribute<TVertex>(int location, int size, int type, int offset)
        where TVertex : unmanaged
    {
        // Without this a colour byte of 255 would reach the shader as 255, not 1. Other types,
        // such as Float, are passed on unscaled.
        bool normalised = type is UnsignedByte or SignedTenTenTenTwo;
        EnableVertexAttribArray(location);
        // The stride is the size of the whole vertex. For DeviceVertex's normal, for instance, the
        // offset is 12, past three floats, and the stride is 32.
        VertexAttribPointer(location, size, type, (byte)(normalised ? 1 : 0), sizeof(TVertex), offset);
    }

    /// <summary>
    /// Looks a call up in two ways, since neither finds them all on Windows: the library there
    /// exports only the oldest calls, and wglGetProcAddress gives only the later ones, for the
    /// current context.
    /// </summary>
    private static void* Find(string name)
    {
        if (NativeLibrary.TryGetExport(Library, name, out nint exported))
            return (void*)exported;

        string finder = OperatingSystem.IsWindows() ? "wglGetProcAddress" : "glXGetProcAddressARB";
        // The finder is itself an export, and GetExport throws if it is absent. A null from the
        // finder is stored as it is, and glXGetProcAddressARB may return a pointer even for a call
        // the driver lacks, so a pointer is no proof of support.
        fixed (byte* text = Terminated(name))
            return ((delegate* unmanaged<byte*, void*>)NativeLibrary.GetExport(Library, finder))(text);
    }

    /// <summary>
    /// C# strings carry no zero byte into their encoded form, so one is added: "glClear" becomes 8
    /// bytes. The array must be pinned for as long as native code reads it.
    /// </summary>
    public static byte[] Terminated(string text) => System.Text.Encoding.UTF8.GetBytes(text + '\0');
}
