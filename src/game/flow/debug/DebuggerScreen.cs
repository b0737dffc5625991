/*
 * Connects the panel's buttons and toggles, found by their paths under this object, to the static
 * switches of the overlays. Each toggle passes its new state on and then clears the panel's text.
 */
using Brantox.Economy;
using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.Flow;

/// <summary>A developer's panel of switches for the overlays.</summary>
public sealed class DebuggerScreen : Component
{
    protected override void Start()
    {
        Require<Button>("Buttons/Home").Clicked += () => Owner.SetActive(false);
        // The two actions are joined into one handler and run in order, so the text is cleared
        // before the mediation debugger opens.
        Require<Button>("Buttons/AdMediation").Clicked += (Action)ClearText + AdMediation.ShowMediationDebugger;
        BindSwitch("LoadingTimes", LoadingDebugger.Activate, LoadingDebugger.DeActivate);
        BindSwitch("AdDebugger", AdsDebugger.Activate, AdsDebugger.DeActivate);
        BindSwitch("FrameRate", QualityDebugger.Activate, QualityDebugger.DeActivate, SampleFrameRate);
    }

    /// <summary>
    /// While this flag is off QualityManager keeps resetting its count, and the overlay's frame
    /// rate would not change.
    /// </summary>
    private static void SampleFrameRate(bool on) => QualityManager.instance.OrNull()?.processFramerate = on;

    private void BindSwitch(string name, Action switchOn, Action switchOff, Action<bool>? beforeOverlay = null)
    {
        Toggle toggle = Require<Toggle>("Buttons/" + name);
        toggle.ValueChanged += _ =>
        {
            beforeOverlay?.Invoke(toggle.IsOn);
            (toggle.IsOn ? switchOn : switchOff)();
            ClearText();
        };
    }

    private void ClearText() => Require<Text>("ScrollView/Viewport/Content/Text").Value = "";
}
