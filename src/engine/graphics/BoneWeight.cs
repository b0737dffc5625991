using System.Numerics;

namespace Brantox.Engine.Graphics;

/// <summary>The bones that move a vertex, heaviest first, and their shares, which add up to one.</summary>
public readonly record struct BoneWeight(int Bone0, int Bone1, int Bone2, int Bone3, Vector4 Weights)
{
    public static BoneWeight Rigid(int bone) => new(bone, 0, 0, 0, Vector4.UnitX);

    public static BoneWeight Between(int from, int to, float blend) =>
        blend <= 0.5f
            ? new(from, to, 0, 0, new Vector4(1f - blend, blend, 0f, 0f))
            : new(to, from, 0, 0, new Vector4(blend, 1f - blend, 0f, 0f));

    /// <summary>The same weights for a bone list that has had <paramref name="count"/> bones put before it.</summary>
    public BoneWeight Shifted(int count) => new(Bone0 + count, Bone1 + count, Bone2 + count, Bone3 + count, Weights);
}
