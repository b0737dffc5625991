using System.Numerics;
using Brantox.Engine.Graphics;

namespace Brantox.Garage;

public static partial class VertexFilter
{
    /// <summary>Merges skinned meshes into one, whose bones are theirs laid end to end.</summary>
    public static Mesh CombineSkinnedMeshes(IReadOnlyList<Mesh> meshes, int flags, MeshChannels channels)
    {
        T[] Channel<T>(MeshChannels channel, Func<Mesh, T[]> of) =>
            channels.HasFlag(channel) ? [.. meshes.SelectMany(mesh => OrZeros(of(mesh), mesh.VertexCount))] : [];

        Mesh merged = Mesh.Combine(meshes.Select(mesh => new MeshPiece(mesh, Matrix4x4.Identity)));
        merged.Normals = Channel(MeshChannels.Normals, mesh => mesh.Normals);
        merged.Colors = Channel(MeshChannels.Colors, mesh => FilteredColors(mesh, flags, normals: null));
        merged.Uvs = Channel(MeshChannels.Uvs, mesh => mesh.Uvs);
        foreach (Mesh mesh in meshes)
        {
            int earlierBones = merged.BindPoses.Length;
            BoneWeight[] weights = OrZeros(mesh.BoneWeights, mesh.VertexCount);
            merged.BoneWeights = [.. merged.BoneWeights, .. weights.Select(weight => weight.Shifted(earlierBones))];
            merged.BindPoses = [.. merged.BindPoses, .. mesh.BindPoses];
        }

        return merged;
    }

    /// <summary>Merges rigid meshes, filtered, into a skinned one with a bone for each.</summary>
    public static Mesh CreateSkinnedMesh(IReadOnlyList<MeshPiece> instances, int flags)
    {
        Mesh merged = WithABoneEach(instances);
        merged.Colors = [.. instances.SelectMany(piece => FilteredColors(piece.Mesh, flags, Placed(piece).Normals))];
        return merged;
    }

    internal static Mesh WithABoneEach(IReadOnlyList<MeshPiece> instances)
    {
        Mesh merged = Mesh.Combine(instances);
        merged.BoneWeights =
        [
            .. instances.SelectMany((piece, bone) => Enumerable.Repeat(BoneWeight.Rigid(bone), piece.Mesh.VertexCount)),
        ];
        merged.BindPoses =
        [
            .. instances.Select(piece => Matrix4x4.Invert(piece.Matrix, out Matrix4x4 inverse) ? inverse : default),
        ];
        return merged;
    }

    private static Mesh Placed(MeshPiece piece) => Mesh.Combine([piece], piece.Mesh.Name);

    private static T[] OrZeros<T>(T[] channel, int vertexCount) => channel.Length > 0 ? channel : new T[vertexCount];
}
