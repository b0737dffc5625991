using System.Globalization;
using System.Runtime.InteropServices;

namespace Brantox.Desktop;

/// <summary>What the open window draws with, and how much it has been asked to draw this frame.</summary>
public static unsafe partial class GraphicsDevice
{
    private const int TrianglesPerFlush = 12_000;

    /// <summary>How many threads the software rasteriser starts, which it reads once, as its screen is made.</summary>
    private const string RasteriserThreads = "LP_NUM_THREADS";

    /// <summary>
    /// At our frame rate its threads do five or six processors' work between them, in bursts; with fewer than this
    /// many, it would bound the frame.
    /// </summary>
    private const int FewestRasteriserThreads = 10;

    private static readonly string[] SoftwareNames =
    [
        "llvmpipe",
        "softpipe",
        "software",
        "swiftshader",
        "basic render",
    ];

    private static int trianglesWaiting;

    public static string Name { get; private set; } = "";

    /// <summary>The processor does the drawing, so that every pixel counts.</summary>
    public static bool IsSoftware { get; private set; }

    public static int MostSamples { get; private set; }

    /// <summary>
    /// Buffers stay lent out to be read and written for as long as they live, and are drawn from meanwhile: on the
    /// software device, whose buffers lie in our own memory and are read at the draw and never later.
    /// </summary>
    public static bool KeepsBuffersLent { get; private set; }

    /// <summary>In the last frame, shadows and interface included.</summary>
    public static int Triangles { get; private set; }

    public static int DrawCalls { get; private set; }

    /// <summary>Meshes, textures and off-screen pictures that the device holds a copy of.</summary>
    public static int HeldResources => GpuResource.Held;

    /// <summary>
    /// Before the window opens: leaves the software rasteriser a thread for each processor but the drawing thread's and
    /// the face judges'. It starts one for every processor by default, and as they all wake at each hand-over they
    /// push the drawing thread, on which every frame waits, and the judges off their processors. A number set from
    /// outside is kept; other drivers read none.
    /// </summary>
    internal static void LeaveProcessorsForDrawing()
    {
        int left = Environment.ProcessorCount - 1 - FaceJudge.Helpers;
        if (left >= FewestRasteriserThreads)
            SetEnvironment(RasteriserThreads, left.ToString(CultureInfo.InvariantCulture), overwrite: 0);
    }

    internal static void Open()
    {
        Name = Marshal.PtrToStringUTF8(Gl.GetString(Gl.RendererName)) ?? "";
        IsSoftware = SoftwareNames.Any(word => Name.Contains(word, StringComparison.OrdinalIgnoreCase));
        int samples;
        Gl.GetIntegerv(Gl.MaxSamples, &samples);
        MostSamples = samples;
        KeepsBuffersLent = IsSoftware && Offers(4, 4, "GL_ARB_buffer_storage");
    }

    private static bool Offers(int major, int minor, string extension)
    {
        int has = 0;
        int hasMinor = 0;
        Gl.GetIntegerv(Gl.MajorVersion, &has);
        Gl.GetIntegerv(Gl.MinorVersion, &hasMinor);
        if (has > major || has == major && hasMinor >= minor)
            return true;

        int count = 0;
        Gl.GetIntegerv(Gl.ExtensionCount, &count);
        for (uint i = 0; i < count; i++)
            if (Marshal.PtrToStringUTF8(Gl.GetStringi(Gl.Extensions, i)) == extension)
                return true;
        return false;
    }

    internal static void BeginFrame() => Triangles = DrawCalls = 0;

    internal static void CountDraw(int indexCount)
    {
        Triangles += indexCount / 3;
        DrawCalls++;
        trianglesWaiting += indexCount / 3;
        // It shades vertices on this thread and pixels on the others, which stand idle until they are handed work.
        if (IsSoftware && trianglesWaiting > TrianglesPerFlush)
            HandOver();
    }

    /// <summary>Sets the rasteriser to work on all that it has been given.</summary>
    internal static void HandOver()
    {
        Gl.Flush();
        trianglesWaiting = 0;
    }

    /// <summary>The process's own environment, which libraries read; the runtime's copy of it is another.</summary>
    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);
}
