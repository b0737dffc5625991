using Brantox.World;

namespace Brantox.Core;

/// <summary>Reordering lists in place.</summary>
public static class ListExtensions
{
    /// <summary>A fair shuffle. It takes exactly one draw from <paramref name="seed"/>; with null it is unrepeatable.</summary>
    public static void Shuffle<T>(this IList<T> list, SeededRandom? seed)
    {
        SeededRandom random = seed == null ? new SeededRandom() : new SeededRandom(seed.Next());
        for (int i = 0; i < list.Count; i++)
            list.Swap(i, random.Next(i, list.Count));
    }

    public static void Swap<T>(this IList<T> list, int i, int j) => (list[i], list[j]) = (list[j], list[i]);
}
