/*
 * Gives the hub screens a fixed order of opening. OnEnable sets the gamepad focus, runs the
 * one-time Initialise, which ends in the subclass's Bind, starts the music and then calls the
 * subclass's Show. The update lock, if needed, is raised after Show, and remote popups are
 * listened for only while the screen is enabled.
 */
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Garage;
using Brantox.Progression;
using Brantox.Services;
using Brantox.UI;

namespace Brantox.Flow;

/// <summary>What the home and summary screens have in common: the top bar, the music, remote popups and the update lock.</summary>
public abstract class HubScreen : UIScreen
{
    public required VehicleStats vehicleStats;

    private bool initialised;

    /// <summary>
    /// Created on first use, because a field initialiser could not pass this to the constructor.
    /// </summary>
    protected TopBarControls TopBar => field ??= new TopBarControls(this);

    protected abstract Button PlayButton { get; }

    public void Initialise()
    {
        // OnEnable comes through here on each showing, and a second Bind would add the click
        // handlers again, so one press would act twice.
        if (initialised)
            return;

        BrantoxGlobal.Create();
        vehicleStats.Setup();
        TopBar.Settings.Clicked = OpenSettings;
        Bind();
        initialised = true;
    }

    public void SetFirstButtonForNavigation()
    {
        // An open overlay keeps the focus, so the gamepad does not press the play button beneath
        // it.
        if (!IsShown("../MissionsScreen") && !IsShown("../DailyPrize"))
            Gamepad.SetFirstButtonForNavigation(PlayButton);
    }

    protected abstract void Bind();

    protected abstract void Show();

    protected override void OnEnable()
    {
        // Runs before Bind, so a subclass's PlayButton must not depend on anything that Bind sets
        // up.
        SetFirstButtonForNavigation();
        Initialise();
        AudioManager.instance.StartMusic();
        CostumeDiorama.instance.OrNull()?.pivot.SetActive(false);
        TopBar.Settings.Owner.SetActive(true);
        Show();
        if (GameManager.gameVersionLocked)
            ShowUpdateLock();
        VorbexMessages.showPopup += ShowRemotePopup;
    }

    protected override void OnDisable()
    {
        // The event is static; left subscribed, a hidden screen would still open popups, and twice
        // over after the next showing.
        VorbexMessages.showPopup -= ShowRemotePopup;
        TopBar.Settings.Owner.SetActive(false);
    }

    protected void OnClick(string path, Action action) => Require<Button>(path).Clicked += action;

    protected void ShowRankAndBoxes()
    {
        TopBar.ShowRank();
        LootBoxIncubationManager.instance.OrNull()?.UpdateDisplay();
    }

    private static void OpenSettings() => UIScreenManager.Open<SettingsScreen>();

    private static void ShowRemotePopup(VorbexMessages.Popup popup) => UIScreenManager.MessageDialog?.Show(popup);

    /// <summary>
    /// A path that leads to nothing counts as not shown.
    /// </summary>
    private bool IsShown(string path) => Owner.Find(path) is { ActiveSelf: true };

    private void ShowUpdateLock()
    {
        SceneObject overlay = Require<SceneObject>("../UpdateLock");
        // Inactive objects are included because the overlay is switched on only at the end.
        Button store = overlay.GetComponentInChildren<Button>(includeInactive: true)!;
        // Assigned, not added, as this runs on each enabling while locked and handlers would pile
        // up.
        store.Clicked = () => Global.GoToStore();
        // Without a store page the lock still shows, but with no button to press.
        store.Owner.SetActive(Global.HasStorePage);
        overlay.Require<Text>("version").Value = Translation.Format("common.version", App.Version);
        overlay.SetActive(true);
    }
}
