/*
 * Connects the summary screen's buttons to the notification drawer, the daily prize and the
 * missions screen. The buttons live under a separate root object, which this component switches on
 * and off along with itself. Registry events keep the notification button and its counter up to
 * date while the panel is enabled, and the drawer closes when the last note goes. Closing the
 * missions screen leads on to a loot box taken from the queue in GameData.
 */
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Services;
using Brantox.UI;

namespace Brantox.Progression;

/// <summary>The summary screen's buttons for notifications, the daily prize and missions.</summary>
public sealed class NotificationPanel : Component
{
    private SceneObject notifications => Require<SceneObject>("../NotificationsRoot");

    private Button notificationsButton => notifications.Require<Button>("NotificationsButton");

    private Button dailyPrizeButton => notifications.Require<Button>("DailyPrizeButton");

    private Button missionsButton => notifications.Require<Button>("MissionsButton");

    private SceneObject Drawer => Require<SceneObject>("../NotificationArea");

    public void ShowHideNotificationsButton(bool showStuff)
    {
        // The notification button needs a note to show as well, while the other two follow
        // showStuff alone.
        notificationsButton.Owner.SetActive(showStuff && VorbexMessages.GetNotificationsCount() > 0);
        dailyPrizeButton.Owner.SetActive(showStuff);
        missionsButton.Owner.SetActive(showStuff);
    }

    public void OpenNotificationDrawer() => Drawer.SetActive(true);

    public void CloseNotificationDrawer()
    {
        Drawer.SetActive(false);
        // The counter is not redrawn as single notes are removed, so it catches up here.
        RefreshNotifactionButton();
    }

    public void OpenDailyPrize() => Require<DailyPrizeDialog>("../DailyPrize").Show();

    public void RefreshNotifactionButton()
    {
        int count = VorbexMessages.GetNotificationsCount();
        notificationsButton.Owner.SetActive(count > 0);
        notificationsButton.Require<SceneObject>("Counter").SetActive(count > 0);
        notificationsButton.Require<Text>("Counter/text").ShowNumber(count);
    }

    protected override void Wake()
    {
        notificationsButton.Clicked += OpenNotificationDrawer;
        Drawer.Require<Button>("ScreenDimmer").Clicked += CloseNotificationDrawer;
        dailyPrizeButton.Clicked += OpenDailyPrize;
        // The screen is looked up at the moment of the click, so it need not exist yet when this
        // handler is attached.
        missionsButton.Clicked += () => UIScreenManager.instance.missionScreen!.Show(OfferQueuedBox);
    }

    protected override void OnEnable()
    {
        VorbexMessages.notificationAdded += OnNotificationAdded;
        VorbexMessages.notificationRemoved += OnNotificationRemoved;
        notifications.SetActive(true);
        // Counts afresh, since notes may have come or gone while the panel was not subscribed.
        RefreshNotifactionButton();
    }

    protected override void OnDisable()
    {
        VorbexMessages.notificationAdded -= OnNotificationAdded;
        VorbexMessages.notificationRemoved -= OnNotificationRemoved;
        // The root lies outside this object, so it would stay visible if it were not switched off
        // here.
        notifications.SetActive(false);

        // A notification's tap may have opened another screen.
        Drawer.SetActive(false);
    }

    // The missions screen also closes when the scene is taken down, and then the box must stay in the queue.
    private void OfferQueuedBox(int result)
    {
        // The box is popped inside ShowBox, after the frame has passed, and not here. If the panel
        // stops during that frame, the queue is left untouched.
        if (IsRunning)
            StartRoutine(Routines.Then(Wait.Frame, ShowBox));

        void ShowBox() =>
            Require<LootBoxScreen>("../LootBoxScreen")
                .ShowLootBoxScreen(
                    GameData.PopRankRewardLootBox(),
                    LootBoxScreen.FromQueue,
                    offerLootbox: false,
                    upgradeLootbox: true
                );
    }

    /// <summary>
    /// The note itself is not needed, because the button is set from the registry's total.
    /// </summary>
    private void OnNotificationAdded(VorbexMessages.Notification note) => RefreshNotifactionButton();

    private void OnNotificationRemoved()
    {
        // While notes remain the drawer stays open for the player to go on with them.
        if (VorbexMessages.GetNotificationsCount() == 0)
            CloseNotificationDrawer();
    }
}
