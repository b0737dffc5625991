/*
 * Supplies the shared flight code with the coin counter, a limit of 25 pictures and the sounds,
 * and records spending as a mission statistic before the counter runs down.
 */
using Brantox.Core;
using Brantox.Engine.Audio;
using Brantox.Progression;

namespace Brantox.Economy;

/// <summary>Flies coins to the coin counter.</summary>
public sealed class CoinBlinger : Blinger
{
    public const int MAX_COINS = 25;

    public static CoinBlinger instance = null!;
    public static Action? onFinishedBling;

    protected override int MaxPictures => MAX_COINS;
    protected override CurrencyBar Bar => CoinBar.instance;

    public override void SpendCoins(int amount)
    {
        BrantoxMissions.AddStat("spend_coins", amount);
        base.SpendCoins(amount);
    }

    protected override void Wake()
    {
        instance = this;
        base.Wake();
    }

    protected override void PlayArrivalSound()
    {
        if (!TryGetComponent(out AudioSource? soundSource))
            return;
        // Set for a shower alone, which therefore sounds once; in a smaller bling each landing
        // coin plays its own sound.
        soundPlayed = IsShower;
        if (IsShower)
            soundSource.Play();
        else
            AudioManager.instance.PlaySoundEffect(AudioManager.SoundType.CoinBlinging);
    }

    protected override void OnFinished() => onFinishedBling?.Invoke();
}
