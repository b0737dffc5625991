using System.Numerics;
using Brantox.Engine;

namespace Brantox.Garage;

// Merging meshes into one record of world positions and filtered, optionally lit, colours.
public static partial class VertexFilter
{
    /// <summary>Short of the 16-bit index limit, as the cache writes indices in 16 bits.</summary>
    public const int MaxBakedVertices = 65000;

    /// <summary>Null when the meshes hold too many vertices for one record.</summary>
    public static VertexFilteredMeshInfo? BakeMesh(
        IReadOnlyList<CombineInstance> instances,
        IReadOnlyList<VertexBakeConfig.BakeSource> sources,
        int channels,
        int flags,
        LightBakeParams? lightParams
    )
    {
        LoadFilters();
        if (instances.Sum(instance => instance.mesh.VertexCount) > MaxBakedVertices)
            return null;

        bool wantColors = (channels & VertexFilteredMeshInfo.ColorChannel) != 0;
        bool wantNormals = (channels & VertexFilteredMeshInfo.NormalChannel) != 0;
        bool wantUvs = (channels & VertexFilteredMeshInfo.UvChannel) != 0;
        List<Vector3> positions = [];
        List<Vector3> normals = [];
        List<Color> colors = [];
        List<Vector2> uvs = [];
        List<int> indices = [];
        foreach ((Engine.Graphics.Mesh mesh, Matrix4x4 place, int sub) in instances)
        {
            VertexBakeConfig.BakeSource source = sources[sub];
            int offset = positions.Count;
            positions.AddRange(mesh.Positions.Select(point => Vector3.Transform(point, place)));
            Vector3[] turned = Array.ConvertAll(
                mesh.Normals,
                normal => Vector3.TransformNormal(normal, place).Normalized()
            );
            if (wantNormals)
                normals.AddRange(turned);
            if (wantUvs)
                uvs.AddRange(mesh.Uvs.Select(uv => source.offsetUVs ? PlacedOnTexture(uv, source) : uv));
            if (wantColors)
                colors.AddRange(BakedColors(mesh, source, flags, turned, lightParams));
            indices.AddRange(Triangles(mesh, offset, mirrored: place.GetDeterminant() < 0f));
        }

        return new VertexFilteredMeshInfo
        {
            positions = [.. positions],
            normals = wantNormals ? [.. normals] : null,
            colors = wantColors ? [.. colors.Select(color => (Color32)color)] : null,
            uvs = wantUvs ? [.. uvs] : null,
            indicies = indices,
        };
    }

    private static Vector2 PlacedOnTexture(Vector2 uv, VertexBakeConfig.BakeSource source) =>
        uv * source.material.TextureScale + source.material.TextureOffset;

    private static Color[] BakedColors(
        Engine.Graphics.Mesh mesh,
        VertexBakeConfig.BakeSource source,
        int flags,
        Vector3[] normals,
        LightBakeParams? lightParams
    )
    {
        Color[] colors =
            mesh.Colors.Length == mesh.VertexCount
                ? Array.ConvertAll(mesh.Colors, color => (Color)color)
                : Enumerable.Repeat(Color.White, mesh.VertexCount).ToArray();
        if (source.tint)
            colors = Array.ConvertAll(colors, color => color * source.material.Tint);
        // A mesh without normals lets no snow settle rather than reading normals it does not have.
        ApplyColorFilters(mesh.Name, flags, colors, normals is [] ? null : normals);
        if (lightParams is not null && source.light)
        {
            for (int i = 0; i < colors.Length; i++)
                colors[i] *= lightParams.CalcLighting(i < normals.Length ? normals[i] : Vector3.UnitY);
        }

        return colors;
    }

    // A mirroring placement turns every triangle inside out unless two of its corners swap.
    private static IEnumerable<int> Triangles(Engine.Graphics.Mesh mesh, int offset, bool mirrored)
    {
        foreach (int[] triangles in mesh.SubMeshes)
        {
            for (int i = 0; i + 2 < triangles.Length; i += 3)
            {
                yield return triangles[i] + offset;
                yield return triangles[mirrored ? i + 2 : i + 1] + offset;
                yield return triangles[mirrored ? i + 1 : i + 2] + offset;
            }
        }
    }
}
