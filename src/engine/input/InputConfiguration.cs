namespace Brantox.Engine.Input;

/// <summary>Names the axes and virtual buttons, and says which controls stand in for which keys.</summary>
internal static class InputConfiguration
{
    /// <summary>How far a stick must lean to count as a key.</summary>
    public const float StickAsKey = 0.4f;

    /// <summary>How fast the smoothed value of an axis follows its keys, in full deflections a second.</summary>
    public const float KeyAxisRate = 3f;

    public static readonly AxisBinding[] Axes =
    [
        new("Horizontal", [Key.RightArrow, Key.D], [Key.LeftArrow, Key.A], [PadAxis.LeftStickX, PadAxis.DirectionPadX]),
        new("Vertical", [Key.UpArrow, Key.W], [Key.DownArrow, Key.S], [PadAxis.LeftStickY, PadAxis.DirectionPadY], -1f),
        // Space is left out: it chooses a screen's main button, whichever has the focus.
        new("Submit", [Key.Return, Key.KeypadEnter, Key.JoystickButton0], [], []),
        new("Cancel", [Key.Escape, Key.JoystickButton1], [], []),
        new("X axis", [], [], [PadAxis.LeftStickX]),
        new("Y axis", [], [], [PadAxis.LeftStickY]),
        new("3rd axis", [], [], [PadAxis.RightStickX]),
        new("4th axis", [], [], [PadAxis.RightStickY]),
        new("5th axis", [], [], [PadAxis.DirectionPadX]),
        new("6th axis", [], [], [PadAxis.DirectionPadY]),
    ];

    // Arrays made once: the keys are sampled every frame, which must allocate nothing.
    private static readonly Key[] LeftStandIns = [Key.LeftArrow];
    private static readonly Key[] RightStandIns = [Key.RightArrow];
    private static readonly Key[] UpStandIns = [Key.UpArrow];
    private static readonly Key[] DownStandIns = [Key.DownArrow];
    private static readonly Key[] EscapeStandIns = [Key.JoystickButton7];

    /// <summary>The keys that also hold <paramref name="key"/> down.</summary>
    public static ReadOnlySpan<Key> StandInsFor(Key key) =>
        key switch
        {
            Key.A => LeftStandIns,
            Key.D => RightStandIns,
            Key.W => UpStandIns,
            Key.S => DownStandIns,
            Key.Escape => EscapeStandIns,
            _ => [],
        };

    /// <summary>The side to which a stick or direction pad leans to hold <paramref name="key"/> down, or 0.</summary>
    public static int SteeringSideOf(Key key) =>
        key switch
        {
            Key.A => -1,
            Key.D => 1,
            _ => 0,
        };

    public sealed record AxisBinding(string Name, Key[] Positive, Key[] Negative, PadAxis[] Pads, float PadSign = 1f);
}
