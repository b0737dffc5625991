using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Audio;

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

    protected static int RunMetres => GameOverScreen.RunMetres;

    /// <summary>
    /// Where the bars start from: the profile as it stood before the run, which was kept as the run ended. A watched
    /// run earned nothing, so its bars show the profile as it is.
    /// </summary>
    public static RankStanding Standing => GameOverScreen.watchingReplay ? RankStanding.Now : RunResult.before;

    protected int MetresTowardsBox => (int)Standing.TotalDistance % scorePerLootBox;

    /// <summary>Shows where the run started from. What the run earned is in the profile already.</summary>
    public abstract void Init();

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
