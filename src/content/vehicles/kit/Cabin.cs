using System.Numerics;
using Brantox.Engine.Graphics;

namespace Brantox.Content.Vehicles;

/// <summary>The shape of a car's glasshouse, from its foot at the waist to its eaves.</summary>
/// <param name="Pillars">Where the side is divided into windows, as shares of its length from the front.</param>
public sealed record Cabin(Cabin.Level Foot, Cabin.Level Eaves, params float[] Pillars)
{
    private const float Corner = 0.11f;
    private const float Thickness = 0.025f;
    private const float Buried = 0.07f;
    private const float RoofRise = 0.11f;
    private const float SealWidth = 0.03f;
    private const float WindowCorner = 0.07f;
    private const float SillHeight = 0.06f;
    private const float HalfPillar = 0.04f;

    public Coat Roof { get; init; } = Livery.Second;
    public Coat Walls { get; init; } = Livery.Main;
    public Coat Seals { get; init; } = Livery.Rubber;

    /// <summary>How many side windows there are, from the front; the rest of the side is panelled.</summary>
    public int SideWindows { get; init; } = int.MaxValue;

    /// <summary>The share of the cabin's height, from the top, that the rear window takes.</summary>
    public float RearWindow { get; init; } = 1f;

    /// <summary>The plan of an opening in the roof.</summary>
    public Vector2[]? Sunroof { get; init; }

    public float RoofHeight => Eaves.Y + RoofRise;

    /// <summary>Windows are glazed from within only: the eye goes in to the driver, and meets glass behind him.</summary>
    internal Shell Build()
    {
        Level foot = At(Foot.Y - Buried);
        Level top = Eaves.Inset(0.17f, RoofRise - 0.015f);
        Level ceiling = Eaves.Inset(Thickness, 0.01f);
        Shell shell = Loft(
            Walls,
            foot,
            Eaves,
            Eaves.Inset(0.05f, 0.06f),
            top,
            top with
            {
                HalfWidth = 0f,
                Y = RoofHeight,
            }
        );
        Shell lining = Loft(Livery.Lining, foot.Inset(Thickness, 0f), ceiling, ceiling with { HalfWidth = 0f });
        shell.Paint(Region.Slab(Vector3.UnitY, Eaves.Y, RoofHeight + 1f), Roof);

        foreach ((Vector2[] corners, Func<Vector2[], Region> view) in Windows())
        {
            Vector2[] outline = corners.Blunted(WindowCorner);
            shell.Open(view(outline.Inset(SealWidth)));
            shell.Paint(view(outline), Seals);
            lining.Paint(view(corners.Inset(SealWidth)), Livery.Pane);
        }

        if (Sunroof is not null)
        {
            shell.Sink(Region.Above(Sunroof, Eaves.Y), Seals, place => place with { Y = ceiling.Y }, floored: false);
            lining.Open(Region.Above(Sunroof, Eaves.Y));
        }

        shell.Line(lining);
        return shell;
    }

    private static Shell Loft(Coat coat, params Level[] levels) => new(Array.ConvertAll(levels, Ring), coat);

    /// <summary>Two streaks of light across a corner of the windscreen and of the rear window, where no glass is.</summary>
    internal void Glaze(MeshBuilder mesh)
    {
        Streaks(mesh, level => level.Front, 0f);
        if (RearWindow > 0f)
            Streaks(mesh, level => level.Rear, 1f - RearWindow);
    }

    private void Streaks(MeshBuilder mesh, Func<Level, float> depth, float fromShare)
    {
        Level low = At(float.Lerp(Foot.Y, Eaves.Y, fromShare) + SillHeight + 0.09f);
        Level high = At(Eaves.Y - 0.1f);
        float edge = Eaves.HalfWidth - Corner - 0.1f;
        const float Lean = 0.08f;
        Vector3 On(Level level, float x) => new(x, level.Y, depth(level));
        foreach ((float x, float width) in new[] { (edge - 0.1f, 0.06f), (edge - 0.16f, 0.02f) })
            mesh.Paint(Livery.Glint)
                .Sheet(On(low, x - Lean), On(high, x + Lean), On(high, x + Lean + width), On(low, x - Lean + width));
    }

    private static Vector3[] Ring(Level level)
    {
        float cut = MathF.Min(Corner, level.HalfWidth);
        float w = level.HalfWidth;
        Vector2[] plan =
        [
            new(0f, level.Rear),
            new(w - cut, level.Rear),
            new(w - cut * 0.3f, level.Rear + Corner * 0.3f),
            new(w, level.Rear + Corner),
            new(w, level.Front - Corner),
            new(w - cut * 0.3f, level.Front - Corner * 0.3f),
            new(w - cut, level.Front),
            new(0f, level.Front),
        ];
        return plan.AtY(level.Y);
    }

    private IEnumerable<(Vector2[], Func<Vector2[], Region>)> Windows()
    {
        float middle = (Eaves.Rear + Eaves.Front) / 2f;
        (Level low, Level high) = (At(Foot.Y + SillHeight), At(Eaves.Y - 0.01f));
        yield return (Screen(low, high), outline => Region.Ahead(outline, middle));
        if (RearWindow > 0f)
            yield return (
                Screen(At(float.Lerp(high.Y, low.Y, RearWindow)), high),
                outline => Region.Behind(outline, middle)
            );

        float[] shares = [0f, .. Pillars, 1f];
        for (int i = 0; i < Math.Min(SideWindows, shares.Length - 1); i++)
        {
            (float from, float to) = (shares[i], shares[i + 1]);
            Vector2[] outline = [Edge(low, from, -1f), Edge(high, from, -1f), Edge(high, to, 1f), Edge(low, to, 1f)];
            yield return (outline, side => Region.Side(side));
        }
    }

    // The end pillars lean with the screens, and those between stand upright.
    private Vector2 Edge(Level level, float share, float inwards) =>
        new(
            share switch
            {
                0f => level.Front - Corner,
                1f => level.Rear + Corner,
                _ => float.Lerp(Eaves.Front, Eaves.Rear, share) + inwards * HalfPillar,
            },
            level.Y
        );

    private static Vector2[] Screen(Level low, Level high) =>
        Outline.Mirrored(new(low.HalfWidth - Corner, low.Y), new(high.HalfWidth - Corner, high.Y));

    private Level At(float y)
    {
        float share = (y - Foot.Y) / (Eaves.Y - Foot.Y);
        return new Level(
            y,
            float.Lerp(Foot.HalfWidth, Eaves.HalfWidth, share),
            float.Lerp(Foot.Rear, Eaves.Rear, share),
            float.Lerp(Foot.Front, Eaves.Front, share)
        );
    }

    /// <summary>The cabin's plan at one height.</summary>
    public readonly record struct Level(float Y, float HalfWidth, float Rear, float Front)
    {
        internal Level Inset(float by, float rise) => new(Y + rise, HalfWidth - by, Rear + by, Front - by);
    }
}
