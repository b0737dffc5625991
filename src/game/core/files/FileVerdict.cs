namespace Brantox.Core;

/// <summary>What a reader made of a player's file: accepted, or refused with the reason.</summary>
public readonly record struct FileVerdict(bool Accepted, string Reason, bool FromLaterVersion)
{
    public static FileVerdict Accept { get; } = new(true, "", false);

    public static FileVerdict Damaged(string reason) => new(false, reason, false);

    /// <summary>A file this version cannot read but a later one may, so it is kept for that one.</summary>
    public static FileVerdict Later(string reason) => new(false, reason, true);
}
