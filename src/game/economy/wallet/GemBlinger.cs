/*
 * Supplies the shared flight code with the gem counter and a limit of 5 pictures, so 12 gems fly
 * as 2, 2, 2, 2 and 4.
 */
using Brantox.Core;

namespace Brantox.Economy;

/// <summary>Flies gems to the gem counter.</summary>
public sealed class GemBlinger : Blinger
{
    public const int MAX_COINS = 5;

    public static GemBlinger instance = null!;
    public static Action? onFinishedBling;

    protected override int MaxPictures => MAX_COINS;
    protected override CurrencyBar Bar => GemBar.instance;

    protected override void Wake()
    {
        instance = this;
        base.Wake();
    }

    /// <summary>
    /// Leaves soundPlayed false, so every landing gem is heard.
    /// </summary>
    protected override void PlayArrivalSound() =>
        AudioManager.instance.PlaySoundEffect(AudioManager.SoundType.CoinCollected);

    protected override void OnFinished() => onFinishedBling?.Invoke();
}
