using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;

namespace Brantox.Content.Vehicles;

/// <summary>Makes a wheel part of a rim and a tyre, which each vehicle then sizes and shapes for itself.</summary>
public static class WheelPart
{
    /// <summary>The size at which every wheel is modelled.</summary>
    public const float Radius = 0.5f;
    public const float Width = 0.44f;

    /// <summary>The meshes are a left-hand wheel's: centred on the hub, turning about x, with the outer face towards -x.</summary>
    /// <param name="name">Has an underscore, such as "Wheel_Steel".</param>
    public static SceneObject Build(string name, Mesh rim, Mesh tyre)
    {
        string suffix = name[name.LastIndexOf('_')..];
        Mesh wheel = Mesh.Combine(
            [new MeshPiece(rim, Matrix4x4.Identity), new MeshPiece(tyre, Matrix4x4.Identity)],
            name
        );
        wheel.BoneWeights =
        [
            .. Enumerable.Repeat(BoneWeight.Rigid(0), rim.VertexCount),
            .. Enumerable.Repeat(BoneWeight.Rigid(1), tyre.VertexCount),
        ];

        // The garage finds these by their order, and the bones are widened along their own z.
        var outwards = new Vector3(0f, -90f, 0f);
        SceneObject rimBone = new SceneObject("Rim" + suffix).At(Vector3.Zero, outwards);
        SceneObject tyreBone = new SceneObject("Tyre" + suffix).At(Vector3.Zero, outwards);
        var skin = new SkinnedMeshRenderer { BonesPerVertex = 1 };
        SceneObject part = new SceneObject(name).With(rimBone, tyreBone, new SceneObject("Wheel" + suffix).With(skin));
        skin.Bind(wheel, rimBone.Transform, tyreBone.Transform);
        return part;
    }
}
