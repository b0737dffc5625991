/*
 * Gives the run's screen a type, which GameManager opens and matches for pausing.
 */
using Brantox.Engine;

namespace Brantox.Flow;

/// <summary>The run display.</summary>
public sealed class GamePlayScreen : Component
{
    public static GamePlayScreen instance = null!;

    public void UpdateCoinCounter() { }
}
