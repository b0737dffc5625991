using System.Numerics;

namespace Brantox.Engine.Graphics;

/// <summary>
/// Bends one renderer's mesh to its bones. This is done here and not in a shader because it puts no limit on the
/// number of bones, serves both the shadow and the picture, and is faster under the software rasteriser.
/// </summary>
/// <remarks>
/// The bent mesh is in the renderer's own space, so that a bone that keeps still on a moving body keeps the same
/// matrix, and only the vertices of the bones that moved are bent and sent again: a car's wheels and aerial, not its
/// body.
/// </remarks>
internal sealed class Skin
{
    private readonly SkinnedMeshRenderer owner;
    private readonly int sourceVersion;
    private readonly BoneWeight[] weights;
    private readonly Matrix4x4[] matrices;
    private readonly bool[] bonesMoved;
    private readonly Bounds?[] boneBounds;
    private readonly Run[] runs;
    private bool moved = true;
    private int bentWith = -1;

    public Skin(SkinnedMeshRenderer owner, Mesh source)
    {
        (this.owner, Source, sourceVersion) = (owner, source, source.Version);
        Posed = source.Copy();
        matrices = new Matrix4x4[Math.Max(1, source.BindPoses.Length)];
        bonesMoved = new bool[matrices.Length];
        weights =
            source.BoneWeights.Length > 0 ? source.BoneWeights : [.. source.Positions.Select(_ => BoneWeight.Rigid(0))];
        boneBounds = MeasureBones();
        runs = FindRuns(weights);
    }

    public Mesh Source { get; }

    /// <summary>The bent mesh, in the renderer's own space.</summary>
    public Mesh Posed { get; }

    public Bounds Bounds { get; private set; }

    public bool Fits(Mesh mesh) => mesh == Source && mesh.Version == sourceVersion;

