using System.Numerics;

namespace Brantox.Engine.Interface;

/// <summary>A vertex as the renderer takes it, in screen pixels with y up.</summary>
/// <param name="Edge">For a distance field: its opacity is the field's value times X, plus Y, clamped.</param>
public readonly record struct DrawVertex(Vector2 Position, Vector2 Uv, Vector2 Edge, Color32 Color);
