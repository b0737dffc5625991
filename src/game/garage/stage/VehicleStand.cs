using System.Numerics;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Vehicles;

namespace Brantox.Garage;

/// <summary>
/// Shows one vehicle at a time with a paint and parts, standing on the origin of a parent. Each body and part is copied
/// once and then pooled.
/// </summary>
public sealed class VehicleStand
{
    private static readonly string[] PartRootNames = ["WheelRoot", "AntennaRoot", "PlateRoot", "TrailEffectsRoot"];

    /// <summary>At the middle of the vehicle's box; everything on show hangs below it.</summary>
    public readonly Transform boundsPivot;

    private readonly Transform pivot;
    private readonly Transform vehiclePoolRoot;
    private readonly Transform partPoolRoot;
    private readonly Transform[] dioramaPartRoots;
    private readonly MeshRenderer steeringWheel;
    private readonly Material vehicleMaterial;
    private readonly Dictionary<int, DioramaDetails> dioramaPool = [];
    private readonly Dictionary<int, List<Transform>> partPool = [];
    private readonly Dictionary<PartType, int> activeParts = [];
    private DioramaDetails? shown;

    /// <param name="parent">Also gives its layer to everything on the stand.</param>
    /// <param name="material">Shared by bodies and wheels, and changed by each paint.</param>
    public VehicleStand(Transform parent, Material material)
    {
        vehicleMaterial = material;
        boundsPivot = Child("BoundsPivot", parent);
        pivot = Child("Pivot", boundsPivot);
        vehiclePoolRoot = Child("VehiclePool", parent);
        partPoolRoot = Child("PartPool", parent);
        vehiclePoolRoot.Owner.SetActive(false);
        partPoolRoot.Owner.SetActive(false);
        dioramaPartRoots = Array.ConvertAll(PartRootNames, name => Child(name, pivot));
        steeringWheel = Child("SteeringWheelRoot", pivot).Owner.AddComponent(new MeshRenderer());
    }

    public DioramaDetails currentDiorama => shown ?? throw new InvalidOperationException("The stand is still empty.");

    public int ColorIndex { get; private set; }

    /// <summary>The box round the body and the wheels in the parent's space, as last settled.</summary>
    public Bounds Box { get; private set; }

    public bool Visible
    {
        get => boundsPivot.Owner.ActiveSelf;
        set => boundsPivot.Owner.SetActive(value);
    }

    public bool IsFitted(int partIndex) => activeParts.ContainsValue(partIndex);

    /// <summary>The first fitted part of a type; none when the vehicle has no place for one.</summary>
    public Transform? FirstPart(PartType type) =>
        dioramaPartRoots[(int)type].Children is [var first, ..] ? first : null;

    /// <summary>Swaps the body. The parts move over to it until others are fitted.</summary>
    public void ShowBody(int vehicleIndex, bool clean = true)
    {
        shown?.root.SetParent(vehiclePoolRoot, keepWorldPose: false);
        if (!dioramaPool.TryGetValue(vehicleIndex, out shown))
        {
            dioramaPool[vehicleIndex] = shown = new DioramaDetails(
                vehicleIndex,
                vehiclePoolRoot,
                vehicleMaterial,
                clean
            );
            shown.root.Owner.SetLayerOfTree(pivot.Owner.Layer);
        }

        shown.root.SetParent(pivot, keepWorldPose: false);
        SetSteeringWheelPosition();
        foreach (int part in activeParts.Values.ToArray())
            Fit(part);
    }

    public void Paint(int colorIndex)
    {
        ColorIndex = colorIndex;
        VehicleColorData paint = VehicleDatabase.instance.GetColorData(currentDiorama.vehicleIndex, colorIndex);
        VehicleSetup.ApplyPaintFinish(vehicleMaterial, paint);
        currentDiorama.UpdateVertexColors(paint);
    }

