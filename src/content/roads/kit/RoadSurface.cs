/*
 * Builds the paving row by row from quads one Course.Step long, on either side of the centre line.
 * LayHalf draws the coloured strips, while Lay adds one solid face across the same half and, where
 * the road is split, the median. Quad evaluates the width functions at both ends of a row, so
 * neighbouring rows share corners as the road bends or changes width. CoatOf picks each strip's
 * coat from the seam blend at the row's middle.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;

namespace Brantox.Content.Roads;

/// <summary>Lays a section's paving. The lines are strips of the surface itself, so they never flicker against it.</summary>
internal static class RoadSurface
{
    // Across one half of a full-width road, from the centre line outwards.
    private static readonly (Strip Kind, float To)[] Strips =
    [
        (Strip.Tarmac, 0.13f),
        (Strip.CentreLine, 0.38f),
        (Strip.Tarmac, 1.9f),
        (Strip.Worn, 4.1f),
        (Strip.Tarmac, 5.86f),
        (Strip.Dash, 6.14f),
        (Strip.Tarmac, 7.7f),
        (Strip.Worn, 9.9f),
        (Strip.Tarmac, 10.9f),
        (Strip.EdgeLine, 11.2f),
        (Strip.Shoulder, 12f),
    ];

    private enum Strip
    {
        Tarmac,
        Worn,
        CentreLine,
        Dash,
        EdgeLine,
        Shoulder,
    }

    public static void Lay(SectionSite site)
    {
        Course course = site.Course;
        site.Surfaces.Tone(0.015f);
        for (int row = 0; row < course.Rows; row++)
        {
            float s = row * Course.Step;
            foreach (int side in (int[])[-1, 1])
            {
                LayHalf(site, row, side);
                site.Solid.Face(Quad(course, s, side, course.Median, course.Edge));
                // MedianGap is half open and tested at the row's start, so a gap from 60 to 72
                // leaves out the rows at 60 and 66.
                if (site.Plan.Spread == 0f || (s >= site.MedianGap.From && s < site.MedianGap.To))
                    continue;

                Vector3[] median = Quad(course, s, side, _ => 0f, course.Median);
                site.Surfaces.Paint(MedianColor(site, row)).Face(median);
                site.Solid.Face(median);
            }
        }
    }

    private static void LayHalf(SectionSite site, int row, int side)
    {
        Course course = site.Course;
        float inner = 0f;
        foreach ((Strip kind, float outer) in Strips)
        {
            Vector3[] quad = Quad(course, row * Course.Step, side, Across(inner), Across(outer));
            site.Surfaces.Paint(CoatOf(site, kind, row)).Face(quad);
            inner = outer;
        }

        // Strip distances scale with the paving: on a road half as wide as a highway, the dash
        // near 6 m falls near 3 m from the median. The last To must equal Seam.Highway.HalfWidth
        // for the strips to end at the edge.
        Func<float, float> Across(float metres) =>
            s => float.Lerp(course.Median(s), course.Edge(s), metres / Seam.Highway.HalfWidth);
    }

    /// <summary>
    /// Corners go near left, far left, far right, near right on either side, which keeps the
    /// winding the same.
    /// </summary>
    private static Vector3[] Quad(Course course, float s, int side, Func<float, float> inner, Func<float, float> outer)
    {
        (Func<float, float> left, Func<float, float> right) = side < 0 ? (outer, inner) : (inner, outer);
        float next = s + Course.Step;
        return
        [
            course.Point(s, side * left(s)),
            course.Point(next, side * left(next)),
            course.Point(next, side * right(next)),
            course.Point(s, side * right(s)),
        ];
    }

    private static Coat CoatOf(SectionSite site, Strip kind, int row)
    {
        float s = (row + 0.5f) * Course.Step;
        Seam here = site.Course.Section(s);
        bool even = row % 2 == 0;
        // Paint stops at 0.35, where Bare has mixed in about a fifth of dirt.
        bool painted = here.Dirt < 0.35f;
        // Striped shoulders belong to sections that turn or weave, and start more than 18 m from a
        // seam.
        bool kerbed = (site.Plan.Turn != 0f || site.Plan.Weave != 0f) && site.Course.Freedom(s) > 0.5f;
        // Unpainted lines fall through to plain paving. Dashes take the even rows, giving 6 m of
        // paint and 6 m of gap.
        return kind switch
        {
            Strip.CentreLine when painted => new Coat(Palette.Yellow, Finish.Reflective),
            Strip.EdgeLine when painted => new Coat(Palette.Marking, Finish.Reflective),
            Strip.Dash when painted && even && here.HalfWidth > 10.5f => new Coat(Palette.Marking, Finish.Reflective),
            Strip.Shoulder when painted && kerbed => new Coat(even ? Palette.Red : Palette.Marking, Finish.Reflective),
            Strip.Shoulder => Bare(Palette.AsphaltLight, Palette.Dirt.Shaded(0.9f)),
            Strip.Worn => Bare(
                Palette.Asphalt.Shaded(0.93f),
                Palette.Dirt.Shaded(0.86f + 0.08f * Ease.Scatter(0, row, 0))
            ),
            _ => Bare(Palette.Asphalt, Palette.Dirt),
        };

        Coat Bare(Color asphalt, Color dirt) => Color.Lerp(asphalt, dirt, Ease.Between(0.2f, 0.7f, here.Dirt));
    }

    private static Color MedianColor(SectionSite site, int row)
    {
        Color paving = Color.Lerp(Palette.AsphaltLight, Palette.Sand.Shaded(0.9f), site.Plan.Entry.Dirt);
        return (site.Plan.PavedMedian ? paving : Palette.Grass).Shaded(row % 2 == 0 ? 1f : 0.94f);
    }
}
