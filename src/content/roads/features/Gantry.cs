using System.Numerics;
using Brantox.Engine.Graphics;

namespace Brantox.Content.Roads;

/// <summary>The steel frame over the road that lights and banners hang from.</summary>
internal static class Gantry
{
    public const float Height = 8.5f;

    private const float Clearance = 3f;

    /// <summary>Builds one and answers how far each leg stands from the centre line.</summary>
    public static float Raise(SectionSite site, float s)
    {
        float reach = site.Course.Edge(s) + Clearance;
        site.KeepOut(s - 1f, s + 1f, -reach - 1f, reach + 1f);
        site.Model(
            site.Structures,
            s,
            0f,
            mesh =>
                mesh.Paint(Palette.Slate, Finish.Satin)
                    .Box(new(0f, Height, 0f), new(2f * reach, 0.5f, 0.5f))
                    .Mirror(leg =>
                        leg.Box(new(reach, Height / 2f, 0f), new(0.6f, Height + 1.5f, 0.6f))
                            .Paint(Palette.Concrete)
                            .Box(new Vector3(reach, 0.3f, 0f), new Vector3(1.2f, 1.2f, 1.2f))
                    )
        );
        return reach;
    }
}
