namespace Brantox.UI;

/// <summary>What a tween does on reaching an end.</summary>
public enum TweenMode
{
    Once = 1,
    Loop = 2,
    PingPong = 3,
}
