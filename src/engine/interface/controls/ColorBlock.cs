/*
 * Holds the tints that Selectable looks up by state through For, scales by Multiplier and
 * cross-fades its target graphic to.
 */
namespace Brantox.Engine.Interface;

/// <summary>The tint of a control in each state. A channel above 1 brightens.</summary>
public sealed record ColorBlock : IShared
{
    /// <summary>
    /// Selectables start out sharing this one instance, which works because its properties can only
    /// be set during initialisation; a variant needs a new record.
    /// </summary>
    public static readonly ColorBlock Default = new();

    public Color Normal { get; init; } = Color.White;
    public Color Highlighted { get; init; } = new(1.15f, 1.15f, 1.15f, 1f);
    public Color Pressed { get; init; } = new(0.82f, 0.82f, 0.82f, 1f);
    public Color Selected { get; init; } = new(1.15f, 1.15f, 1.15f, 1f);
    public Color Disabled { get; init; } = new(0.6f, 0.6f, 0.6f, 1f);
    public float Multiplier { get; init; } = 1f;
    /// <summary>
    /// Selectable passes 0 instead when a change is instant, as on enabling, disabling or assigning
    /// Colors while running.
    /// </summary>
    public float FadeSeconds { get; init; } = 0.08f;

    public Color For(SelectionState state) =>
        state switch
        {
            SelectionState.Normal => Normal,
            SelectionState.Highlighted => Highlighted,
            SelectionState.Pressed => Pressed,
            SelectionState.Selected => Selected,
            SelectionState.Disabled => Disabled,
            _ => Color.White,
        };
}
