/*
 * Lets the player claim the day's prizes strictly in order. OnEnable fetches the row from
 * DailyPrizeDatabase and binds the option buttons to SelectedOffer, which starts a video;
 * GiveReward then pays out, moves currentIdx on and redraws. That index lives in the database, not
 * here, so progress outlasts the dialog and decides how every option looks.
 */
using System.Globalization;
using Brantox.Core;
using Brantox.Economy;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.UI;

namespace Brantox.Progression;

/// <summary>The day's row of prizes, each claimed in its turn for a video.</summary>
public sealed class DailyPrizeDialog : Component
{
    private const float VideoDimming = 0.1f;

    public required Sprite currentBg;
    public required Sprite claimedBg;
    public required Sprite unavailableBg;

    private DailyPrizeItem[] items = [];
    private Text timerText = null!;
    private SceneObject timerTitle = null!;

    private static DailyPrizeDatabase Day => DailyPrizeDatabase.instance;

    public void Show() => Require<PopupDialog>().Show();

    public void SelectedOffer(int idx)
    {
        // Only the prize whose turn it is can be claimed. Once all are claimed, currentIdx equals
        // the row's length and matches no option.
        if (idx != Day.currentIdx)
            return;

        DailyPrizeData prize = items[idx].data;
        // Checked before the video, so that nobody watches one for a loot box that has no slot.
        if (prize.type == DailyPrizeData.Type.LOOT_BOX && GameData.GetNumberOfLootBoxes() == GameData.MAX_LOOT_BOXES)
        {
            UIScreenManager.MessageDialog?.Show(
                "No Spare Slots",
                "Open a chest to make room for this one!",
                null,
                "Ok"
            );
            return;
        }
        if (NoVideoNotice.ShownUnlessReady())
            return;

        // Dimmed only after every early return, because it is RewardedVideo's closing callback
        // that clears the fade again.
        Fader.instance.SetFadeLevel(VideoDimming, Color.Black);
        RewardedVideo.Show(PlacementOf(prize), GiveReward, static () => { });
    }

    protected override void Wake()
    {
        timerText = Require<Text>("Dialog/Timer/Value");
        timerTitle = Require<SceneObject>("Dialog/Timer/Title");
    }

    protected override void OnEnable()
    {
        AudioManager.instance.PlaySoundEffect(AudioManager.SoundType.UI_WooshIn);
        // Must come before the drawing below: it may start a new day, which resets currentIdx and
        // expiry.
        DailyPrizeData[] prizes = Day.GetPrizeData();
        SceneObject[] options = Require<SceneObject>("Dialog/Options").GetChildren(includeInactive: true);
        foreach ((int index, SceneObject option) in options.Index())
        {
            option.SetActive(index < prizes.Length);
            // Assigning replaces the handler of an earlier opening, and each pass captures its own
            // index.
            option.Require<Button>().Clicked = () => SelectedOffer(index);
        }

        // Zip stops at the shorter list, so options without a prize, hidden above, get no item.
        items = [.. options.Zip(prizes, (option, prize) => new DailyPrizeItem(option, prize))];
        UpdateState();
        UpdateTimer();
    }

    protected override void Update() => UpdateTimer();

    private static string PlacementOf(DailyPrizeData prize)
    {
        string pattern = prize.type switch
        {
            DailyPrizeData.Type.COINS => BrantoxAdUnits.DAILY_REWARD_COINS,
            DailyPrizeData.Type.GEMS => BrantoxAdUnits.DAILY_REWARD_GEMS,
            DailyPrizeData.Type.LOOT_BOX => BrantoxAdUnits.DAILY_REWARD_LOOTBOX,
            _ => "",
        };
        // The patterns take the tier as {0} and the amount as {1}.
        return string.Format(CultureInfo.InvariantCulture, pattern, prize.tier, prize.amount);
    }

    private void GiveReward()
    {
        // The prize is looked up before the index moves on, and the save follows both, so that it
        // holds the claim as well as the reward.
        items[Day.currentIdx].data.Reward();
        Day.IncrementCurrentIdx();
        GameData.Save(sync: false);
        UpdateState();
        // In a row of three, the third claim makes currentIdx 3 and closes the dialog.
        if (Day.currentIdx >= items.Length)
            Require<PopupDialog>().DismissWithResult(-1);
    }

    private void UpdateState()
    {
        foreach ((int index, DailyPrizeItem item) in items.Index())
        {
            // With currentIdx 1, the first three options give -1, 0 and 1: claimed, current and
            // locked.
            int turnsAway = index - Day.currentIdx;
            item.Show(
                turnsAway switch
                {
                    < 0 => claimedBg,
                    0 => currentBg,
                    _ => unavailableBg,
                },
                turnsAway
            );
        }
    }

    private void UpdateTimer()
    {
        // Running out changes only the title and the label; the row itself is fetched anew when
        // the dialog is next enabled.
        TimeSpan remaining = Day.expiry - Clock.UtcNow;
        timerTitle.SetActive(remaining > TimeSpan.Zero);
        if (remaining > TimeSpan.Zero)
            timerText.ShowCountdown(remaining);
        else
            timerText.Value = Translation.Get("dailyreward.coins.new");
    }

    /// <summary>One option of the row, with its prize.</summary>
    public readonly record struct DailyPrizeItem(SceneObject option, DailyPrizeData data)
    {
        /// <param name="turnsAway">Negative once it is claimed, and 0 while it is the next.</param>
        public void Show(Sprite background, int turnsAway)
        {
            option.Require<Image>().Sprite = background;
            option.Require<Button>().Interactable = turnsAway == 0;
            option.Require<Image>("Image").Sprite = data.image;
            option.Require<Text>("Text").Value = string.Format(
                Translation.CultureInfo,
                Translation.Str(data.message),
                data.amount
            );
            option.Require<SceneObject>("Claimed").SetActive(turnsAway < 0);
            option.Require<SceneObject>("Current").SetActive(turnsAway == 0);
            option.Require<SceneObject>("Locked").SetActive(turnsAway > 0);
        }
    }
}
