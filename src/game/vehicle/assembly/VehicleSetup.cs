using System.Globalization;
using System.Numerics;
using System.Text;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Graphics;

namespace Brantox.Vehicles;

/// <summary>
/// Dresses a drivable car in its model, paint and parts, and merges them into one skinned mesh with a bone for each
/// piece, so that the car is one draw and damage can swap pieces by scaling bones.
/// </summary>
public static class VehicleSetup
{
    public const string CLEAN_PART = "CLEAN";
    public const string DAMAGED_PART = "_DAMAGED";

    /// <summary>The key of a painted part in the cache: vehicle id, paint index, part name.</summary>
    public const string PART_KEY = "{0}_{1}_{2}";

    private static readonly CompositeFormat PartKeyFormat = CompositeFormat.Parse(PART_KEY);
    private static readonly Dictionary<string, Mesh> combinedParts = [];

    /// <summary>Dresses a car in a paint and in the parts that the profile has fitted to that vehicle.</summary>
    public static void SetupVehicle(Vehicle vehicle, int vehicleIndex, int colorIndex) =>
        SetupVehicle(vehicle, vehicleIndex, colorIndex, GameData.GetVehicle(vehicleIndex).equippedPartIndices);

    public static void SetupVehicle(Vehicle vehicle, int vehicleIndex, int colorIndex, Dictionary<PartType, int> parts)
    {
        CreateAndColorMeshes(vehicleIndex, colorIndex);
        ReplaceMeshes(vehicle.xForm, vehicleIndex, colorIndex);
        ReplaceWheels(vehicle.xForm, vehicleIndex, parts[PartType.WHEEL]);
        AddPart(vehicle, parts[PartType.ANTENNA]);
        AddPart(vehicle, parts[PartType.PLATES]);
        SkinMeshVehicle(vehicle.skinnedMesh, vehicle.GetVehicleMeshes());
        AddPart(vehicle, parts[PartType.EFFECT]);
        ApplyPaintFinish(vehicle.skinnedMesh.Material, VehicleDatabase.instance.GetColorData(vehicleIndex, colorIndex));
    }

    public static void ApplyPaintFinish(Material material, VehicleColorData paint)
    {
        material.Reflection = paint.cubeReflection;
        material.Shininess = paint.shine;
        material.Highlight = paint.specularPower;
        material.LightLevel = paint.lightLevel;
    }

    /// <summary>Paints a vehicle's model and merges it into one mesh for each part, once for each paint.</summary>
    public static void CreateAndColorMeshes(int vehicleIndex, int colorIndex)
    {
        if (combinedParts.ContainsKey(PartKey(vehicleIndex, colorIndex, "Body")))
            return;

        VehicleColorData paint = VehicleDatabase.instance.GetColorData(vehicleIndex, colorIndex);
        SceneObject model = Template.Copy(VehicleDatabase.instance.GetFBX(vehicleIndex));
        MeshRenderer[] pieces =
        [
            .. model.GetComponentsInChildren<MeshRenderer>().TakeWhile(piece => piece.Name.Contains('_')),
        ];
        foreach (MeshRenderer piece in pieces)
        {
            if (SwatchOf(piece.Name) is int swatch)
                ColorShift(paint, swatch, piece);
        }

        foreach (IGrouping<string, MeshRenderer> part in pieces.GroupBy(PartOf))
            combinedParts[PartKey(vehicleIndex, colorIndex, part.Key)] = CombineMeshes(
                part,
                part.Key,
                resetPosition: true
            );
    }

    /// <summary>Gives every object below a root that is named after a part that part's painted mesh.</summary>
    public static void ReplaceMeshes(Transform targetRoot, int vehicleIndex, int colorIndex)
    {
        foreach (Transform child in targetRoot.Children)
        {
            if (combinedParts.TryGetValue(PartKey(vehicleIndex, colorIndex, child.Name), out Mesh? mesh))
                child.Owner.GetComponent<MeshRenderer>()?.Mesh = mesh;
            ReplaceMeshes(child, vehicleIndex, colorIndex);
        }
    }

    /// <summary>Bakes a wheel part, shaped for this vehicle, into each wheel below a car's body.</summary>
    public static void ReplaceWheels(Transform vehicle, int vehicleIndex, int wheelIndex)
    {
        if (PartDatabase.instance.GetPrefab(wheelIndex) is not { } template)
            return;
        VehicleData row = VehicleDatabase.instance.GetData(vehicleIndex);
        var part = new SkinnedWheel(Template.Copy(template).Transform);
        foreach (
            VehicleWheel wheel in vehicle.Owner.Require<SceneObject>("Wheels").GetComponentsInChildren<VehicleWheel>()
        )
        {
            part.ShapeFor(row, wheel.isFrontWheel);
            wheel.Require<MeshRenderer>("Mesh").Mesh = part.smr.Bake();
        }
    }

