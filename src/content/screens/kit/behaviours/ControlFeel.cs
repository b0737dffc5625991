using System.Numerics;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.UI;

namespace Brantox.Content.Screens;

/// <summary>
/// Swells and rings a control under the pointer or with the keys' focus, alike, and dips it with a click when it is
/// pressed. Only what is in use counts: the pointer's rest is no focus while the keys are, nor the keys' focus once the
/// mouse moves, so that one control at a time wears a ring.
/// </summary>
public sealed class ControlFeel : Component
{
    public const string RingName = "FocusRing";

    /// <summary>How far the ring stands outside the control, in canvas units.</summary>
    public const float RingGap = 6f;

    // In canvas units rather than as a factor, so that a large card moves no more than a small button.
    private const float Swell = 8f;
    private const float Dip = -8f;
    private const float Briskness = 24f;
    private const float ClickVolume = 0.6f;

    private Selectable control = null!;
    private SceneObject? ring;
    private float growth;

    protected override void Wake()
    {
        control = Require<Selectable>();
        control.StateChanged += Sound;
        ring = Owner.Find(RingName);
    }

    protected override void Update()
    {
        bool stands =
            control.State != SelectionState.Disabled
            && (KeyNavigation.KeysInUse ? control.State == SelectionState.Selected : control.IsHovered);
        ShowRing(stands || control.State == SelectionState.Pressed);
        float wanted =
            control.State == SelectionState.Pressed ? Dip
            : stands ? Swell
            : 0f;
        float next = Maths.Lerp(growth, wanted, Briskness * Clock.RealDeltaTime);
        Grow(MathF.Abs(next - wanted) < 0.05f ? wanted : next);
    }

    protected override void OnDisable()
    {
        Grow(0f);
        ring?.SetActive(false);
    }

    private void ShowRing(bool shown)
    {
        if (ring is not null && ring.ActiveSelf != shown)
            ring.SetActive(shown);
    }

    private static void Sound(SelectionState state)
    {
        if (state == SelectionState.Pressed)
            AudioManager.instance.OrNull()?.PlaySoundEffect(AudioManager.SoundType.UI_Click, volume: ClickVolume);
    }

    // At rest the scale is left alone, for tweens to use.
    private void Grow(float units)
    {
        if (units == growth)
            return;
        growth = units;
        Vector2 size = control.RectTransform.Size;
        Transform.LocalScale = new Vector3(1f + units / MathF.Max(MathF.Max(size.X, size.Y), 100f));
    }
}
