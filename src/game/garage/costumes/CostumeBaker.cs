using System.Numerics;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Graphics;

namespace Brantox.Garage;

/// <summary>Dresses a driver's rig in a costume, by merging the costume's meshes and binding them to the rig's bones.</summary>
public sealed class CostumeBaker : Component
{
    /// <summary>The catalogue id of a fixed costume.</summary>
    public string costumeID = "";

    /// <summary>Stands in for any bone of a costume that the rig lacks.</summary>
    public required Transform nullBone;

    public void BakeCurrentCostume(int costumeIndex) =>
        BakeCostume(CostumeDatabase.GetData(costumeIndex).GetPrefabPath());

    public void BakeCostume(string path)
    {
        SkinnedMeshRenderer[] pieces = Assets
            .Require<SceneObject>(path)
            .GetComponentsInChildren<SkinnedMeshRenderer>(includeInactive: true);
        Mesh merged = Mesh.Combine(
            pieces.Select(piece => new MeshPiece(piece.Mesh!, Matrix4x4.Identity)),
            "CostumeBake"
        );
        foreach (Mesh mesh in pieces.Select(piece => piece.Mesh!))
        {
            merged.BoneWeights =
            [
                .. merged.BoneWeights,
                .. mesh.BoneWeights.Select(weight => weight.Shifted(merged.BindPoses.Length)),
            ];
            merged.BindPoses = [.. merged.BindPoses, .. mesh.BindPoses];
        }

        Transform[] rig = GetComponentsInChildren<Transform>(includeInactive: true);
        SkinnedMeshRenderer body = Require<SkinnedMeshRenderer>("MESH_Body");
        body.Mesh = merged;
        body.Bones =
        [
            .. pieces
                .SelectMany(piece => piece.Bones)
                .Select(bone => Array.Find(rig, own => own.Name == bone.Name) ?? nullBone),
        ];
        body.Material = pieces[0].Material;
        body.BonesPerVertex = pieces[0].BonesPerVertex;
    }
}
