/*
 * Puts a costume on a rig by replacing the mesh, bones and material of its one body renderer.
 * BakeCostume loads the prefab, merges its skinned pieces and has ProcessBone swap each costume
 * bone for the rig's bone of the same name. Start can do this by itself, with a fixed costume or
 * with that of whoever drives the car, and other code can call the bake methods at any time.
 */
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Flow;
using Brantox.Replay;
using Brantox.Vehicles;

namespace Brantox.Garage;

/// <summary>Dresses a driver's rig in a costume, by merging the costume's meshes and binding them to the rig's bones.</summary>
public sealed class CostumeBaker : Component
{
    /// <summary>
    /// Only these names are matched on the rig; a costume bone with any other name ends up on
    /// nullBone.
    /// </summary>
    private static readonly HashSet<string> boneNames =
    [
        "Root",
        "Pelvis",
        "Spine_B",
        "Spine_M",
        "Spine_T",
        "Head",
        "Neck",
        "Clavicle_L",
        "UpperArmTwistT_L",
        "UpperArmTwistB_L",
        "LowerArm_L",
        "Hand_L",
        "Clavicle_R",
        "UpperArmTwistT_R",
        "UpperArmTwistB_R",
        "LowerArm_R",
        "Hand_R",
        "UpperLeg_L",
        "LowerLeg_L",
        "Foot_L",
        "UpperLeg_R",
        "LowerLeg_R",
        "Foot_R",
        "Face_Shock",
        "Face_Relief",
        "Face_Wince",
        "Face_Happy",
    ];

    /// <summary>The catalogue id of a fixed costume.</summary>
    public string costumeID = "";
    public bool bakeOnStart;
    public bool bakeCurrentCostumeOnStart;

    /// <summary>Stands in for any bone of a costume that the rig lacks.</summary>
    public required Transform nullBone;

    /// <summary>
    /// Filled by the first ProcessBone and kept, so bones added to the rig later are not found. A
    /// copied rig has to build its own table, or its costume would follow the bones of the rig it
    /// was copied from.
    /// </summary>
    [NotCopied]
    private Dictionary<string, Transform>? bones;

    private SkinnedMeshRenderer bodyRenderer => field ??= Require<SkinnedMeshRenderer>("MESH_Body");

    public void BakeCurrentCostume(int costumeIndex) =>
        BakeCostume(CostumeDatabase.GetData(costumeIndex).GetPrefabPath());

    public void BakeCostume(string path)
    {
        SkinnedMeshRenderer[] pieces = Assets
            .Require<SceneObject>(path)
            .GetComponentsInChildren<SkinnedMeshRenderer>(includeInactive: true);
        Mesh merged = VertexFilter.CombineSkinnedMeshes([.. pieces.Select(piece => piece.Mesh!)], 0, MeshChannels.All);
        merged.Name = "CostumeBake";

        bodyRenderer.Mesh = merged;
        // Must list the bones piece by piece in the order of the merge, repeats included, because
        // vertices refer to bones by position. If the first piece has 20 bones, bone 3 of the
        // second is entry 23.
        bodyRenderer.Bones = [.. pieces.SelectMany(piece => piece.Bones).Select(bone => ProcessBone(bone.Name))];
        // The first piece speaks for the whole costume, so there must be at least one, and the
        // others have to suit its material and bone count.
        bodyRenderer.Material = pieces[0].Material;
        bodyRenderer.BonesPerVertex = pieces[0].BonesPerVertex;
    }

    public Transform ProcessBone(string boneName)
    {
        bones ??= GetComponentsInChildren<Transform>(includeInactive: true)
            .Where(node => boneNames.Contains(node.Name))
            // A rig with two bones of one name is bound to the first rather than refused.
            .DistinctBy(node => node.Name)
            .ToDictionary(node => node.Name);
        return bones.GetValueOrDefault(boneName, nullBone);
    }

    protected override void Start()
    {
        // An id that the catalogue does not know gives null and leaves the rig as it is.
        if (bakeOnStart && CostumeDatabase.GetData(costumeID) is { } costume)
            BakeCostume(costume.GetPrefabPath());
        if (bakeCurrentCostumeOnStart)
            DressAsTheOwnerOfTheCar();
    }

    private void DressAsTheOwnerOfTheCar()
    {
        // A rig outside any vehicle counts as the player's. In another vehicle it takes the
        // ghost's costume, or stays unchanged when there is no ghost.
        if (GetComponentInParent<Vehicle>() is null or { isPlayer: true })
        {
            BakeCurrentCostume(GameData.GetCurrentCostumeIndex);
        }
        else if (BrantoxReplayManager.ghostReplay is { } ghost)
        {
            BakeCurrentCostume(ghost.costumeID);
            // Has to follow the bake, which sets the costume's own material.
            if (!ghost.challengingReplay)
                bodyRenderer.Material = GameManager.instance.ghostMaterial;
        }
    }
}
