using Brantox.Flow;

namespace Brantox.Content.Roads;

/// <summary>Scores the player for getting this far.</summary>
public sealed class ScoreLine(ScoreMessageManager.ScoreMessageType kind, float at) : Feature
{
    public override void Build(SectionSite site) => site.Score(kind, at);
}
