using System.Numerics;
using Brantox.Engine;

namespace Brantox.Core;

// Picking from collections, and adding them up.
public static partial class VorbexExtensions
{
    /// <summary>The position of the highest or lowest element by the metric; the first of equals, -1 of none.</summary>
    public static int BestIndex<T>(this T[] array, Func<T, float> metric, bool highest) =>
        array.Length <= 1 ? array.Length - 1 : array.Index().Best(entry => metric(entry.Item), highest).Index;

    public static T? Best<T>(this T[] array, Func<T, float> metric, bool highest) =>
        array.ElementAtOrDefault(array.BestIndex(metric, highest));

    public static T? Best<T>(this IEnumerable<T> sequence, Func<T, float> metric, bool highest)
    {
        T? best = default;
        float? bestMetric = null;
        foreach (T element in sequence)
        {
            float measured = metric(element);
            if (
                bestMetric is not float toBeat
                || (highest ? measured.CompareTo(toBeat) : toBeat.CompareTo(measured)) > 0
            )
                (best, bestMetric) = (element, measured);
        }
        return best;
    }

    public static float BestMetric<T>(this T[] array, Func<T, float> metric, bool highest) =>
        array.Length == 0 ? 0f : metric(array[array.BestIndex(metric, highest)]);

    public static Vector3 Closest(this Vector3[] positions, Vector3 target) =>
        positions.Best(position => Vector3.DistanceSquared(position, target), highest: false);

    public static T First<T>(this List<T> list) => list[0];

    public static T First<T>(this T[] array) => array[0];

    public static T Last<T>(this List<T> list) => list[^1];

    public static T Last<T>(this T[] array) => array[^1];

    public static int RandomIndex<T>(this T[] array) => array.Length <= 1 ? 0 : SharedRandom.Range(0, array.Length);

    /// <summary>A random position, or -1 in an empty list.</summary>
    public static int RandomIndex<T>(this List<T> list) =>
        list.Count <= 1 ? list.Count - 1 : SharedRandom.Range(0, list.Count);

    public static T RandomElement<T>(this T[] array) => array[array.RandomIndex()];

    public static T RandomElement<T>(this List<T> list) => list[list.RandomIndex()];

    /// <summary>Swaps each element with any other. Slightly biased, but seeded orders depend on these very draws.</summary>
    public static void Shuffle<T>(this T[] array)
    {
        for (int i = 0; i < array.Length; i++)
            array.Swap(i, array.RandomIndex());
    }

    /// <summary>Shuffles the array itself, and also returns a copy of the result.</summary>
    public static T[] ShuffleCopy<T>(this T[] array)
    {
        Shuffle(array);
        return [.. array];
    }

    public static bool TryRemove<T>(this List<T> list, T item) => list.Remove(item);

    public static Vector3 Sum(this IReadOnlyList<Vector3> values) => values.Aggregate(Vector3.Zero, Vector3.Add);

    /// <summary>Wraps round where the library's sum would throw.</summary>
    public static int Sum(this IReadOnlyList<int> values) =>
        values.Aggregate(0, (sum, value) => unchecked(sum + value));

    public static float Sum(this IReadOnlyList<float> values) => values.Aggregate(0f, (sum, value) => sum + value);

    public static Vector3 Average(this IReadOnlyList<Vector3> values) => values.Sum() / values.Count;

    public static int Average(this IReadOnlyList<int> values) => values.Count == 0 ? 0 : values.Sum() / values.Count;

    public static float Average(this IReadOnlyList<float> values) => values.Sum() / values.Count;
}
