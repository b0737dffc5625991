/*
 * Shows a finished run's experience filling a rank bar, while the saved record is brought up to
 * date at once. Init notes the old rank and experience, banks the run and draws the old state;
 * ProgressSequence then replays the gain from those notes without writing to the record. The
 * routine moves xpFillNew in steps, and Update lets xpFill trail after it. The routine waits for
 * Init, so it may be started first.
 */
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Audio;
using Brantox.Engine.Interface;
using Brantox.Flow;
using Brantox.UI;

namespace Brantox.Progression;

/// <summary>
/// A results panel that banks the run as experience and counts it into a bar. The game-over screen banks through its
/// own displays, so binding this one as well would count every run twice.
/// </summary>
public sealed class RankProgressDisplay : Component
{
    private const int PointsPerFrameAndRank = 3;

    public required SceneObject rankUpGlowObject;
    public required AudioSource progressTickSound;
    public float xpFillRate = 3f;
    public float minProgressPitch = 0.8f;
    public float maxProgressPitch = 1.2f;

    private Image xpFill = null!;
    private Image xpFillNew = null!;
    private int startingXP;
    private int startingRank;
    private bool initialised;

    private Text Score => Require<Text>("UIRoot/ScoreRoot/ScoreValue");

    private int Requirement => RankManager.GetRankExperienceRequirement(startingRank);

    public static void BankScoreXP()
    {
        RankSerializedData record = GameData.RankData;
        record.AddRuns(1);
        int experience = record.currentExp + GameOverScreen.total;
        // One large run can pass several ranks, so the requirement is read again for each. With 80
        // stored, 150 earned and requirements of 100 then 200, 230 becomes 130, one rank is
        // gained, and 130 is stored.
        while (experience >= RankManager.GetRankExperienceRequirement(record.rank))
        {
            experience -= RankManager.GetRankExperienceRequirement(record.rank);
            // The box is made for the rank being completed, so this must come before RankUp.
            GameData.AddRankRewardLootBox(LootBoxManager.CreateRankBasedLootBox(record.rank));
            GameOverScreen.earnedLootBox = true;
            record.RankUp();
        }

        record.currentExp = experience;
    }

    public void Init()
    {
        xpFill = Require<Image>("UIRoot/XPFrame/ProgressBarFill");
        xpFillNew = Require<Image>("UIRoot/XPFrame/ProgressBarFillNew");
        (startingXP, startingRank) = (GameData.RankData.currentExp, GameData.RankData.rank);
        // The old values had to be copied first, since banking overwrites them. A watched replay
        // banks nothing.
        if (!GameOverScreen.watchingReplay)
            BankScoreXP();

        Score.ShowNumber(GameOverScreen.total);
        ShowRank(justReached: false);
        ShowExperience(startingXP, Requirement);
        xpFill.FillAmount = xpFillNew.FillAmount;
        initialised = true;
    }

    public void ProgressSequence() => StartRoutine(_ProgressSequence());

    protected override void Update()
    {
        // Closes a share of the gap each frame: at a rate of 3 and a frame of 1/60 second, 5% of
        // what remains.
        if (initialised)
            xpFill.FillAmount = Maths.Lerp(xpFill.FillAmount, xpFillNew.FillAmount, Clock.DeltaTime * xpFillRate);
    }

    private IEnumerator<Wait> _ProgressSequence()
    {
        yield return Wait.Until(() => initialised);
        int total = GameOverScreen.total + GameOverScreen.total % 2;
        (int left, int experience, int requirement, int firstRank) = (total, startingXP, Requirement, startingRank);
        progressTickSound.Play();
        do
        {
            // The step is fixed by the first rank, which must be above zero for the loop to end. A
            // total of 101 is rounded to 102; at rank 5 the step is 15, so the seventh frame
            // leaves -3 and the closing message appears.
            int step = firstRank * PointsPerFrameAndRank;
            (left, experience) = (left - step, experience + step);
            progressTickSound.Pitch = Maths.Lerp(
                maxProgressPitch,
                minProgressPitch,
                Maths.InverseLerp(0f, total, left)
            );
            if (experience >= requirement)
            {
                // Raises startingRank, which is only the panel's copy, so the Requirement read
                // below belongs to the new rank. When nothing is left, the bar stays full.
                CelebrateRank();
                if (left > 0)
                    (experience, requirement, xpFill.FillAmount) = (0, Requirement, 0f);
            }

            if (left > 0)
                Score.ShowNumber(left);
            else
                Score.Value = startingRank > firstRank ? "CONGRATULATIONS!" : "GREAT JOB!";
            ShowExperience(experience, requirement);
            yield return Wait.Frame;
        } while (left > 0);
        progressTickSound.Stop();
    }

    private void CelebrateRank()
    {
        startingRank++;
        ShowRank(justReached: true);
        Require<TweenScale>("UIRoot/NextRankBG").Play();
        AudioManager.instance.PlaySoundEffect(AudioManager.SoundType.ChestReward);
    }

    private void ShowRank(bool justReached)
    {
        rankUpGlowObject.SetActive(justReached);
        Require<SceneObject>("RewardRoot").SetActive(justReached);
        Require<Text>("UIRoot/CurrentRankBG/CurrentRankValue").ShowNumber(startingRank);
        Require<Text>("UIRoot/NextRankBG/NextRankValue").ShowNumber(startingRank + 1);
    }

    private void ShowExperience(int experience, int requirement)
    {
        Require<Text>("UIRoot/RankExpDisplay").ShowFraction(experience, requirement);
        xpFillNew.FillAmount = (float)experience / requirement;
    }
}
