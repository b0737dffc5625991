/*
 * Looks up the object's Graphic once at set-up and recolours it each step; without one the tween
 * still runs but changes nothing.
 */
using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.UI;

/// <summary>Blends a graphic's colour.</summary>
public sealed class TweenColor : BaseTween
{
    public Color from = Color.White;
    public Color to = Color.White;

    private Graphic? graphic;

    protected override void OnInit() => graphic = GetComponent<Graphic>();

    protected override void Apply(float value) => graphic?.Color = Color.LerpUnclamped(from, to, value);
}
