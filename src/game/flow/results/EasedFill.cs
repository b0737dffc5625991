using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.Flow;

/// <summary>A bar in two layers: one shows the new value at once, and the other catches up with it.</summary>
public sealed class EasedFill(Image xpFill, Image xpFillNew, float xpFillRate = 3f)
{
    public void JumpTo(float amount) => xpFill.FillAmount = xpFillNew.FillAmount = amount;

    public void MoveTo(float amount) => xpFillNew.FillAmount = amount;

    public void Ease() =>
        xpFill.FillAmount = Maths.Lerp(xpFill.FillAmount, xpFillNew.FillAmount, Clock.DeltaTime * xpFillRate);
}
