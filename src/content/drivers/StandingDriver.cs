using Brantox.Content.Vehicles;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Garage;

namespace Brantox.Content.Drivers;

/// <summary>The driver as he stands in the garage, feet on the origin and facing +z.</summary>
public static class StandingDriver
{
    public static SceneObject Build()
    {
        SceneObject bones = Skeleton.Build().At(Vectors.Up * 0.8f);
        return new SceneObject("Costume")
            .With(bones, new SceneObject("MESH_Body").With(new SkinnedMeshRenderer()))
            .With(new CostumeBaker { nullBone = bones.Transform });
    }

    internal static SceneObject PlainCostume(CostumeData row)
    {
        SceneObject bones = Skeleton.Build();
        var skin = new SkinnedMeshRenderer();
        SceneObject costume = new SceneObject(row.prefab).With(bones, new SceneObject("Mesh").With(skin));
        skin.Bind(
            new MeshBuilder()
                .Bone(0)
                .Paint(Color.FromHsv(row.index / 23f, 0.7f, 0.9f))
                .Capsule(new(0f, -0.5f, 0f), new(0f, 0.25f, 0f), 0.3f)
                .Paint(Palette.Skin)
                .Sphere(new(0f, 0.74f, 0f), 0.27f)
                .Build(),
            bones.Transform
        );
        return costume;
    }
}
