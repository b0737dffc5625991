using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.UI;

namespace Brantox.Flow;

/// <summary>A chest on the bar towards the next car, which lights up once when the count passes it.</summary>
public sealed class CarProgressNotch
{
    public readonly SceneObject root;

    /// <summary>Its place along the bar, from 0 to 1.</summary>
    public readonly float value;

    private bool playedEffect;

    public CarProgressNotch(SceneObject root, int rank, float value)
    {
        (this.root, this.value) = (root, value);
        root.Require<Button>("Chest").Interactable = false;
        root.Require<Text>("ChestText").ShowNumber(rank);
        foreach (string part in (string[])["ChestEarnedDisplay", "Glow 1", "Glow 2"])
            root.Find(part)?.SetActive(false);
    }

    public void PlayTween()
    {
        if (playedEffect)
            return;

        playedEffect = true;
        root.Require<SceneObject>("Glow 1").SetActive(true);
        AudioManager.instance.PlaySoundEffect(AudioManager.SoundType.ChestReward);
        TweenScale bounce = root.Require<TweenScale>("Chest");
        bounce.Enabled = true;
        bounce.Play();
    }
}
