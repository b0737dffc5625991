/*
 * A left click goes through OnSubmit, where usability is checked, to the IsOn setter, which
 * updates the mark and then raises ValueChanged. SetSilently changes the state and mark without
 * the event.
 */
using Brantox.Engine.Input;

namespace Brantox.Engine.Interface;

/// <summary>A control that a click switches on and off.</summary>
public class Toggle : Selectable, IPointerClickHandler, ISubmitHandler
{
    private const float MarkFadeSeconds = 0.1f;

    public Action<bool>? ValueChanged;

    private bool isOn;

    /// <summary>A graphic that shows only while the toggle is on.</summary>
    public Graphic? Mark { get; set; }

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (value == isOn)
                return;
            // The state is stored before the event, so a handler that reads IsOn sees the new
            // value.
            SetSilently(value);
            ValueChanged?.Invoke(value);
        }
    }

    public void SetSilently(bool on)
    {
        isOn = on;
        ShowMark(MarkFadeSeconds);
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (pointer.Button == MouseButton.Left)
            OnSubmit(pointer);
    }

    public void OnSubmit(InterfaceEvent data)
    {
        if (IsUsable)
            IsOn = !IsOn;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Zero seconds, so that enabling the control shows its present state without a fade.
        ShowMark(0f);
    }

    private void ShowMark(float seconds) => Mark?.CrossFadeColor(Color.White with { A = isOn ? 1f : 0f }, seconds);
}
