using System.Numerics;

namespace Brantox.Engine.Graphics;

/// <summary>
/// Bends one renderer's mesh to its bones. This is done here and not in a shader because it puts no limit on the
/// number of bones, serves both the shadow and the picture, and is faster under the software rasteriser.
/// </summary>
internal sealed class Skin
{
    private readonly SkinnedMeshRenderer owner;
    private readonly int sourceVersion;
    private readonly BoneWeight[] weights;
    private readonly Matrix4x4[] matrices;
    private readonly Bounds?[] boneBounds;
    private bool moved = true;

    public Skin(SkinnedMeshRenderer owner, Mesh source)
    {
        (this.owner, Source, sourceVersion) = (owner, source, source.Version);
        Posed = source.Copy();
        matrices = new Matrix4x4[Math.Max(1, source.BindPoses.Length)];
        weights =
            source.BoneWeights.Length > 0 ? source.BoneWeights : [.. source.Positions.Select(_ => BoneWeight.Rigid(0))];
        boneBounds = MeasureBones();
    }

    public Mesh Source { get; }

    /// <summary>The bent mesh, along the world's axes but measured from <see cref="Origin"/>, to stay precise far out.</summary>
    public Mesh Posed { get; }

    public Vector3 Origin { get; private set; }
    public Bounds Bounds { get; private set; }

    public bool Fits(Mesh mesh) => mesh == Source && mesh.Version == sourceVersion;

    public void Follow(Transform[] bones)
    {
        Origin = owner.Transform.Position;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < matrices.Length; i++)
        {
            Matrix4x4 matrix = BoneMatrix(bones, i);
            moved |= matrix != matrices[i];
            matrices[i] = matrix;
            if (boneBounds[i] is not { } local)
                continue;

            Bounds box = local.Transformed(matrix);
            min = Vector3.Min(min, box.Min);
            max = Vector3.Max(max, box.Max);
        }
        Bounds = min.X <= max.X ? new Bounds(Origin + (min + max) / 2f, max - min) : new Bounds(Origin, Vector3.Zero);
    }

    public Mesh Deform(int bonesPerVertex)
    {
        if (!moved)
            return Posed;

        (Vector3[] positions, Vector3[] normals) = (Source.Positions, Source.Normals);
        (Vector3[] posedPositions, Vector3[] posedNormals) = (Posed.Positions, Posed.Normals);
        for (int i = 0; i < positions.Length; i++)
        {
            ref readonly BoneWeight weight = ref weights[i];
            Matrix4x4 matrix = weight.Weights.Y == 0f ? matrices[weight.Bone0] : Mix(weight, bonesPerVertex);
            posedPositions[i] = Vector3.Transform(positions[i], matrix);
            if (i < normals.Length)
                posedNormals[i] = Vector3.TransformNormal(normals[i], matrix);
        }
        moved = false;
        Posed.MarkMoved();
        return Posed;
    }

    private Matrix4x4 BoneMatrix(Transform[] bones, int index)
    {
        bool bound = index < bones.Length && index < Source.BindPoses.Length;
        Matrix4x4 toWorld = bound ? bones[index].LocalToWorld : owner.Transform.LocalToWorld;
        toWorld.Translation -= Origin;
        return bound ? Source.BindPoses[index] * toWorld : toWorld;
    }

    private Matrix4x4 Mix(in BoneWeight weight, int boneCount)
    {
        ReadOnlySpan<int> bones = [weight.Bone0, weight.Bone1, weight.Bone2, weight.Bone3];
        Matrix4x4 sum = default;
        float total = 0f;
        for (int i = 0; i < boneCount && weight.Weights[i] > 0f; i++)
        {
            sum += matrices[bones[i]] * weight.Weights[i];
            total += weight.Weights[i];
        }
        return sum * (1f / total);
    }

    private Bounds?[] MeasureBones()
    {
        var boxes = new Bounds?[matrices.Length];
        for (int i = 0; i < weights.Length; i++)
        {
            Vector3 point = Source.Positions[i];
            ref Bounds? box = ref boxes[weights[i].Bone0];
            box = box?.Including(point) ?? new Bounds(point, Vector3.Zero);
        }
        return boxes;
    }
}
