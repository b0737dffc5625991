using System.Numerics;
using System.Runtime.InteropServices;
using Brantox.Engine;
using Brantox.Engine.Graphics;

namespace Brantox.Desktop;

/// <summary>
/// A vertex as the device keeps it: 32 bytes, the normal packed into one word of three signed 10-bit parts. The
/// software device holds every buffer in our own memory, and the scenery runs to a million vertices.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly struct DeviceVertex(in Vertex vertex)
{
    private const float MostPart = 511f;

    public readonly Vector3 Position = vertex.Position;
    public readonly uint Normal = Pack(vertex.Normal);
    public readonly Color32 Color = vertex.Color;
    public readonly Finish Finish = vertex.Finish;
    public readonly Vector2 Uv = vertex.Uv;

    /// <summary>
    /// Every shader that reads the normal makes it unit length, so it is scaled until its longest part fills the
    /// range: that keeps the most of its direction. A normal of nothing stays nothing.
    /// </summary>
    public static uint Pack(Vector3 normal)
    {
        float longest = MathF.Max(MathF.Abs(normal.X), MathF.Max(MathF.Abs(normal.Y), MathF.Abs(normal.Z)));
        if (!float.IsFinite(longest) || longest == 0f)
            return 0;

        Vector3 scaled = normal * (MostPart / longest);
        return Part(scaled.X) | Part(scaled.Y) << 10 | Part(scaled.Z) << 20;
    }

    private static uint Part(float value) => (uint)(int)MathF.Round(value) & 0x3FF;
}

/// <summary>
/// A vertex of a mesh without texture coordinates, which is most of the scenery: <see cref="DeviceVertex"/> less its
/// uv, 24 bytes. The shaders then read a uv of nothing, as they would from the mesh.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly struct UntexturedVertex(in Vertex vertex)
{
    public readonly Vector3 Position = vertex.Position;
    public readonly uint Normal = DeviceVertex.Pack(vertex.Normal);
    public readonly Color32 Color = vertex.Color;
    public readonly Finish Finish = vertex.Finish;
}

/// <summary>The first two members of either vertex: all that a bent mesh changes from one frame to the next.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly struct VertexShape(Vector3 position, Vector3 normal)
{
    public readonly Vector3 Position = position;
    public readonly uint Normal = DeviceVertex.Pack(normal);
}
