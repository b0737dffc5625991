namespace Brantox.Engine.Graphics;

/// <summary>Gives a scene its atmosphere. Put it ahead of whatever reads or tunes the atmosphere on waking.</summary>
public sealed class SceneAtmosphere : Component
{
    public Atmosphere Atmosphere { get; set; } = new();

    protected override void OnEnable() => Atmosphere.Current = Atmosphere.Copy();
}
