using System.Numerics;
using System.Runtime.InteropServices;

namespace Brantox.Engine.Graphics;

/// <summary>A vertex as the graphics device reads it.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Vertex(Vector3 Position, Vector3 Normal, Color32 Color, Finish Finish, Vector2 Uv);
