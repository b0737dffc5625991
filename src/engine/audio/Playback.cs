namespace Brantox.Engine.Audio;

/// <summary>How a voice sounds at the moment: its gain in each ear and its speed.</summary>
internal readonly record struct Playback(float Left, float Right, float Pitch, bool Loop, int Priority)
{
    /// <summary>Orders voices for when they run out: priority first, then loudness.</summary>
    public float Worth => MathF.Min(Left + Right, 0.99f) - Priority;
}
