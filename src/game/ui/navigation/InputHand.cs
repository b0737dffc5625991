namespace Brantox.UI;

/// <summary>What the player last used: the mouse, the keys, or a pad.</summary>
public enum InputHand
{
    Mouse,
    Keys,
    Pad,
}
