using System.Numerics;

namespace Brantox.Engine.Animation;

/// <summary>One clip, or several placed on a plane and mixed by two parameters. The first sets the time and the events.</summary>
internal sealed record AnimatorState(
    string Name,
    (float X, float Y, AnimationClip Clip)[] Clips,
    string? Then = null,
    string XParameter = "",
    string YParameter = ""
) : IShared
{
    public AnimationClip Lead => Clips[0].Clip;

    /// <summary>1 at the clip's own place, falling evenly to 0 at the place of any other.</summary>
    public float WeightOf(int index, Vector2 point)
    {
        var own = new Vector2(Clips[index].X, Clips[index].Y);
        float weight = 1f;
        foreach (var (x, y, _) in Clips)
        {
            Vector2 toOther = new Vector2(x, y) - own;
            if (toOther != Vector2.Zero)
                weight = MathF.Min(weight, 1f - Vector2.Dot(point - own, toOther) / toOther.LengthSquared());
        }

        return MathF.Max(weight, 0f);
    }
}
