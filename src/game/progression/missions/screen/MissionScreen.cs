/*
 * Runs the missions popup from opening to closing. Enabling it either asks the player to claim an
 * owed prize or refreshes missions that are due, then fills the list by cloning a template row.
 * Reward events from BrantoxMissions are announced one at a time in a shared dialog, and those
 * that arrive meanwhile wait in missionUpdateQueue. Coins are summed in coinsToBlingOnExit as
 * their announcements are answered, and OnDisable settles whatever is still waiting before it
 * sends them off as one flight.
 */
using Brantox.Core;
using Brantox.Economy;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Flow;
using Brantox.UI;

namespace Brantox.Progression;

/// <summary>The popup that lists the current missions and their prize, and pays the prize once it is owed.</summary>
public sealed class MissionScreen : Component
{
    public const string MISSION_ICON_PATH = "Common/MissionIcons";

    /// <summary>The result of the claim popup that takes the prize.</summary>
    public const int ClaimResult = 1;

    private const float DeclineCloseSeconds = 0.1f;
    private const float CoinFlightDelaySeconds = 0.2f;

    public required Sprite coinsSprite;
    public required Sprite gemsSprite;
    public required Sprite lootboxSprite;
    public required Sprite activeBg;
    public required Sprite inactiveBg;

    /// <summary>The rows of the list as last filled that show a mission done.</summary>
    public int completedMissions;

    private readonly List<MissionStub> missions = [];
    /// <summary>
    /// Last in, first out: if coins and then gems arrive while a lootbox is on display, the gems
    /// are announced before the coins.
    /// </summary>
    private readonly Stack<MissionRewardStub> missionUpdateQueue = new();

    private MissionStub missionStubTemplate = null!;
    private PopupDialog rewardCollectionPopup = null!;
    private DynamicDialog missionSystemDialog = null!;
    private Text timerText = null!;
    /// <summary>
    /// Grows through the onReward action of each coin reward, and is zeroed when OnDisable takes it
    /// for the flight.
    /// </summary>
    private int coinsToBlingOnExit;

    public void Show(Action<int>? onClosed)
    {
        AudioManager.instance.PlaySoundEffect(AudioManager.SoundType.UI_WooshIn);
        Require<PopupDialog>().Show(onClosed);
    }

    public void Back()
    {
        AudioManager.instance.PlaySoundEffect(AudioManager.SoundType.UI_Button_Back);
        Owner.SetActive(false);
    }

    protected override void Wake()
    {
        missionStubTemplate = Require<MissionStub>("Content/Item");
        rewardCollectionPopup = Require<PopupDialog>("MissionsCompleteDialog");
        missionSystemDialog = new DynamicDialog(Require<Transform>("MissionRewardPopup"));
        timerText = Require<Text>("Content/Timer/Value");
        Require<Button>("Content/Header/Close").Clicked = Back;
    }

    protected override void OnEnable()
    {
        // Subscribed before ProcessMissions, so that rewards or a new configuration announced
        // during that call are not missed.
        BrantoxMissions.onAddMissionLootbox += onRewardedLootbox;
        BrantoxMissions.onAddMissionCoins += onRewardedCoins;
        BrantoxMissions.onAddMissionGems += onRewardedGems;
        MissionsSystem.onChangedMissionsConfig += FillScreen;
        // Comes before FillScreen so that the list is built from missions that have already been
        // refreshed.
        ProcessMissions();
        FillScreen();
    }

    protected override void Update() => UpdateTimer();

    protected override void OnDisable()
    {
        BrantoxMissions.onAddMissionLootbox -= onRewardedLootbox;
        BrantoxMissions.onAddMissionCoins -= onRewardedCoins;
        BrantoxMissions.onAddMissionGems -= onRewardedGems;
        MissionsSystem.onChangedMissionsConfig -= FillScreen;
        DestroyMissions();

        // The wallet has the coins already, so the bar must catch up even if their popup was never reached.
        while (missionUpdateQueue.TryPop(out MissionRewardStub unseen))
            unseen.onReward?.Invoke();
        (int coins, coinsToBlingOnExit) = (coinsToBlingOnExit, 0);
        // Unseen coins are in the sum by now: 50 announced and 20 still waiting fly as 70. The
        // delay runs through Global because this component is being disabled, and nothing is
        // scheduled once Global itself is gone.
        if (coins > 0 && Global.instance.Exists())
            Global.After(
                Wait.Seconds(CoinFlightDelaySeconds),
                () => CoinBlinger.instance.OrNull()?.SpawnBling(default, coins)
            );
    }

