namespace Brantox.Content.Scenery;

internal sealed partial class Plot
{
    private const int TriesForALandmark = 40;

    public float Range(float from, float to) => float.Lerp(from, to, (float)site.Random.NextDouble());

    public T Pick<T>(IReadOnlyList<T> choices) => choices[site.Random.Next(0, choices.Count)];

    /// <summary>Scatters so many to every 100 m of road, in a band on both sides. Those that find no room are left out.</summary>
    public void Strew(Prop[] kinds, float perHundred, float from, float to) =>
        Clumps(kinds, perHundred, 1, 0f, from, to);

    /// <summary>The same for clumps, each mostly of one kind and up to <paramref name="spread"/> metres from its middle.</summary>
    public void Clumps(Prop[] kinds, float perHundred, int size, float spread, float from, float to)
    {
        const float Strangers = 0.25f;
        int count = (int)MathF.Round(perHundred * Length / 100f);
        int side = Pick(Sides);
        for (int i = 0; i < count; i++, side = -side)
        {
            Prop kind = Pick(kinds);
            float s = (i + Range(0f, 1f)) * Length / count;
            float outward = Range(from, to);
            for (int member = 0; member < size; member++)
            {
                Prop prop = Range(0f, 1f) < Strangers ? Pick(kinds) : kind;
                float across = Math.Max(from, outward + Range(-spread, spread));
                Put(prop, s + Range(-spread, spread), side * across, Range(0f, 360f), Range(0.75f, 1.25f));
            }
        }
    }

    /// <summary>The middles of equal stretches, about so long, that fill the section.</summary>
    public IEnumerable<float> Every(float metres, float shift = 0f)
    {
        int count = (int)MathF.Round(Length / metres);
        return Enumerable.Range(0, count).Select(i => (i + 0.5f + shift) * Length / count);
    }

    /// <summary>Lays lengths of a prop end to end.</summary>
    public void Run(Prop prop, float outward, float from, float to)
    {
        for (float s = from; s + prop.Span <= to; s += prop.Span)
            Put(prop, s + prop.Span / 2f, outward);
    }

    /// <summary>Finds room for one prop in a band, turned to the road and a little to the driver, and answers where.</summary>
    public (float S, float Outward)? Landmark(Prop prop, float from, float to, int side = 0, float turn = 60f)
    {
        for (int i = 0; i < TriesForALandmark; i++)
        {
            float s = Range(0.15f, 0.9f) * Length;
            float outward = (side == 0 ? Pick(Sides) : side) * Range(from, to);
            if (Put(prop, s, outward, Math.Sign(outward) * turn))
                return (s, outward);
        }

        return null;
    }

    /// <summary>Puts a few props around a landmark, if that found room.</summary>
    public void Around((float S, float Outward)? centre, Prop[] kinds, int count, float radius)
    {
        for (int i = 0; i < count && centre is var (s, outward); i++)
            Put(Pick(kinds), s + Range(-radius, radius), outward + Range(-radius, radius), Range(0f, 360f));
    }
}
