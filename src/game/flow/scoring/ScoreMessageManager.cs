using System.Numerics;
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

    public static void UpdateCloudSettings() { }

    public void AddMessage(ScoreMessageType type) { }

    public void AddMessage(ScoreMessageType type, string text, Vector3 position, Color colour) { }

    public void AddMessage(string text) { }

    public void AddMessage(string text, Color colour) { }

    public int GetPointScore(ScoreMessageType type) => pointsByType.GetValueOrDefault(type);

    protected override void Wake() => instance = this;
}
