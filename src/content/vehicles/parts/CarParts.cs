using System.Numerics;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Particles;

namespace Brantox.Content.Vehicles;

/// <summary>The template of each wheel, antenna, plate and trail in the catalogue.</summary>
public static class CarParts
{
    private static readonly Color Rubber = Color.Hex(0x23262D);
    private static readonly Color White = Color.Hex(0xF5F1E3);

    public static SceneObject Build(PartData row) =>
        row.partType switch
        {
            PartType.WHEEL => Wheel(row.prefabName),
            PartType.ANTENNA => AntennaPart.Build(
                row.prefabName,
                Blocks.Of((new(0f, 0.45f, 0f), new(0.025f, 0.9f, 0.025f), Rubber))
            ),
            PartType.PLATES => Plate(row.prefabName),
            _ => Trail(row.prefabName),
        };

    private static SceneObject Wheel(string name) =>
        WheelPart.Build(
            name,
            Blocks.Of((Vector3.Zero, new(WheelPart.Width * 1.1f, 0.45f, 0.45f), White)),
            Blocks.Of((Vector3.Zero, new(WheelPart.Width, 0.85f, 0.85f), Rubber))
        );

    private static SceneObject Plate(string name) =>
        new SceneObject(name).With(
            new MeshRenderer { Mesh = Blocks.Of((Vector3.Zero, new(0.5f, 0.16f, 0.03f), White)) }
        );

    private static SceneObject Trail(string name) =>
        new SceneObject(name).With(
            new TrailRenderer
            {
                Time = 0.1f,
                Width = 0.12f,
                Colors = Gradient.Of(White.WithAlpha(0.4f), White.WithAlpha(0f)),
            }
        );
}