    public void Follow(Transform[] bones)
    {
        // Bounds are measured from the renderer's place, along the world's axes, to stay precise far out.
        ref readonly Matrix4x4 ownerToWorld = ref owner.Transform.LocalToWorld;
        Vector3 origin = ownerToWorld.Translation;
        Matrix4x4 turning = ownerToWorld with { Translation = Vector3.Zero };
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < matrices.Length; i++)
        {
            Matrix4x4 matrix = BoneMatrix(bones, i);
            bonesMoved[i] |= matrix != matrices[i];
            moved |= bonesMoved[i];
            matrices[i] = matrix;
            if (boneBounds[i] is not { } local)
                continue;

            Bounds box = local.Transformed(matrix * turning);
            min = Vector3.Min(min, box.Min);
            max = Vector3.Max(max, box.Max);
        }
        Bounds = min.X <= max.X ? new Bounds(origin + (min + max) / 2f, max - min) : new Bounds(origin, Vector3.Zero);
    }

    public Mesh Deform(int bonesPerVertex)
    {
        if (!moved && bonesPerVertex == bentWith)
            return Posed;

        bool all = bonesPerVertex != bentWith;
        int bent = 0;
        foreach (Run run in runs)
        {
            if (run.Bone >= 0)
            {
                if (all || bonesMoved[run.Bone])
                    bent += BendRigid(run.First, run.End, matrices[run.Bone]);
                continue;
            }

            for (int i = run.First; i < run.End; )
            {
                int from = i;
                while (i < run.End && (all || AnyMoved(weights[i], bonesPerVertex)))
                    i++;
                if (i > from)
                    bent += Bend(from, i, bonesPerVertex);
                else
                    i++;
            }
        }

        if (bent == weights.Length)
            Posed.MarkMoved();
        Array.Clear(bonesMoved);
        (moved, bentWith) = (false, bonesPerVertex);
        return Posed;
    }

    /// <returns>How many vertices were bent.</returns>
    private int Bend(int first, int end, int bonesPerVertex)
    {
        (Vector3[] positions, Vector3[] normals) = (Source.Positions, Source.Normals);
        (Vector3[] posedPositions, Vector3[] posedNormals) = (Posed.Positions, Posed.Normals);
        for (int i = first; i < end; i++)
        {
            ref readonly BoneWeight weight = ref weights[i];
            Matrix4x4 matrix = weight.Weights.Y == 0f ? matrices[weight.Bone0] : Mix(weight, bonesPerVertex);
            posedPositions[i] = Vector3.Transform(positions[i], matrix);
            if (i < normals.Length)
                posedNormals[i] = Vector3.TransformNormal(normals[i], matrix);
        }
        if (end - first < weights.Length)
            Posed.MarkMoved(first, end - first);
        return end - first;
    }

    /// <returns>How many vertices were bent, all of them following one bone.</returns>
    private int BendRigid(int first, int end, in Matrix4x4 matrix)
    {
        (Vector3[] positions, Vector3[] normals) = (Source.Positions, Source.Normals);
        (Vector3[] posedPositions, Vector3[] posedNormals) = (Posed.Positions, Posed.Normals);
        for (int i = first; i < end; i++)
            posedPositions[i] = Vector3.Transform(positions[i], matrix);
        for (int i = first; i < Math.Min(end, normals.Length); i++)
            posedNormals[i] = Vector3.TransformNormal(normals[i], matrix);
        if (end - first < weights.Length)
            Posed.MarkMoved(first, end - first);
        return end - first;
    }

    private bool AnyMoved(in BoneWeight weight, int boneCount)
    {
        ReadOnlySpan<int> bones = [weight.Bone0, weight.Bone1, weight.Bone2, weight.Bone3];
        for (int i = 0; i < boneCount && weight.Weights[i] > 0f; i++)
            if (bonesMoved[bones[i]])
                return true;
        return false;
    }

    private Matrix4x4 BoneMatrix(Transform[] bones, int index)
    {
        bool bound = index < bones.Length && index < Source.BindPoses.Length;
        return bound ? Source.BindPoses[index] * ToOwner(bones[index]) : Matrix4x4.Identity;
    }

    /// <summary>
    /// Through the local poses between the bone and the renderer where they share a parent, so that a bone that keeps
    /// still has the very same matrix on every frame; through the world's only where they do not.
    /// </summary>
    private Matrix4x4 ToOwner(Transform bone)
    {
        Transform self = owner.Transform;
        Matrix4x4 toOwner = Matrix4x4.Identity;
        for (Transform? step = bone; step is not null; step = step.Parent)
        {
            if (step == self)
                return toOwner;
            if (step == self.Parent)
                return Matrix4x4.Invert(LocalPose(self), out Matrix4x4 fromParent) ? toOwner * fromParent : default;
            toOwner *= LocalPose(step);
        }

        Matrix4x4 toWorld = bone.LocalToWorld;
        toWorld.Translation -= self.Position;
        return Matrix4x4.Invert(self.LocalToWorld with { Translation = Vector3.Zero }, out Matrix4x4 turnBack)
            ? toWorld * turnBack
            : default;
    }

    private static Matrix4x4 LocalPose(Transform transform) =>
        Matrices.Compose(transform.LocalPosition, transform.LocalRotation, transform.LocalScale);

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

    /// <summary>The vertices in runs that follow one bone alone, and runs of those that follow several (a bone of -1).</summary>
    private static Run[] FindRuns(BoneWeight[] weights)
    {
        var found = new List<Run>();
        for (int first = 0, end; first < weights.Length; first = end)
        {
            int bone = BoneOf(weights[first]);
            for (end = first + 1; end < weights.Length && BoneOf(weights[end]) == bone; )
                end++;
            found.Add(new Run(first, end, bone));
        }
        return [.. found];

        static int BoneOf(in BoneWeight weight) => weight.Weights.Y == 0f ? weight.Bone0 : -1;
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

    private readonly record struct Run(int First, int End, int Bone);
}
