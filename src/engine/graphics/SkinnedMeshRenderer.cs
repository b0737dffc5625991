using System.Numerics;

namespace Brantox.Engine.Graphics;

/// <summary>Draws a mesh whose vertices follow bones. Where its own object stands makes no difference.</summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    [NotCopied]
    private Skin? skin;

    public Mesh? Mesh { get; set; }

    /// <summary>One for each of the mesh's bind poses.</summary>
    public Transform[] Bones { get; set; } = [];

    /// <summary>The most bones that move one vertex. <see cref="Quality.BonesPerVertex"/> may lower it further.</summary>
    public int BonesPerVertex { get; set; } = 4;

    public override Bounds Bounds => Pose()?.Bounds ?? new Bounds(Transform.Position, Vector3.Zero);

    /// <summary>Binds the mesh, modelled in this object's space, to the bones as they stand now.</summary>
    public void Bind(Mesh mesh, params Transform[] bones)
    {
        mesh.BindPoses = Array.ConvertAll(bones, bone => Transform.LocalToWorld * bone.WorldToLocal);
        (Mesh, Bones) = (mesh, bones);
    }

    /// <summary>Makes the bent copy of the mesh now, rather than in the first frame that draws it.</summary>
    public void MakeReady() => Pose();

    /// <summary>A rigid mesh of the present pose, in this object's space.</summary>
    public Mesh Bake()
    {
        if (Pose() is not { } posed)
            return new Mesh();

        return Mesh.Combine([new MeshPiece(posed.Deform(BonesPerVertex), Matrix4x4.Identity)], posed.Source.Name);
    }

    // Reading the bounds has just brought the skin up to the bones.
    internal override (Mesh? Mesh, Matrix4x4 ToWorld) Geometry() =>
        Mesh is null || skin is null
            ? base.Geometry()
            : (skin.Deform(Math.Min(BonesPerVertex, Quality.BonesPerVertex)), Transform.LocalToWorld);

    private Skin? Pose()
    {
        if (Mesh is null)
            return null;

        if (skin?.Fits(Mesh) != true)
        {
            ReleaseSkin();
            skin = new Skin(this, Mesh);
        }
        skin.Follow(Bones);
        return skin;
    }

    protected override void OnDestroy() => ReleaseSkin();

    private void ReleaseSkin() => skin?.Posed.Release();
}
