using System.Numerics;
using Brantox.Engine;

namespace Brantox.Economy;

/// <summary>One flying coin or gem: out from where it was earned, then on to the counter, all in real time.</summary>
public sealed class BlingCoin : Component
{
    private Blinger? blinger;
    private Vector2 startPos;
    private Vector2 endPos;
    private Vector2 coinEndPos;
    private bool moveA_Complete;
    private float lerp;
    private float nextMove;
    private float bMoveDelay;

    public int coinValue { get; private set; }

    /// <param name="place">Its position in the flock, by which it lags on both legs.</param>
    internal void Launch(Blinger owner, Vector2 start, Vector2 offset, int value, int place)
    {
        (blinger, coinValue) = (owner, value);
        (startPos, endPos, coinEndPos) = (start, start + offset, owner.LandingPoint.XY());
        (moveA_Complete, lerp) = (false, 0f);
        nextMove = Clock.RealTime + owner.Timing.StaggerA * (place + 1);
        bMoveDelay = owner.Timing.StaggerB * place;
        Transform.LocalPosition = start.WithZ(0f);
        Owner.SetActive(true);
    }

    protected override void Update()
    {
        if (blinger is null || Clock.RealTime <= nextMove)
            return;

        lerp += Clock.RealDeltaTime;
        if (!moveA_Complete)
        {
            if (Move(startPos, endPos, blinger.motionCurveA, blinger.Timing.LegA))
                (moveA_Complete, lerp, nextMove) = (true, 0f, Clock.RealTime + bMoveDelay);
        }
        else if (Move(endPos, coinEndPos, blinger.motionCurveB, blinger.Timing.LegB))
        {
            blinger.Land(coinValue);
            Owner.SetActive(false);
        }
    }

    /// <summary>True once the leg is over.</summary>
    private bool Move(Vector2 from, Vector2 to, Curve easing, float seconds)
    {
        Transform.LocalPosition = Vectors.Lerp(from, to, easing.Evaluate(lerp / seconds)).WithZ(0f);
        return lerp >= seconds;
    }
}
