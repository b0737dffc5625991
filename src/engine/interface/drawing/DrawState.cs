using Brantox.Engine.Graphics;

namespace Brantox.Engine.Interface;

/// <summary>What triangles must have in common to be drawn in one call.</summary>
/// <param name="Texture">Null for plain colour.</param>
/// <param name="IsField">Whether the texture's alpha is a distance field.</param>
/// <param name="Clip">In screen pixels.</param>
public readonly record struct DrawState(Texture? Texture, bool IsField, Rect Clip);
