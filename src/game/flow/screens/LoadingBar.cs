/*
 * Holds loading progress and status; writes through Progress are limited to 0 to 1, direct field
 * writes are not.
 */
using Brantox.Engine;

namespace Brantox.Flow;

/// <summary>The loading overlay.</summary>
public sealed class LoadingBar : Component
{
    public static LoadingBar? instance;

    public float progress;

    public float Progress
    {
        get => progress;
        set => progress = Maths.Clamp01(value);
    }

    public string Status { get; set; } = "";
}
