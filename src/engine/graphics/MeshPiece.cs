using System.Numerics;

namespace Brantox.Engine.Graphics;

/// <summary>A mesh and where it goes in a combined one.</summary>
public readonly record struct MeshPiece(Mesh Mesh, Matrix4x4 Matrix);
