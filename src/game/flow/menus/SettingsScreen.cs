/*
 * Wires the settings menu in Wake and brings it level with the audio manager and the profile each
 * time the screen is enabled. The sound and music switches write straight to AudioManager, and
 * ShowIcons reads the result back from there, so no audio setting is stored here. The credits,
 * privacy and social buttons lead on to other screens or pages. The developer, AdTester and ABLog
 * buttons count presses, and past a threshold they bring up ad debuggers, a loading debugger or an
 * instance token.
 */
using Brantox.Core;
using Brantox.Economy;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Services;
using Brantox.UI;

namespace Brantox.Flow;

/// <summary>Sound and music switches, credits, links, the version, and three hidden counters that open diagnostics.</summary>
public sealed class SettingsScreen : UIScreen
{
    private const int PressesForOverlays = 11;
    private const int TapsForTesters = 6;

    /// <summary>
    /// Shared by the AdTester and ABLog buttons, so taps on either add up: three on one and three
    /// on the other reach six, and the button tapped last decides what is shown.
    /// </summary>
    private static int num_taps;

    public required SceneObject soundEnabledIcon;
    public required SceneObject soundDisabledIcon;
    public required SceneObject musicDisabledIcon;
    public required Button developerButton;

    // On means muted.
    private Toggle soundToggle = null!;
    private Toggle musicToggle = null!;
    private Button settingCredits = null!;
    private TopBarControls topBar = null!;
    private Text log = null!;
    /// <summary>
    /// Lasts as long as this object: unlike num_taps it is not reset in OnEnable, so presses from
    /// several visits add up.
    /// </summary>
    private int presses;

    private static AudioManager Sound => AudioManager.instance;

    public void Back()
    {
        Sound.PlaySoundEffect(AudioManager.SoundType.UI_Button_Back);
        UIScreenManager.instance.Back();
    }

    public void SetFirstButtonForNavigation() => Gamepad.SetFirstButtonForNavigation(settingCredits);

    protected override void Wake()
    {
        topBar = new TopBarControls(this);
        log = Require<Text>("Log");
        soundToggle = BindSwitch("Panel/Sound/SoundRow/Sound", Sound.soundEnabled, Sound.EnableSound);
        musicToggle = BindSwitch("Panel/Sound/MusicRow/Music", Sound.musicEnabled, Sound.EnableMusic);
        settingCredits = Require<Button>("Panel/Sound/Credits");
        settingCredits.Clicked += OpenCredits;
        Require<Button>("Panel/Misc/Privacy").Clicked += OpenPrivacyPage;
        foreach (VorbexSocialMedia.Network network in Enum.GetValues<VorbexSocialMedia.Network>())
            BindSocialPage(network);

        developerButton.Clicked += CountDeveloperPress;
        Require<Button>("AdTester").Clicked += () => CountTesterTap(AdMediation.ShowMediationDebugger);
        Require<Button>("ABLog").Clicked += () => CountTesterTap(ShowInstanceToken);
        Require<Text>("Version").Value = Translation.Format("common.version", App.Version);
    }

    protected override void OnEnable()
    {
        topBar.ShowBack(Back);
        TitleText.instance.SetText(Translation.Get("titletext.settings"));
        Sound.PlaySoundEffect(AudioManager.SoundType.UI_WooshIn);
        (soundToggle.IsOn, musicToggle.IsOn) = (!Sound.soundEnabled, !Sound.musicEnabled);
        ShowIcons();
        Require<SceneObject>("Version/AdsRemoved").SetActive(GameData.HasAdsRemoved());
        num_taps = 0;
        // Hides a token revealed on an earlier visit, so that it takes six new taps to see it
        // again.
        log.Owner.SetActive(false);
    }

    protected override void OnDisable() => topBar.UseHomeImage(false);

    private static void OpenCredits()
    {
        UIScreenManager.Open<CreditsScreen>();
        Sound.PlaySoundEffect(AudioManager.SoundType.UI_Select);
    }

    private static void OpenPrivacyPage()
    {
        LegalPages.OpenPrivacy();
        Analytics.SocialEvent("Privacy", "PrivacyPolicy");
    }

    private static void CountTesterTap(Action reveal)
    {
        if (++num_taps < TapsForTesters)
            return;

        // Cleared before the reveal, so the next one needs a full six taps again.
        num_taps = 0;
        reveal();
    }

    private Toggle BindSwitch(string path, bool audible, Action<bool> enable)
    {
        Toggle toggle = Require<Toggle>(path);
        // The toggle shows muting, hence the inversion. It is set before the handler is attached,
        // so this first value cannot be sent back to the audio manager.
        toggle.IsOn = !audible;
        toggle.ValueChanged += muted =>
        {
            enable(!muted);
            ShowIcons();
        };
        return toggle;
    }

    private void BindSocialPage(VorbexSocialMedia.Network network)
    {
        // The path is built from the enum member's name, so a new network needs a button of
        // exactly that name in the layout.
        Button button = Require<Button>($"Panel/Misc/Social/{network}");
        // A network with no page set would open nothing.
        button.Owner.SetActive(VorbexSocialMedia.HasPage(network));
        button.Clicked += () =>
        {
            VorbexSocialMedia.Open(network);
            Analytics.SocialEvent($"{network}", "Settings");
        };
    }

    private void ShowIcons()
    {
        soundEnabledIcon.SetActive(Sound.soundEnabled);
        soundDisabledIcon.SetActive(!Sound.soundEnabled);
        musicDisabledIcon.SetActive(!Sound.musicEnabled);
    }

    /// <summary>
    /// Presses 2 to 10 have no effect beyond the count. Press 11 activates the two debuggers, and
    /// from press 12 on each press shows the mediation debugger first and then activates them
    /// again.
    /// </summary>
    private void CountDeveloperPress()
    {
        if (++presses == 1)
            Sound.PlaySoundEffect(AudioManager.SoundType.UI_Select);
        if (presses > PressesForOverlays)
            AdMediation.ShowMediationDebugger();
        if (presses < PressesForOverlays)
            return;

        AdsDebugger.Activate();
        LoadingDebugger.Activate();
    }

    private void ShowInstanceToken()
    {
        log.Value = $"Instance ID Token\n{CloudSettings.InstanceId}";
        log.Owner.SetActive(true);
    }
}
