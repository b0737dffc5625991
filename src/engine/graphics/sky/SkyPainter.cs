using System.Numerics;

namespace Brantox.Engine.Graphics;

/// <summary>Paints the sky on a unit sphere. Places on it are degrees round from +z and degrees above the horizon.</summary>
internal sealed class SkyPainter(SkyLook look)
{
    /// <summary>The dome's sides away from the sun; those in its glow are cut in two.</summary>
    private const int DomeSides = 16;

    /// <summary>The least of the sun's glow for which a side is cut in two: half a step of a colour's channel.</summary>
    private const float LeastGlow = 0.5f / 255f;

    private const int Stars = 800;
    private const int Clouds = 22;
    private const float HazeDegrees = 13f;

    /// <summary>About a pixel, over which an outline fades so that it is smooth without multisampling.</summary>
    private const float FeatherDegrees = 0.11f;

    /// <summary>How far a curved outline may stray from its curve: about half a pixel on a screen 1080 rows tall.</summary>
    private const float OutlineDegrees = 0.035f;

    /// <summary>How many places a cloud's outline is first judged at, before those it can do without are dropped.</summary>
    private const int CloudSamples = 160;

    private static readonly float[] DomeRings = [0f, 1.5f, 4f, 7f, 11f, 16f, 23f, 32f, 45f, 65f, 90f];

    private readonly Random random = new(11);
    private MeshBuilder mesh = new();

    /// <summary>
    /// The whole sphere: below the horizon it is the colour of the fog, which the bottom ring already is. So it covers
    /// whatever nothing else has drawn on, and the picture need not be cleared first.
    /// </summary>
    public Mesh Dome()
    {
        mesh = new MeshBuilder("Sky");
        Band(0f, 360f, DomeSides, _ => (-90f, look.Horizon), _ => (0f, look.Horizon));
        for (int side = 0; side < DomeSides; side++)
        {
            (float left, float right) = (360f * side / DomeSides, 360f * (side + 1) / DomeSides);
            // Away from the sun the air changes only with height, which a wide side shows as well as a narrow one.
            int steps = Glows(left, right) ? 2 : 1;
            for (int ring = 1; ring < DomeRings.Length; ring++)
            {
                (float low, float high) = (DomeRings[ring - 1], DomeRings[ring]);
                Band(left, right, steps, round => (low, Air(round, low)), round => (high, Air(round, high)));
            }
        }
        return mesh.Build();
    }

    private bool Glows(float left, float right) =>
        DomeRings.Any(up =>
            Glow(left, up) > LeastGlow || Glow((left + right) / 2f, up) > LeastGlow || Glow(right, up) > LeastGlow
        );

    public Mesh Layers()
    {
        mesh = new MeshBuilder("Sky layers");
        for (int i = 0; look.IsNight && i < Stars; i++)
            Star();
        if (look.ToSun is { } toSun)
            SunOrMoon(toSun);
        for (int i = 0; i < Clouds; i += look.IsNight ? 3 : 1)
            Cloud(i * 137.5f + 14f, 6.5f + 24f * MathF.Pow((float)i / Clouds, 1.7f));
        Mountains();
        Foothills();
        return mesh.Build();
    }

    private Color Air(float round, float up)
    {
        float clearness = 1f - MathF.Exp(-MathF.Pow(up / (HazeDegrees * look.Thickness), 1.25f));
        var air = Color.Lerp(look.Horizon, look.Zenith, clearness);
        return Color.Lerp(air, look.SunColor, Glow(round, up));
    }

    /// <summary>How much of the sun's colour the air takes on.</summary>
    private float Glow(float round, float up)
    {
        float towardsSun = MathF.Max(0f, Vector3.Dot(Direction(round, up), look.ToSun ?? Vector3.Zero));
        return MathF.Pow(towardsSun, 10f) * (look.IsNight ? 0.08f : 0.35f) * Maths.Clamp01(up / 4f);
    }

