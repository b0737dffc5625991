using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Audio;
using Brantox.Progression;

namespace Brantox.Flow;

/// <summary>A bar on the results screen that banks the run at once and then counts it in, with a rising tick.</summary>
public abstract class CountingDisplay : Component
{
    public required AudioSource progressTickSound;
    public float minProgressPitch = 0.8f;
    public float maxProgressPitch = 1.2f;

    /// <summary>Metres of total distance to a loot box.</summary>
    public int scorePerLootBox = 5000;

    protected static RankSerializedData Record => GameData.RankData;

    protected static bool InFreePlay => Record.gameDataState == GameDataState.FreePlay;

    protected static int RunMetres => (int)GameManager.instance.distanceTravelled;

    /// <summary>What the distance bars count: an odd distance is rounded up.</summary>
    protected static int EvenRunMetres => RunMetres + RunMetres % 2;

    protected int MetresTowardsBox => (int)Record.totalDistance % scorePerLootBox;

    /// <summary>Shows the profile as it is, and then banks the run unless it was only watched.</summary>
    public abstract void Init();

    /// <summary>Adds the run's experience. Answers whether it earned a box, as every rank completed in free play does.</summary>
    public bool BankScoreXP()
    {
        bool earned = false;
        int experience = Record.currentExp + Math.Max(0, GameOverScreen.total);
        while (experience >= RankManager.GetRankExperienceRequirement(Record.rank))
        {
            experience -= RankManager.GetRankExperienceRequirement(Record.rank);
            if (InFreePlay)
            {
                GameData.AddRankRewardLootBox(LootBoxManager.CreateRankBasedLootBox(Record.rank));
                GameOverScreen.earnedLootBox = earned = true;
            }

            Record.RankUp();
        }

        Record.currentExp = experience;
        return earned;
    }

    public void BankDistanceXP() => Record.totalDistance += RunMetres;

    protected static void PlayRewardSound() =>
        AudioManager.instance.PlaySoundEffect(AudioManager.SoundType.ChestReward);

    /// <param name="onFilled">Celebrates a full bar and answers the next one's size, or 0 when there is none.</param>
    /// <param name="onStep">Writes the labels.</param>
    protected IEnumerator<Wait> Count(BarCount count, EasedFill fill, Func<int> onFilled, Action onStep)
    {
        progressTickSound.Play();
        do
        {
            if (count.Step() && count.Wrap(onFilled()))
                fill.JumpTo(0f);
            fill.MoveTo(count.Fill);
            progressTickSound.Pitch = Maths.Lerp(minProgressPitch, maxProgressPitch, count.Progress);
            onStep();
            yield return Wait.Frame;
        } while (count.Left > 0);

        progressTickSound.Stop();
    }
}
