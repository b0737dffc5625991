namespace Brantox.Dev;

/// <summary>A promise that a screen broke: which, how, the presses from the launch that lead there, and its picture.</summary>
public sealed record Breach(string Promise, string What, IReadOnlyList<Press> Path, string? Picture)
{
    public override string ToString() =>
        $"{Promise}: {What}\n    at {Press.Describe(Path)}" + (Picture is null ? "" : $"\n    picture {Picture}");
}
