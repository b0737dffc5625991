using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Audio;
using Brantox.Engine.Interface;
using Brantox.UI;

namespace Brantox.Flow;

/// <summary>The body of the revive offer: how far it is to the personal best, counted up from the last revive.</summary>
public sealed class RevivePopup : Component
{
    private const float CountDelaySeconds = 1.5f;

    public required SceneObject scoreRoot;
    public required Text prompt;
    public required Text bestScore;
    public required Text currentScore;
    public required Image personalBestBar;
    public required Image personalBestBarNew;
    public required AudioSource progressTickSound;
    public float minProgressPitch = 0.8f;
    public float maxProgressPitch = 1.2f;
    public float xpFillRate = 3f;

    private int currentDistance;
    private int bestDistance;
    private int reviveDistance;

    protected override void OnEnable()
    {
        // With no run hub there is no run to measure, and the figures are left as they stand.
        if (!GameManager.instance.Exists())
            return;

        float driven = GameManager.instance.distanceTravelled;
        float best = GameData.RankData.bestDistance;
        currentDistance = (int)driven;
        reviveDistance = (int)GameManager.instance.reviveDistance;
        // The best is shown in whole metres dropped, as the run display beside it shows it; only the metres still
        // missing count its fraction as a whole metre to go.
        bestDistance = Math.Max((int)best, reviveDistance);

        prompt.Value =
            driven < best
                ? Translation.Format("offerwall.revive.pb.1", Maths.CeilToInt(best) - currentDistance)
                : Translation.Get("offerwall.revive.pb.2");
        bestScore.ShowNumber(bestDistance);
        currentScore.ShowNumber(reviveDistance);
        // A best of 0 leaves the bars empty rather than dividing by it.
        personalBestBar.FillAmount = personalBestBarNew.FillAmount = best > 0f ? reviveDistance / best : 0f;
        scoreRoot.SetActive(best > 0f);
        if (best > 0f)
            StartRoutine(Count());
    }

    protected override void Update() =>
        personalBestBar.FillAmount = Maths.Lerp(
            personalBestBar.FillAmount,
            personalBestBarNew.FillAmount,
            Clock.RealDeltaTime * xpFillRate
        );

    private IEnumerator<Wait> Count()
    {
        yield return Wait.RealSeconds(CountDelaySeconds);
        progressTickSound.Pitch = minProgressPitch;
        progressTickSound.Play();
        for (int counted = reviveDistance; counted < currentDistance; )
        {
            counted = Math.Min(counted + BarCount.StepFor(currentDistance), currentDistance);
            progressTickSound.Pitch = Maths.Lerp(
                minProgressPitch,
                maxProgressPitch,
                Maths.InverseLerp(reviveDistance, currentDistance, counted)
            );
            currentScore.ShowNumber(counted);
            bestScore.ShowNumber(Math.Max(counted, bestDistance));
            personalBestBarNew.FillAmount = (float)counted / Math.Max(1, bestDistance);
            yield return Wait.Frame;
        }

        progressTickSound.Stop();
    }
}
