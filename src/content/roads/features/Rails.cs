/*
 * Runs a rail, a solid wall and a row of posts through the same stations, with the local function
 * At placing them all so that they bend away together at the ends.
 */
using System.Numerics;
using Brantox.Engine.Graphics;

namespace Brantox.Content.Roads;

/// <summary>A guard rail along one side (-1 left, 1 right), with its ends turned away so that none is hit head-on.</summary>
public sealed class Rails(int side, float from, float to) : Feature
{
    private const float Gap = 0.5f;
    private const float Flare = 2.2f;
    private const float WallHeight = 1.4f;

    public override void Build(SectionSite site)
    {
        float[] stations = [.. Course.Stations(from, to)];
        site.Structures.Paint(Palette.Chrome, Finish.Reflective)
            .Loft([.. stations.Select(s => (Vector3[])[At(s, 0f, 0.95f), At(s, -0.14f, 0.72f), At(s, 0f, 0.48f)])]);
        // The solid wall stands 1.4 m high, above the drawn rail's top at 0.95.
        site.Solid.Surface([.. stations.Select(s => (Vector3[])[At(s, 0f, -0.5f), At(s, 0f, WallHeight)])]);

        site.Structures.Paint(Palette.Slate);
        foreach (float s in stations)
            site.Structures.Cone(At(s, 0.12f, -0.4f), At(s, 0.12f, 0.9f), 0.14f, 0.14f, sides: 3);
        site.KeepOut(from, to, 0f, site.Beside((from + to) / 2f, side * (Gap + 0.6f)));

        Vector3 At(float s, float outward, float up)
        {
            // This is 1 at either end and 0 from three steps inward, so the offset shrinks from
            // 2.7 m to 0.5 m. A rail shorter than six steps never gets down to 0.5.
            float turned = 1f - Ease.Between(0f, 3f * Course.Step, Math.Min(s - from, to - s));
            return site.Course.Point(s, site.Beside(s, side * (Gap + Flare * turned + outward)), up);
        }
    }
}
