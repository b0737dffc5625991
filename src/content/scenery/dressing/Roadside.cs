/*
 * Furnishes the verges of a section by asking Plot.Put for one place after another. Put can refuse
 * a spot that is taken or unsuitable, so what Dress puts first wins the ground: warning signs,
 * then the pointers of a bend, then lamps and marker posts. Telegraph and Bunting are separate
 * calls, whose wires and flags go into the site's structures mesh.
 */
using System.Numerics;
using Brantox.Content.Roads;
using Brantox.Engine;
using Brantox.Engine.Graphics;

namespace Brantox.Content.Scenery;

/// <summary>What every road has whatever the country: signs, lamps, and something that flicks past close by.</summary>
internal static class Roadside
{
    private const float WarningMetres = 100f;
    private const float LampOutward = 1.8f;
    private const float PoleOutward = 8f;

    public static void Dress(Plot plot)
    {
        SectionPlan plan = plot.Site.Plan;
        Warnings(plot);
        // Pointers stand on the outer edge of the bend: a positive Turn gives side -1, the left,
        // with signs that point right.
        if (plan.Turn != 0f)
            Pointers(plot, outside: -Math.Sign(plan.Turn));
        foreach (int side in Plot.Sides)
        {
            Lamps(plot, side, spacing: plan.Biome == Biome.Town ? 42f : 90f);
            if (plan.Biome != Biome.Town)
                MarkerPosts(plot, side);
        }
    }

    /// <summary>A line of poles with sagging wires, which ends with the section.</summary>
    public static void Telegraph(Plot plot, int side)
    {
        Vector3? last = null;
        foreach (float s in plot.Every(30f))
        {
            Vector3 top =
                plot.Site.OnLand(s, plot.Site.Beside(s, side * PoleOutward)) + Vectors.Up * Furniture.PoleHeight;
            bool stands = plot.Put(Furniture.TelegraphPole, s, side * PoleOutward);
            if (stands && last is { } before)
            {
                Vector3 arm = plot.Site.Course.Facing(s) * Vectors.Right * Furniture.CrossArm;
                Wire(plot.Site.Structures, before + arm, top + arm);
                Wire(plot.Site.Structures, before - arm, top - arm);
            }

            // A pole that found no room clears the last top, so no wire spans the gap and the line
            // starts afresh at the next pole.
            last = stands ? top : null;
        }
    }

    public static void Bunting(Plot plot, float s)
    {
        const float Outward = 3f;
        float reach = plot.Site.Beside(s, Outward);
        if (plot.Site.IsFree(s, reach) && plot.Site.IsFree(s, -reach))
            plot.Site.Model(plot.Site.Structures, s, 0f, mesh => Leisure.Bunting(mesh, reach));
    }

    private static void Warnings(Plot plot)
    {
        const float Apart = 16f;
        float earliest = 6f + plot.Site.Plan.LeadIn;
        // Sorted, because earliest only moves forward. With no lead-in, notices at 50 and 110 get
        // signs at 6 and 22: the second would stand at 10, but must keep 16 m from the first.
        foreach ((Notice kind, float at) in plot.Site.Notices.OrderBy(notice => notice.At))
        {
            float s = Math.Max(earliest, at - WarningMetres);
            foreach (int side in Plot.Sides)
                plot.Put(Signs.For(kind), s, side * 4.2f);
            earliest = s + Apart;
        }
    }

    // They stand behind the rail, where nothing can hit them.
    private static void Pointers(Plot plot, int outside)
    {
        foreach (float s in plot.Every(15f).Where(s => s > 36f && s < plot.Length - 24f))
            plot.Put(outside > 0 ? Signs.PointsLeft : Signs.PointsRight, s, outside * 2.6f, outside * 15f);
    }

    private static void Lamps(Plot plot, int side, float spacing)
    {
        // The shift puts lamps a quarter into each stretch on the left and three quarters on the
        // right, so the sides alternate: over 420 m at a spacing of 42, they start at 10.5 and
        // 31.5.
        foreach (float s in plot.Every(spacing, side * 0.25f))
        {
            bool dirt = plot.Site.Course.Section(s).Dirt > 0.5f;
            if (plot.Put(dirt ? Furniture.Lantern : Furniture.StreetLamp, s, side * LampOutward, side < 0 ? 180f : 0f))
                NightLights.LayPool(
                    plot,
                    s,
                    plot.Site.Beside(s, side * LampOutward) - side * (dirt ? 3f : Furniture.LampReach + 1.5f),
                    10f
                );
        }
    }

    private static void MarkerPosts(Plot plot, int side)
    {
        foreach (float s in plot.Every(24f, side * 0.25f))
            plot.Put(Furniture.MarkerPost, s, side * 1f);
    }

    private static void Wire(MeshBuilder mesh, Vector3 from, Vector3 to)
    {
        const int Pieces = 4;
        Vector3 thickness = Vectors.Up * 0.09f;
        // The sag is half a sine wave: none at the poles, about 0.85 m at the quarters and 1.2 m
        // in the middle.
        Vector3 Along(int i) =>
            Vector3.Lerp(from, to, (float)i / Pieces) + Vectors.Down * 1.2f * MathF.Sin(MathF.PI * i / Pieces);

        mesh.Paint(Palette.Trim);
        for (int i = 0; i < Pieces; i++)
            mesh.Sheet(Along(i), Along(i) + thickness, Along(i + 1) + thickness, Along(i + 1));
    }
}