    private void Star()
    {
        float up = 4f + MathF.Asin(MathF.Pow(random.NextSingle(), 1.4f)) * Maths.RadToDeg;
        float rank = MathF.Pow(random.NextSingle(), 3f);
        Color color = new Color(0.9f, 0.94f, 1f).WithAlpha((0.55f + 0.45f * rank) * Maths.Clamp01(up / 14f));
        Halo(Direction(Between(0f, 360f), up), 4, (0f, color), (0.13f + 0.17f * rank, color.WithAlpha(0.1f)));
    }

    private void SunOrMoon(Vector3 direction)
    {
        float radius = look.IsNight ? 1.6f : 2.3f;
        Color core = Color.Lerp(look.SunColor, Color.White, 0.8f);
        Color glow = Color.Lerp(look.SunColor, Color.White, 0.3f).WithAlpha(look.IsNight ? 0.25f : 0.7f);
        Halo(
            direction,
            24,
            (0f, core),
            (radius, core),
            (radius + FeatherDegrees * 2f, glow),
            (radius * 1.8f, glow.WithAlpha(glow.A * 0.45f)),
            (radius * 3f, glow.WithAlpha(glow.A * 0.16f)),
            (radius * 5f, glow.WithAlpha(0f))
        );
    }

    /// <summary>A flat-bottomed heap of round puffs; those near the horizon are small and half lost in the haze.</summary>
    private void Cloud(float round, float up)
    {
        float halfWidth = Between(3.2f, 5.6f) * (0.8f + up / 20f);
        (float Middle, float Radius)[] puffs =
        [
            (-0.76f, 0.24f),
            (Between(-0.48f, -0.36f), Between(0.28f, 0.42f)),
            (Between(-0.1f, 0.12f), Between(0.42f, 0.56f)),
            (Between(0.4f, 0.54f), Between(0.26f, 0.38f)),
            (0.8f, 0.2f),
        ];
        float Height(float at)
        {
            float x = (at - round) / halfWidth;
            return 0.85f
                * halfWidth
                * puffs.Max(puff =>
                    MathF.Sqrt(MathF.Max(0f, puff.Radius * puff.Radius - (x - puff.Middle) * (x - puff.Middle)))
                );
        }

        Color air = Air(round, up);
        Color lit = Color.Lerp(
            air,
            Color.Lerp(look.SunColor, Color.White, 0.6f),
            look.IsNight ? 0.12f : 0.8f + up / 80f
        );
        Color shade = Color.Lerp(lit, Color.Lerp(air, look.Horizon, 0.6f), 0.7f);
        (float, Color) Base(float at) => (up - 0.12f * MathF.Sqrt(Height(at)), shade);
        (float, Color) Top(float at) => (up + Height(at), Color.Lerp(shade, lit, Height(at) / halfWidth * 4f));

        // The base follows the top's places so that the body has straight sides, but needs far fewer of them.
        List<Place> top = Simplified(CloudRounds(round, halfWidth, puffs).Select(at => Place.Of(at, Top(at))), up);
        List<Place> bottom = [.. top.Select(place => Place.Of(place.Round, Base(place.Round)))];
        List<Place> feet = Simplified(bottom, up);
        Strip(Along(feet, bottom), top);
        Feather(top, FeatherDegrees * 1.5f);
        Feather(feet, -FeatherDegrees * 1.5f);
    }

    /// <summary>
    /// Closely spaced places along a cloud, with every place where one puff meets another or the cloud's edge, which
    /// are the corners of its outline.
    /// </summary>
    private static IEnumerable<float> CloudRounds(float round, float halfWidth, (float Middle, float Radius)[] puffs)
    {
        var across = new List<float>();
        for (int i = 0; i <= CloudSamples; i++)
            across.Add(-1f + 2f * i / CloudSamples);
        foreach (var (middle, radius) in puffs)
            across.AddRange([middle - radius, middle + radius]);
        for (int p = 0; p < puffs.Length; p++)
        {
            for (int q = p + 1; q < puffs.Length; q++)
            {
                var (a, b) = (puffs[p], puffs[q]);
                // Where their heights are equal; both circles' squares are the same there.
                across.Add(
                    (a.Radius * a.Radius - b.Radius * b.Radius + b.Middle * b.Middle - a.Middle * a.Middle)
                        / (2f * (b.Middle - a.Middle))
                );
            }
        }
        return across.Where(x => x is >= -1f and <= 1f).Order().Distinct().Select(x => round + x * halfWidth);
    }

