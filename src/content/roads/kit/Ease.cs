namespace Brantox.Content.Roads;

/// <summary>The smooth ramps that roads and land are shaped with.</summary>
public static class Ease
{
    /// <summary>0 at <paramref name="from"/>, 1 at <paramref name="to"/>, level at both and beyond.</summary>
    public static float Between(float from, float to, float value)
    {
        float t = Math.Clamp((value - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>1 from <paramref name="from"/> to <paramref name="to"/>, fading to 0 over a margin outside.</summary>
    public static float Within(float from, float to, float margin, float value) =>
        Between(from - margin, from, value) * Between(to + margin, to, value);

    /// <summary>Smooth value noise from 0 to 1, with a new random height at every whole coordinate.</summary>
    public static float Noise(int seed, float u, float v)
    {
        int i = (int)MathF.Floor(u);
        int j = (int)MathF.Floor(v);
        float across = Between(i, i + 1, u);
        return float.Lerp(
            float.Lerp(Scatter(seed, i, j), Scatter(seed, i + 1, j), across),
            float.Lerp(Scatter(seed, i, j + 1), Scatter(seed, i + 1, j + 1), across),
            Between(j, j + 1, v)
        );
    }

    /// <summary>A number from 0 to 1 that is always the same for a cell and unrelated to its neighbours'.</summary>
    public static float Scatter(int seed, int i, int j)
    {
        uint bits = (uint)(seed * 374761393 + i * 668265263 + j * 1442695041);
        bits = (bits ^ (bits >> 13)) * 1274126177;
        return ((bits ^ (bits >> 16)) & 0xFFFF) / 65535f;
    }
}
