using System.Numerics;
using Brantox.Core;
using Brantox.Engine;

namespace Brantox.Economy;

/// <summary>Flies a gain to its counter as a flock of pictures, and counts a spend down. It leaves the wallet alone.</summary>
public abstract class Blinger : Component
{
    private const int SmallestShower = 20;
    private const float StackBase = 150f;
    private const float StackStep = 25f;
    private const int CountDownSteps = 10;
    private const float CountDownStepSeconds = 0.05f;

    public required BlingCoin blingCoin;
    public required Curve motionCurveA;
    public required Curve motionCurveB;
    public float spawnRadius = 200f;

    protected bool soundPlayed;

    private BlingCoin[] coins = [];
    private int activeCoins;
    private bool blinging;

    /// <summary>The latest bling's, which every picture in flight follows.</summary>
    internal BlingTiming Timing { get; private set; }
    internal Vector3 LandingPoint => Transform.InverseTransformPoint(Bar.ImageTransform.Position);

    /// <summary>The latest bling scatters all round, rather than stacking up.</summary>
    protected bool IsShower { get; private set; }
    protected abstract int MaxPictures { get; }
    protected abstract CurrencyBar Bar { get; }

    /// <param name="startPos">In this object's own space.</param>
    public void SpawnBling(Vector3 startPos, int amount)
    {
        if (amount == 0)
            return;
        Owner.SetActive(true);
        Timing = BlingTiming.For(amount);
        (IsShower, blinging, soundPlayed) = (amount >= SmallestShower, true, false);

        int count = Math.Min(MaxPictures, amount);
        int remaining = amount;
        for (int i = 0; i < count; i++)
        {
            if (GetCoin() is not { } coin)
            {
                Bar.Add(remaining);
                return;
            }

            int value = i == count - 1 ? remaining : amount / count;
            Vector2 offset = IsShower
                ? SharedRandom.InsideUnitCircle * spawnRadius
                : new Vector2(0f, StackBase + StackStep * i);
            coin.Launch(this, startPos.XY(), offset, value, place: i);
            activeCoins++;
            remaining -= value;
        }
    }

    public virtual void SpendCoins(int amount)
    {
        AudioManager.instance.PlaySoundEffect(AudioManager.SoundType.CoinCollected);
        if (amount > 0)
            StartRoutine(CountDown(amount));
    }

    /// <summary>Drops what is in flight, which then never reaches the counter.</summary>
    public void Clear()
    {
        foreach (BlingCoin coin in coins)
            coin.Owner.SetActive(false);
        // Or the dropped pictures would count as in flight, and the bling would never be reported finished.
        activeCoins = 0;
    }

    internal void Land(int value)
    {
        if (!soundPlayed)
            PlayArrivalSound();
        Bar.Add(value);
        activeCoins--;
    }

    protected abstract void PlayArrivalSound();

    protected abstract void OnFinished();

    // Enough for two full flocks and one over.
    protected override void Wake() =>
        coins = [.. Enumerable.Range(0, MaxPictures * 2 + 1).Select(_ => Template.Instantiate(blingCoin, Transform))];

    protected override void Update()
    {
        if (!blinging || activeCoins > 0)
            return;
        blinging = false;
        OnFinished();
    }

    private BlingCoin? GetCoin() => Array.Find(coins, static coin => !coin.Owner.ActiveSelf);

    private IEnumerator<Wait> CountDown(int amount)
    {
        int step = amount / Math.Min(CountDownSteps, amount);
        for (int left = amount; left > 0; left -= step)
        {
            Bar.Add(-Math.Min(left, step));
            yield return Wait.Seconds(CountDownStepSeconds);
        }
    }
}
