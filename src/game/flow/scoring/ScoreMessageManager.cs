using Brantox.Engine;

namespace Brantox.Flow;

/// <summary>Turns scored events into points and messages.</summary>
public sealed partial class ScoreMessageManager : Component
{
    public static ScoreMessageManager instance = null!;

    public int pointScore;

    private readonly Dictionary<ScoreMessageType, int> pointsByType = [];

    public enum ScoreMessageType
    {
        None,
        Pass,
        Miss,
        Jump,
        PoliceEvade,
        PassTrain,
        Intersection,
        Destruction,
        Coin,
        Spelunker,
        RiskTaker,
        Destructible,
        CorkScrew,
        SmallAir,
        MediumAir,
        BigAir,
        Distance,
    }

    public int GetPointScore(ScoreMessageType type) => pointsByType.GetValueOrDefault(type);

    protected override void Wake() => instance = this;
}
