using Brantox.Engine;

namespace Brantox.Core;

/// <summary>Lets an animation event play a sound effect.</summary>
public sealed class AE_PlaySound : Component
{
    public AudioManager.SoundType sound;

    public void PlaySound() => AudioManager.instance.PlaySoundEffect(sound);
}