    /// <summary>The far range: overlapping peaks, each with a lit and a shaded side.</summary>
    private void Mountains()
    {
        const int Peaks = 44;
        Color lit = Color.Lerp(look.Horizon, look.Hills, 0.3f);
        Color shaded = Color.Lerp(look.Horizon, Color.Lerp(look.Hills, look.Zenith, 0.35f), 0.5f);
        for (int i = 0; i < Peaks; i++)
        {
            float round = i * 137.5f + 25f;
            float height = float.Lerp(8f, 3.4f, (float)i / Peaks) * Between(0.8f, 1f);
            float halfWidth = height * Between(2.1f, 2.9f);
            bool sunOnLeft = Vector3.Dot(Direction(round - 90f, 0f), look.ToSun ?? Vector3.UnitX) > 0f;
            var summit = new Vector2(round, height);
            var spur = new Vector2(round + Between(-0.12f, 0.12f) * halfWidth, height * 0.55f);
            var foot = new Vector2(round + Between(-0.3f, 0.3f) * halfWidth, 0f);
            Slope(summit, spur, foot, -halfWidth, sunOnLeft ? lit : shaded);
            Slope(summit, spur, foot, halfWidth, sunOnLeft ? shaded : lit);
        }
    }

    private void Slope(Vector2 summit, Vector2 spur, Vector2 foot, float reach, Color color)
    {
        var shoulder = new Vector2(summit.X + reach * Between(0.35f, 0.55f), summit.Y * 0.55f);
        var end = new Vector2(summit.X + reach, 0f);
        Color Hazed(Vector2 place) => Color.Lerp(look.Horizon, color, place.Y / (summit.Y * 0.65f));
        void Fill(params Vector2[] places) =>
            mesh.Face([.. places.Select(p => Direction(p.X, p.Y))], [.. places.Select(Hazed)]);
        void Soften(Vector2 a, Vector2 b) =>
            Feather([new Place(a.X, a.Y, Hazed(a)), new Place(b.X, b.Y, Hazed(b))], FeatherDegrees);

        Fill(summit, shoulder, spur);
        Fill(spur, shoulder, end, foot);
        Soften(summit, shoulder);
        Soften(shoulder, end);
    }

    private void Foothills()
    {
        const int Steps = 144;
        Color color = Color.Lerp(look.Horizon, look.Hills, 0.55f);
        (float, Color) Ridge(float round)
        {
            float a = round * Maths.DegToRad;
            float height =
                1.9f + 0.7f * MathF.Sin(a * 7f + 4f) + 0.5f * MathF.Sin(a * 16f + 1f) + 0.2f * MathF.Sin(a * 29f);
            return (height, Color.Lerp(look.Horizon, color, height / 2.6f));
        }

        List<Place> ridge = Simplified(
            Enumerable.Range(0, Steps + 1).Select(i => Place.Of(360f * i / Steps, Ridge(360f * i / Steps))),
            2f
        );
        Strip([.. ridge.Select(place => new Place(place.Round, 0f, look.Horizon))], ridge);
        Feather(ridge, FeatherDegrees);
    }

    /// <summary>A fringe along an outline that fades to nothing.</summary>
    private void Feather(List<Place> edge, float degrees) =>
        Strip(
            edge,
            [.. edge.Select(place => place with { Up = place.Up + degrees, Color = place.Color.WithAlpha(0f) })]
        );

    /// <summary>The band between two outlines with a place of each at the same rounds.</summary>
    private void Strip(List<Place> low, List<Place> high)
    {
        for (int i = 0; i + 1 < low.Count; i++)
        {
            var (a, b, c, d) = (low[i], high[i], high[i + 1], low[i + 1]);
            mesh.Face(
                [
                    Direction(a.Round, a.Up),
                    Direction(b.Round, b.Up),
                    Direction(c.Round, c.Up),
                    Direction(d.Round, d.Up),
                ],
                [a.Color, b.Color, c.Color, d.Color]
            );
        }
    }

