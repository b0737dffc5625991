using System.Numerics;
using Brantox.Engine.Graphics;

namespace Brantox.Garage;

/// <summary>A mesh placed for a bake, and which source of the bake group its sub-mesh answers to.</summary>
public readonly record struct CombineInstance(Mesh mesh, Matrix4x4 transform, int subMeshIndex);
