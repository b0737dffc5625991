using System.Globalization;

namespace Brantox.Dev;

/// <summary>One run to drive and watch: where, in what, how far, and at how many frames a second each time.</summary>
public sealed record RewatchCase(int Seed, string Vehicle, int Metres, int DrivenFps, int WatchedFps)
{
    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{Seed}:{Vehicle}:{Metres}:{DrivenFps}:{WatchedFps}");

    public static RewatchCase Parse(string text)
    {
        string[] parts = text.Split(':');
        int[] numbers = [.. parts.Where((_, i) => i != 1).Select(Number)];
        return parts.Length == 5
            ? new RewatchCase(numbers[0], parts[1], numbers[1], numbers[2], numbers[3])
            : throw new UsageException("A case is SEED:VEHICLE:METRES:FPS:FPS.");
    }

    private static int Number(string word) =>
        int.TryParse(word, CultureInfo.InvariantCulture, out int number) && number >= 0
            ? number
            : throw new UsageException($"\"{word}\" is no whole number.");
}
