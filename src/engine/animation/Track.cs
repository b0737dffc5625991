using System.Numerics;

namespace Brantox.Engine.Animation;

/// <summary>The keys of one property of one object. Tracks of different clips blend when their channels are equal.</summary>
internal sealed record Track(Channel Channel, (float Time, Vector3 Value)[] Keys, bool Stepped = false)
{
    public Vector3 Evaluate(float time, bool eased)
    {
        for (int i = 1; i < Keys.Length; i++)
        {
            if (time >= Keys[i].Time)
                continue;
            float along = Stepped ? 0f : Maths.InverseLerp(Keys[i - 1].Time, Keys[i].Time, time);
            return Vector3.Lerp(Keys[i - 1].Value, Keys[i].Value, eased ? along * along * (3f - 2f * along) : along);
        }

        return Keys[^1].Value;
    }
}
