namespace Brantox.Replay;

/// <summary>What the challenge chooser is asking for.</summary>
public enum ChooseChallengeTypeState
{
    Class,
    Vehicle,
    Mode,
    Distance,
}
