using System.Numerics;
using Brantox.Engine.Graphics;

namespace Brantox.Content.Roads;

/// <summary>A level way across a straight section, which comes out of the hill on one side and goes into the other.</summary>
public abstract class Crossing(float at, float halfWidth) : Feature
{
    /// <summary>Metres from the centre line to each portal's mouth.</summary>
    protected const float Reach = 72f;

    private const float PortalDepth = 28f;
    private const float PortalHeight = 8f;

    protected float At => at;

    protected float HalfWidth => halfWidth;

    public override float Shape(Course course, float s, float x, float height)
    {
        float level = Ease.Within(at - halfWidth - 4f, at + halfWidth + 4f, 18f, s);
        return Math.Abs(x) < Reach + 10f ? height * (1f - level) : height;
    }

    public override void Build(SectionSite site)
    {
        site.KeepOut(at - halfWidth - 3f, at + halfWidth + 3f, -Reach - PortalDepth, Reach + PortalDepth);
        site.Model(site.Structures, at, 0f, mesh => mesh.Mirror(Portal));
    }

    /// <summary>Paints a flat oblong between two corners (x, z), the first being the left and near one.</summary>
    protected static void Patch(MeshBuilder mesh, Coat coat, Vector2 from, Vector2 to, float up = 0.02f) =>
        mesh.Paint(coat)
            .Face(new(from.X, up, from.Y), new(from.X, up, to.Y), new(to.X, up, to.Y), new(to.X, up, from.Y));

    private void Portal(MeshBuilder mesh)
    {
        Vector2[] mouth =
        [
            new(-halfWidth, 0f),
            .. Outline.Arc(new(0f, 0f), 1f, -90f, 90f, 6).Select(Vaulted),
            new(halfWidth, 0f),
        ];
        mesh.Paint(Palette.Brick)
            .Box(
                new Vector3(Reach + PortalDepth / 2f, PortalHeight / 2f, 0f),
                new Vector3(PortalDepth, PortalHeight, 2f * halfWidth + 5f)
            )
            .Paint(Palette.Concrete)
            .Box(new Vector3(Reach + 1f, PortalHeight, 0f), new Vector3(3f, 1f, 2f * halfWidth + 6f))
            .Paint(Palette.Black)
            .PrismX(mouth, Reach - 0.15f, Reach);

        Vector2 Vaulted(Vector2 point) => new(point.X * halfWidth, 4f + point.Y * 2.6f);
    }
}
