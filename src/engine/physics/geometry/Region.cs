/*
 * Gives the box arithmetic with which shapes and triangles bound themselves and rays are ruled out
 * early. Operations return new boxes and leave their inputs alone. Only Between sorts its corners;
 * the others take Min and Max as given, and the overlap tests rely on Min not exceeding Max.
 */
using System.Numerics;

namespace Brantox.Engine.Physics;

/// <summary>An axis-aligned box kept as its two corners, which is the form that searches test fastest.</summary>
internal readonly record struct Region(Vector3 Min, Vector3 Max)
{
    public Vector3 Centre => (Min + Max) * 0.5f;

    public Vector3 Half => (Max - Min) * 0.5f;

    public static Region Around(Vector3 centre, Vector3 half) => new(centre - half, centre + half);

    public static Region Between(Vector3 a, Vector3 b) => new(Vector3.Min(a, b), Vector3.Max(a, b));

    public Region Grown(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    public Region Joined(Region other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public Region Swept(Vector3 travel) => Joined(new Region(Min + travel, Max + travel));

    /// <summary>
    /// Boxes that merely touch count as overlapping.
    /// </summary>
    public bool Overlaps(in Region other) =>
        Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    public bool Contains(in Region other) =>
        Vector3.LessThanOrEqualAll(Min, other.Min) && Vector3.LessThanOrEqualAll(other.Max, Max);

    /// <summary>Whether a ray meets the box within a length; <paramref name="entry"/> is negative from inside.</summary>
    public bool Meets(Vector3 origin, Vector3 direction, float length, out float entry)
    {
        entry = float.NegativeInfinity;
        float exit = length;
        for (int axis = 0; axis < 3; axis++)
        {
            float low = Min[axis] - origin[axis];
            float high = Max[axis] - origin[axis];
            // A ray parallel to this axis cannot be divided by its direction; it misses unless it
            // starts between the two sides.
            if (direction[axis] == 0f)
            {
                if (low > 0f || high < 0f)
                    return false;
                continue;
            }

            low /= direction[axis];
            high /= direction[axis];
            // A negative direction swaps near and far. From 0 along +X, sides at 2 and 4 give
            // entry 2, exit 4.
            entry = MathF.Max(entry, MathF.Min(low, high));
            exit = MathF.Min(exit, MathF.Max(low, high));
        }
        // A negative exit means the box lies behind the origin.
        return entry <= exit && exit >= 0f;
    }
}