    private void Band(
        float from,
        float to,
        int steps,
        Func<float, (float Up, Color Color)> low,
        Func<float, (float Up, Color Color)> high
    )
    {
        for (int i = 0; i < steps; i++)
        {
            float left = float.Lerp(from, to, (float)i / steps);
            float right = float.Lerp(from, to, (i + 1f) / steps);
            var (a, b, c, d) = (low(left), high(left), high(right), low(right));
            mesh.Face(
                [Direction(left, a.Up), Direction(left, b.Up), Direction(right, c.Up), Direction(right, d.Up)],
                [a.Color, b.Color, c.Color, d.Color]
            );
        }
    }

    /// <summary>Rings about a direction, blending from each radius in degrees to the next.</summary>
    private void Halo(Vector3 direction, int sides, params ReadOnlySpan<(float Radius, Color Color)> rings)
    {
        Quaternion facing = Rotations.Look(direction);
        Vector3 Point(int side, float radius) =>
            facing * (Rotations.AngleAxis(360f * (side % sides) / sides, Vector3.UnitZ) * Direction(0f, radius));

        for (int ring = 1; ring < rings.Length; ring++)
        {
            var (inner, outer) = (rings[ring - 1], rings[ring]);
            for (int i = 0; i < sides; i++)
            {
                mesh.Face(
                    [
                        Point(i, inner.Radius),
                        Point(i, outer.Radius),
                        Point(i + 1, outer.Radius),
                        Point(i + 1, inner.Radius),
                    ],
                    [inner.Color, outer.Color, outer.Color, inner.Color]
                );
            }
        }
    }

    /// <summary>
    /// The fewest of an outline's places that keep it within part of a pixel of where it was, which leaves few
    /// where it runs nearly straight.
    /// </summary>
    /// <param name="up">About how high it lies, where a degree round is shorter.</param>
    private static List<Place> Simplified(IEnumerable<Place> outline, float up)
    {
        List<Place> places = [.. outline];
        float across = MathF.Cos(up * Maths.DegToRad);
        var kept = new bool[places.Count];
        (kept[0], kept[^1]) = (true, true);
        var spans = new Stack<(int From, int To)>();
        spans.Push((0, places.Count - 1));
        while (spans.TryPop(out var span))
        {
            Vector2 Flat(Place place) => new(place.Round * across, place.Up);
            (Vector2 from, Vector2 to) = (Flat(places[span.From]), Flat(places[span.To]));
            Vector2 along = Vector2.Normalize(to - from);
            (int farthest, float most) = (-1, OutlineDegrees);
            for (int i = span.From + 1; i < span.To; i++)
            {
                Vector2 off = Flat(places[i]) - from;
                float away = MathF.Abs(off.X * along.Y - off.Y * along.X);
                if (away > most)
                    (farthest, most) = (i, away);
            }
            if (farthest < 0)
                continue;
            kept[farthest] = true;
            spans.Push((span.From, farthest));
            spans.Push((farthest, span.To));
        }
        return [.. places.Where((_, i) => kept[i])];
    }

    /// <summary>The outline's places at each of the others' rounds, on its straight runs between its own.</summary>
    private static List<Place> Along(List<Place> outline, List<Place> rounds)
    {
        var on = new List<Place>(rounds.Count);
        int next = 1;
        foreach (Place place in rounds)
        {
            while (next < outline.Count - 1 && outline[next].Round < place.Round)
                next++;
            (Place a, Place b) = (outline[next - 1], outline[next]);
            float t = Maths.Clamp01((place.Round - a.Round) / MathF.Max(b.Round - a.Round, 1e-6f));
            on.Add(new Place(place.Round, float.Lerp(a.Up, b.Up, t), Color.LerpUnclamped(a.Color, b.Color, t)));
        }
        return on;
    }

    private float Between(float least, float most) => float.Lerp(least, most, random.NextSingle());

    private static Vector3 Direction(float round, float up) => Rotations.Euler(-up, round % 360f, 0f) * Vector3.UnitZ;

    /// <summary>A point of an outline, in degrees round and up, with its colour.</summary>
    private readonly record struct Place(float Round, float Up, Color Color)
    {
        public static Place Of(float round, (float Up, Color Color) at) => new(round, at.Up, at.Color);
    }
}
