/*
 * Samples the gradient at the curve's value, so the curve sets the pace through the colours;
 * without a Graphic nothing is drawn from it.
 */
using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.UI;

/// <summary>Takes a graphic's colour through a gradient.</summary>
public sealed class TweenGradient : BaseTween
{
    public required Gradient gradient;

    private Graphic? graphic;

    protected override void OnInit() => graphic = GetComponent<Graphic>();

    protected override void Apply(float value) => graphic?.Color = gradient.Evaluate(value);
}
