using Brantox.Engine;
using Brantox.Engine.Graphics;

namespace Brantox.Garage;

/// <summary>
/// Draws a vehicle's four wheels as one skinned mesh with a bone for each wheel, so that they cost one draw and still
/// turn and steer apart.
/// </summary>
public sealed class WheelSkinner : Component
{
    private static readonly string[] Corners = ["Wheel_FL", "Wheel_FR", "Wheel_BL", "Wheel_BR"];

    public Transform FL_XForm { get; private set; } = null!;
    public Transform FR_XForm { get; private set; } = null!;
    public Transform BL_XForm { get; private set; } = null!;
    public Transform BR_XForm { get; private set; } = null!;
    public Material wheelMat { get; private set; } = Material.Default;

    /// <summary>The vertices of each wheel, in bone order: front left, front right, back left, back right.</summary>
    public int[] vertCounts { get; private set; } = [];

    public SkinnedMeshRenderer smr { get; private set; } = null!;

    protected override void Wake()
    {
        Transform[] below = GetComponentsInChildren<Transform>(includeInactive: true);
        MeshRenderer[] wheels = Array.ConvertAll(
            Corners,
            corner =>
                below.First(node => node.Name == "Mesh" && node.Parent?.Name == corner).Owner.Require<MeshRenderer>()
        );
        Transform[] bones = Array.ConvertAll(wheels, wheel => wheel.Transform);
        (FL_XForm, FR_XForm, BL_XForm, BR_XForm) = (bones[0], bones[1], bones[2], bones[3]);
        vertCounts = Array.ConvertAll(wheels, wheel => wheel.Mesh!.VertexCount);
        wheelMat = wheels[0].Material;

        SceneObject holder = SceneObject.Create("Wheel_SMR", Transform);
        holder.Layer = wheels[0].Owner.Layer;

        // Modelled in the space of the vehicle's topmost object, so each bind pose takes a wheel from there.
        Transform top = Transform.Root;
        Mesh merged = VertexFilter.WithABoneEach([
            .. wheels.Select(wheel => new MeshPiece(wheel.Mesh!, wheel.Transform.LocalToWorld * top.WorldToLocal)),
        ]);
        smr = holder.AddComponent(
            new SkinnedMeshRenderer
            {
                Mesh = merged,
                Bones = bones,
                BonesPerVertex = 1,
                Material = wheelMat,
                CastShadows = false,
                ReceiveShadows = false,
            }
        );
        Array.ForEach(wheels, wheel => wheel.DestroyNow());
    }
}
