using System.Numerics;

namespace Brantox.Engine.Interface;

/// <summary>Alignments as numbers.</summary>
public static class AlignmentExtensions
{
    /// <summary>The share of the spare room that lies to the left of the content, and above it.</summary>
    public static Vector2 SpareBefore(this Alignment alignment) =>
        new Vector2((int)alignment % 3, (int)alignment / 3) / 2f;
}
