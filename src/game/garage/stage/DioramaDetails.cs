using System.Numerics;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Vehicles;

namespace Brantox.Garage;

/// <summary>One vehicle's display copy: its bodywork, and the places where parts go.</summary>
public sealed class DioramaDetails
{
    public const string DamagedBody = "DMG";

    // In the order of the part types.
    private static readonly string[] SlotRoots = ["Wheels", "AntennaRoot", "PlateRoot", "TrailEffectsRoot"];

    public readonly Transform root;
    public readonly int vehicleIndex;
    public readonly MeshRenderer[] vehicleMeshes;

    /// <summary>For each part type, the drivable template's objects whose local poses the parts take.</summary>
    public readonly Transform[][] slots;

    /// <summary>The drivable template's steering wheel, a child of its seat.</summary>
    public readonly Transform steeringWheel;

    private readonly int[] partColorIndexes;
    private readonly Color32[][] originalColors;

    public DioramaDetails(int index, Transform parent, Material material, bool clean)
    {
        vehicleIndex = index;
        root = Template.Instantiate(VehicleDatabase.instance.GetFBX(index), parent).Transform;
        root.Find(clean ? DamagedBody : VehicleSetup.CLEAN_PART)?.Owner.DestroyNow();
        root.Find("Shield")?.Owner.DestroyNow();

        Transform body = root.Owner.Require<Transform>(clean ? VehicleSetup.CLEAN_PART : DamagedBody);
        (body.LocalPosition, body.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        vehicleMeshes = [.. ActiveChildren(body).Select(piece => piece.Owner.Require<MeshRenderer>())];
        partColorIndexes = Array.ConvertAll(vehicleMeshes, piece => VehicleSetup.SwatchOf(piece.Name) ?? 0);
        originalColors = Array.ConvertAll(vehicleMeshes, piece => piece.OwnMesh().Colors);
        foreach (MeshRenderer piece in vehicleMeshes)
        {
            piece.ReceiveShadows = false;
            if (!piece.Name.Contains("Glass", StringComparison.Ordinal))
                (piece.Material, piece.CastShadows) = (material, true);
        }

        SceneObject chassis = VehicleDatabase.instance.GetPrefabTemplate(index).Require<SceneObject>("Body");
        slots = Array.ConvertAll(SlotRoots, name => ActiveChildren(chassis.Require<Transform>(name)));
        steeringWheel = chassis.Require<Transform>("Seat").GetChild(0);
    }

    /// <summary>Always starts from the colours as modelled, so that paints never add up.</summary>
    public void UpdateVertexColors(VehicleColorData paint)
    {
        foreach ((int i, MeshRenderer piece) in vehicleMeshes.Index())
        {
            piece.SetColors(originalColors[i]);
            VehicleSetup.ColorShift(paint, partColorIndexes[i], piece);
        }
    }

    private static Transform[] ActiveChildren(Transform parent) =>
        Array.FindAll(parent.Children.ToArray(), child => child.Owner.ActiveSelf);
}
