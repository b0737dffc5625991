using Brantox.Engine;

namespace Brantox.Flow;

/// <summary>What the player sees while the driver tumbles.</summary>
public sealed class CrashedScreen : Component
{
    public static CrashedType crashedBy = CrashedType.None;

    /// <summary>What ended a run.</summary>
    public enum CrashedType
    {
        None = -1,
        Crashed,
        Police,
        Water,
        Spunout,
        Flipped,
        Win,
        Lose,
    }
}