    /// <summary>Mounts an antenna, a plate or a trail at each of the car's places for it.</summary>
    public static void AddPart(Vehicle vehicle, int partIndex)
    {
        PartType type = PartDatabase.instance.GetData(partIndex).partType;
        if (type == PartType.WHEEL || PartDatabase.instance.GetPrefab(partIndex) is not { } template)
            return;

        Transform mounts = type switch
        {
            PartType.ANTENNA => vehicle.antennaRoot,
            PartType.PLATES => vehicle.plateRoot,
            _ => vehicle.trailRoot,
        };
        foreach (Transform mount in mounts.Children)
        {
            SceneObject part = Template.Copy(template);
            if (type == PartType.ANTENNA)
                SetupAntenna(part.Transform);
            part.Transform.SetParent(mount, keepWorldPose: false);
        }
    }

    /// <summary>Merges an antenna's pieces into its child "Mesh", the one that wobbles.</summary>
    public static void SetupAntenna(Transform antennaRoot)
    {
        MeshRenderer whole = antennaRoot.Owner.Require<MeshRenderer>("Mesh");
        whole.Mesh = CombineMeshes(
            antennaRoot.Owner.GetComponentsInChildren<MeshRenderer>(),
            "Antenna",
            resetPosition: false
        );
        while (whole.Transform.ChildCount > 0)
            whole.Transform.GetChild(0).Owner.DestroyNow();
    }

    /// <summary>Has the target draw all the pieces, whose objects stay on as its bones.</summary>
    public static void SkinMeshVehicle(SkinnedMeshRenderer target, MeshRenderer[] vehicleMeshes)
    {
        MeshRenderer[] pieces = Array.FindAll(vehicleMeshes, piece => piece.Mesh is not null);

        // Each piece stays in its own bone's space, which holds wherever the car stands and whatever is scaled to nothing.
        Mesh mesh = Mesh.Combine(pieces.Select(piece => new MeshPiece(piece.Mesh!, Matrix4x4.Identity)), "Vehicle");
        mesh.BoneWeights =
        [
            .. pieces.SelectMany((piece, bone) => Enumerable.Repeat(BoneWeight.Rigid(bone), piece.Mesh!.VertexCount)),
        ];
        mesh.BindPoses = [.. Enumerable.Repeat(Matrix4x4.Identity, pieces.Length)];
        target.Mesh = mesh;
        target.Bones = Array.ConvertAll(pieces, piece => piece.Transform);
        // Switched off rather than removed: the renderer is also what holds the piece's mesh.
        foreach (MeshRenderer piece in pieces)
            piece.Enabled = false;
    }

    /// <summary>The swatch that a piece's name gives by the digit after its last underscore, if it has one.</summary>
    public static int? SwatchOf(string pieceName) =>
        pieceName.AsSpan(pieceName.LastIndexOf('_') + 1) is [>= '0' and <= '9' and var digit, ..] ? digit - '0' : null;

    /// <summary>Recolours a piece with one swatch of a paint; a swatch that the paint lacks leaves it as modelled.</summary>
    public static void ColorShift(VehicleColorData data, int index, MeshRenderer part)
    {
        if (index >= data.swatches.Length)
            return;

        ColorSwatch swatch = data.swatches[index];
        part.UpdateVertexColor(
            swatch.main_baseHueOffset,
            swatch.hueMultiplier,
            swatch.main_hue,
            swatch.main_saturation,
            swatch.main_value,
            swatch.main_specular
        );
    }

    /// <summary>One mesh of the pieces as they stand in the world, or as if each stood at its origin.</summary>
    public static Mesh CombineMeshes(IEnumerable<MeshRenderer> pieces, string meshName, bool resetPosition)
    {
        Matrix4x4 Placement(Transform piece) =>
            resetPosition ? piece.LocalToWorld with { Translation = Vector3.Zero } : piece.LocalToWorld;

        return Mesh.Combine(
            pieces
                .Where(piece => piece.Mesh is not null)
                .Select(piece => new MeshPiece(piece.Mesh!, Placement(piece.Transform))),
            meshName
        );
    }

    public static string PartKey(int vehicleIndex, int colorIndex, string part) =>
        string.Format(
            CultureInfo.InvariantCulture,
            PartKeyFormat,
            VehicleDatabase.instance.GetData(vehicleIndex).id,
            colorIndex,
            part
        );

    private static string PartOf(MeshRenderer piece) =>
        piece.Name[..piece.Name.IndexOf('_')] + (piece.Owner.Parent?.Name == CLEAN_PART ? "" : DAMAGED_PART);
}
