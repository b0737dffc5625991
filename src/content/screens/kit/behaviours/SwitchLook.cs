/*
 * Moves one position, from 0 to 1, towards the toggle's state in each late update, and sets both
 * knob and track from it.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.Content.Screens;

/// <summary>Slides a switch's knob and colours its track to match the toggle beside it.</summary>
public sealed class SwitchLook : Component
{
    private const float Travel = 24f;
    private const float SlideSeconds = 0.12f;

    public required Image track;
    public required RectTransform knob;
    public bool inverted;

    private Toggle toggle = null!;
    /// <summary>
    /// Null from enabling until the next late update, which starts at the wanted end, so a switch
    /// just shown does not slide.
    /// </summary>
    private float? position;

    protected override void Wake() => toggle = Require<Toggle>();

    protected override void OnEnable() => position = null;

    protected override void LateUpdate()
    {
        // When inverted, a toggle that is on rests at 0, the slate end.
        float wanted = toggle.IsOn != inverted ? 1f : 0f;
        position = Maths.MoveTowards(position ?? wanted, wanted, Clock.RealDeltaTime / SlideSeconds);
        knob.AnchoredPosition = new Vector2(Maths.Lerp(-Travel, Travel, position.Value), 0f);
        track.Color = Color.Lerp(Ink.Slate, Ink.Green, position.Value);
    }
}
