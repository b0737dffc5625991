using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.Core;

/// <summary>Plays a sound effect when the button on its object is clicked.</summary>
public sealed class ButtonSound : Component
{
    public AudioManager.SoundType sound;

    protected override void Wake() => Require<Button>().Clicked += Play;

    private void Play() => AudioManager.instance.OrNull()?.PlaySoundEffect(sound);
}