    /// <summary>Puts a part of any type in each of the vehicle's places for it.</summary>
    public void Fit(int partIndex)
    {
        if (PartDatabase.instance.GetPrefab(partIndex) is not { } template)
            return;
        PartType type = PartDatabase.instance.GetData(partIndex).partType;
        Transform root = dioramaPartRoots[(int)type];
        while (root.ChildCount > 0)
            root.GetChild(0).SetParent(partPoolRoot, keepWorldPose: false);

        foreach ((int i, Transform slot) in currentDiorama.slots[(int)type].Index())
        {
            Transform part = PooledPart(partIndex, template, i);
            part.Set(slot.LocalPosition, slot.LocalRotation, slot.LocalScale, Space.Self);
            part.SetParent(root, keepWorldPose: false);
            if (type == PartType.WHEEL)
                SetWheel(part);
        }

        activeParts[type] = partIndex;
    }

    /// <summary>Centres the vehicle over the parent's origin, with its tyres on the ground.</summary>
    public void Settle()
    {
        // The box is taken from the vertices alone: extremes that start at the origin would stretch the box of a
        // mesh that does not straddle it, and set the car off centre or above the floor.
        Bounds box = Bounds.Around([.. Vertices()]);
        pivot.LocalPosition = -box.Center with { X = 0f };
        boundsPivot.LocalPosition = Vectors.Up * box.Extents.Y;
        Box = box with { Center = boundsPivot.LocalPosition };
    }

    /// <summary>Every corner of the body and the wheels, in the world.</summary>
    public IEnumerable<Vector3> WorldVertices() => Vertices().Select(pivot.TransformPoint);

    private static Transform Child(string name, Transform parent)
    {
        SceneObject child = SceneObject.Create(name, parent);
        child.Layer = parent.Owner.Layer;
        return child.Transform;
    }

    private IEnumerable<Vector3> Vertices()
    {
        IEnumerable<Vector3> InPivot(Mesh mesh, Transform holder)
        {
            Matrix4x4 toPivot = holder.LocalToWorld * pivot.WorldToLocal;
            return mesh.Positions.Select(corner => Vector3.Transform(corner, toPivot));
        }

        SkinnedMeshRenderer[] wheels = dioramaPartRoots[(int)PartType.WHEEL]
            .Owner.GetComponentsInChildren<SkinnedMeshRenderer>(includeInactive: true);
        return currentDiorama
            .vehicleMeshes.SelectMany(piece => InPivot(piece.OwnMesh(), piece.Transform))
            .Concat(wheels.SelectMany(wheel => InPivot(wheel.Bake(), wheel.Transform)));
    }

    private Transform PooledPart(int partIndex, SceneObject template, int number)
    {
        if (!partPool.TryGetValue(partIndex, out List<Transform>? copies))
            partPool[partIndex] = copies = [];
        if (number == copies.Count)
        {
            SceneObject copy = Template.Copy(template);
            copy.SetLayerOfTree(pivot.Owner.Layer);
            copies.Add(copy.Transform);
        }

        return copies[number];
    }

    private void SetWheel(Transform part)
    {
        var wheel = new SkinnedWheel(part);
        wheel.ShapeFor(VehicleDatabase.instance.GetData(currentDiorama.vehicleIndex), front: part.LocalPosition.Z > 0f);
        (wheel.smr.Material, wheel.smr.ReceiveShadows) = (vehicleMaterial, false);
    }

    private void SetSteeringWheelPosition()
    {
        Transform model = currentDiorama.steeringWheel;
        Transform seat = model.Parent!;
        steeringWheel.Mesh = model.Owner.GetComponentInChildren<MeshRenderer>(includeInactive: true)?.Mesh;
        steeringWheel.Transform.Set(
            seat.Parent!.InverseTransformPoint(model.Position),
            seat.LocalRotation * model.LocalRotation,
            seat.LocalScale * model.LocalScale,
            Space.Self
        );
    }
}
