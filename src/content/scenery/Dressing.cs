/*
 * Lines a section with breakable pines. Dress walks the road in steps of 12 metres, tries one
 * random spot at each, and hangs a tree from BreakableTree under a single combined Props object if
 * the spot is free.
 */
using System.Numerics;
using Brantox.Content.Effects;
using Brantox.Content.Roads;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Physics;
using Brantox.Vehicles;
using Brantox.World;

namespace Brantox.Content.Scenery;

/// <summary>Dresses a road section by its biome.</summary>
public static class Dressing
{
    // A combiner files meshes of this material as the section's far detail.
    private static readonly Material Trees = new("Trees");

    /// <summary>
    /// The crown starts at 1.5 metres and the trunk ends at 2, so no gap shows between them.
    /// </summary>
    private static readonly Mesh Pine = new MeshBuilder("Pine")
        .Paint(Palette.WoodDark)
        .Cylinder(Vector3.Zero, new(0f, 2f, 0f), 0.35f, sides: 5)
        .Paint(Palette.FoliageDark)
        .Cone(new(0f, 1.5f, 0f), new(0f, 8f, 0f), 2.4f, sides: 6)
        .Build();

    public static void Dress(SectionSite site)
    {
        SceneObject props = new SceneObject("Props").With(new SimpleMeshCombine());
        site.Ground.With(props);
        for (float s = 6f; s < site.Length; s += 12f)
        {
            // A draw of 0 or 1 becomes -1 or 1 for the side. Both draws are made even if the spot
            // is then refused, so barring one spot leaves the later trees where they were.
            float x = site.Beside(s, (site.Random.Next(0, 2) * 2 - 1) * site.Random.Next(4, 14));
            if (site.IsFree(s, x, 2f))
                props.With(BreakableTree(site.OnLand(s, x)));
        }
    }

    private static SceneObject BreakableTree(Vector3 place)
    {
        var tree = new SceneObject("Tree") { Layer = GameLayers.Destructible };
        tree.Transform.LocalPosition = place;
        // The box is 1.5 metres wide against a crown of 4.8, so brushing the outer branches does
        // not count as a hit.
        return tree.With(
            new MeshRenderer { Mesh = Pine, Material = Trees },
            new BoxCollider
            {
                IsTrigger = true,
                Centre = new(0f, 3f, 0f),
                Size = new(1.5f, 6f, 1.5f),
            },
            new DestructiblePart { burst = Bursts.Leaves, emissionCount = 20 },
            new Destructible { sfx = AudioManager.SoundType.TreeHit, magnitudeImpactScale = 0.4f }
        );
    }
}
