using Brantox.Engine;

namespace Brantox.Flow;

/// <summary>Scores the player for driving through it.</summary>
public sealed class ScoreTrigger : Component
{
    public ScoreMessageManager.ScoreMessageType scoreType;
}
