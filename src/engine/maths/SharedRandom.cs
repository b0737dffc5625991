using System.Numerics;

namespace Brantox.Engine;

/// <summary>The one random source for everything that a replay need not repeat. Main thread only.</summary>
public static class SharedRandom
{
    private static Random source = new();

    /// <summary>From 0 up to 1.</summary>
    public static float Value => source.NextSingle();

    public static Vector2 InsideUnitCircle
    {
        get
        {
            (float sin, float cos) = MathF.SinCos(Value * MathF.Tau);
            return new Vector2(cos, sin) * MathF.Sqrt(Value);
        }
    }

    public static Vector3 OnUnitSphere
    {
        get
        {
            float height = Range(-1f, 1f);
            (float sin, float cos) = MathF.SinCos(Value * MathF.Tau);
            return new Vector3(new Vector2(cos, sin) * MathF.Sqrt(1f - height * height), height);
        }
    }

    public static Vector3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt(Value);

    public static Quaternion Rotation => Rotations.Look(OnUnitSphere, OnUnitSphere);

    public static void Reseed(int seed) => source = new Random(seed);

    public static float Range(float min, float max) => Maths.LerpUnclamped(min, max, Value);

    /// <summary>Never <paramref name="maxExclusive"/>; an empty range answers <paramref name="min"/>.</summary>
    public static int Range(int min, int maxExclusive) => maxExclusive > min ? source.Next(min, maxExclusive) : min;
}