    // The name may come from a downloaded document, so it must not lead out of the folder.
    private static Sprite? LoadIcon(string name) =>
        name.Length > 0 && name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '_' or '-' or ' ')
            ? Assets.Load<Sprite>($"{MISSION_ICON_PATH}/{name}")
            : null;

    /// <summary>
    /// An owed prize holds back the refresh. The missions are then renewed in ClaimReward, and
    /// there only if the assignment has expired.
    /// </summary>
    private void ProcessMissions()
    {
        if (MissionsSystem.RewardOwed())
            rewardCollectionPopup.Show(OnClaimAnswered);
        else
            BrantoxMissions.RefreshMissionsIfDue();
    }

    private void OnClaimAnswered(int result)
    {
        // The answer can arrive when the screen has already stopped, and then it must neither pay
        // the prize nor start a routine.
        if (!IsRunning)
            return;

        // Any other result leaves the prize owed and closes the whole screen, so the same question
        // comes up the next time it is enabled. The short wait is in real seconds, so it does not
        // depend on game time.
        if (result == ClaimResult)
            ClaimReward();
        else
            StartRoutine(Routines.Then(Wait.RealSeconds(DeclineCloseSeconds), Back));
    }

    private void ClaimReward()
    {
        MissionsSystem.AwardOwedReward();

        // The profile first: a stop between the two writes must not strike off a prize that was never paid.
        GameData.Save(sync: false);
        MissionsSystem.Save();
        // Checked after the award, since ProcessMissions skipped its own refresh while the prize
        // was owed. FillScreen then shows either the new missions or the current ones without the
        // claim.
        if (MissionsSystem.AssignmentExpired)
            BrantoxMissions.RefreshMissions();
        FillScreen();
    }

    /// <summary>
    /// Rebuilds the list from nothing, which lets it run on enabling, after a claim and on each
    /// configuration change without leaving duplicate rows. The count restarts together with the
    /// rows because FillMissionStub adds to both.
    /// </summary>
    private void FillScreen()
    {
        DestroyMissions();
        completedMissions = 0;
        MissionsSystem.CreateAchievementStubs(qty => missions.EnsureCapacity(qty), FillMissionStub);
        // One text serves for the quantity, so if several rewards are reported the last one stays
        // visible.
        MissionsSystem.GetOfferedRewards((_, qty) => Require<Text>("Content/Reward/Value").ShowNumber(qty));

        bool offered = MissionsSystem.RewardOffered();
        Require<SceneObject>("Content/Reward").SetActive(offered);
        // There is no countdown to show before the first assignment, nor while a prize is waiting
        // to be claimed.
        Require<SceneObject>("Content/Timer")
            .SetActive(!MissionsSystem.RewardOwed() && MissionsSystem.HasHadMissionsAssignedBefore());
        Require<Text>("Content/Timer/Title").Value = Translation.Get(
            offered ? "common.missions.timeleftcurrent" : "common.missions.timetillnew"
        );
        // Sets the countdown now, so the timer does not show an old value until the next Update.
        UpdateTimer();
    }

    private void FillMissionStub(
        string id,
        string name,
        string description,
        float ratio,
        string[] rewards,
        int[] qtys,
        string icon
    )
    {
        MissionStub row = Template.Instantiate(missionStubTemplate, missionStubTemplate.Transform.Parent);
        // Taking the template's index puts the new row just ahead of the template, so rows stay in
        // the order they are reported: with the template at 0, the first row gets 0 and the second
        // gets 1.
        row.Transform.SiblingIndex = missionStubTemplate.Transform.SiblingIndex;
        row.Owner.Name = missionStubTemplate.Name;
        row.SetValues(description, ratio, LoadIcon(icon), ratio >= 1f ? inactiveBg : activeBg);
        // Activated after SetValues, so the row never appears with the template's contents.
        row.Owner.SetActive(true);
        missions.Add(row);
        // The same limit picks the background above and the done mark in MissionStub, so the count
        // agrees with what the rows show: 0.99 is still open, 1 is done.
        if (ratio >= 1f)
            completedMissions++;
    }

    private void DestroyMissions()
    {
        foreach (MissionStub row in missions)
        {
            // Hidden first, so the old row is out of sight whenever its destruction takes effect.
            row.Owner.SetActive(false);
            row.Owner.Destroy();
        }

        missions.Clear();
    }

    private void UpdateTimer() => timerText.ShowCountdown(MissionsSystem.GetTimeTillAssignedMissionsRefresh());

    private void onRewardedLootbox(int qty) => PushMissionReward("reward.lootbox.desc", qty, lootboxSprite);

    /// <summary>
    /// The coins are not added to the flight here but when the announcement is answered, or when
    /// OnDisable empties the stack.
    /// </summary>
    private void onRewardedCoins(int qty) =>
        PushMissionReward("reward.coins.desc", qty, coinsSprite, () => coinsToBlingOnExit += qty);

    private void onRewardedGems(int qty) => PushMissionReward("reward.gems.desc", qty, gemsSprite);

    private void PushMissionReward(string key, int qty, Sprite icon, Action? onReward = null)
    {
        // Upper case follows the language of the translation, since casing rules differ between
        // cultures.
        var stub = new MissionRewardStub(Translation.Format(key, qty).ToUpper(Translation.CultureInfo), icon, onReward);
        if (missionSystemDialog.active)
            missionUpdateQueue.Push(stub);
        else
            ShowMissionSystemUpdate(stub);
    }

    private void ShowMissionSystemUpdate(MissionRewardStub stub)
    {
        AudioManager.instance.PlaySoundEffect(AudioManager.SoundType.ChestReward);
        missionSystemDialog.Show(
            Translation.Get("prizescreen.yougot"),
            stub.description,
            stub.icon,
            false,
            _ => ProcessMissionResult(stub),
            Translation.Get("popup.okay")
        );
    }

    private void ProcessMissionResult(MissionRewardStub stub)
    {
        // Runs before the IsRunning check, so the coins of an announcement that is answered while
        // the screen closes are still counted.
        stub.onReward?.Invoke();
        // The next announcement waits a frame, so the dialog is not shown again from within its
        // own result callback. It is popped only after that wait; until then it stays on the
        // stack, where OnDisable can find it if the screen closes first.
        if (IsRunning && missionUpdateQueue.Count > 0)
            StartRoutine(Routines.Then(Wait.Frame, () => ShowMissionSystemUpdate(missionUpdateQueue.Pop())));
    }

    /// <summary>A reward to announce, and what to do once the player has seen it.</summary>
    public readonly record struct MissionRewardStub(string description, Sprite icon, Action? onReward);
}
