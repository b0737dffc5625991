using System.Numerics;

namespace Brantox.Engine.Graphics;

/// <summary>The sky as vertex-coloured geometry around the eye, made again only when its settings change.</summary>
public sealed class SkyMesh
{
    private static readonly Material Solid = new("Sky")
    {
        Lit = false,
        Fog = false,
        DoubleSided = true,
    };
    private static readonly Material Layered = new("Sky layers")
    {
        Lit = false,
        Fog = false,
        DoubleSided = true,
        Blend = Blend.Alpha,
    };
    private static readonly Vector3[] FaceDirections =
    [
        Vectors.Right,
        Vectors.Left,
        Vectors.Up,
        Vectors.Down,
        Vectors.Forward,
        Vectors.Back,
    ];

    private readonly List<Draw> painted = [];
    private readonly List<Draw> pictured =
    [
        .. FaceDirections.Select(direction => new Draw(FaceMesh(direction), 0, Solid.Copy())),
    ];
    private SkyLook? look;

    /// <summary>The layers from the back to the front. Below the horizon they leave the fog's colour to show.</summary>
    public List<Draw> For(Atmosphere atmosphere, Light? sun)
    {
        if (atmosphere.Sky.Faces is { } faces)
        {
            for (int i = 0; i < pictured.Count; i++)
                pictured[i].Material.Texture = faces[i];
            return pictured;
        }

        var wanted = SkyLook.Of(atmosphere, sun);
        if (wanted != look)
            Repaint(wanted);
        return painted;
    }

    private void Repaint(SkyLook wanted)
    {
        look = wanted;
        foreach (Draw old in painted)
            old.Mesh!.Release();
        painted.Clear();

        var painter = new SkyPainter(wanted);
        painted.Add(new Draw(painter.Dome(), 0, Solid));
        painted.Add(new Draw(painter.Layers(), 0, Layered));
    }

    private static Mesh FaceMesh(Vector3 direction) =>
        new MeshBuilder("Sky face")
            .At(
                Matrix4x4.CreateFromQuaternion(Rotations.Look(direction)),
                m => m.Picture(new(-1, -1, 1), new(-1, 1, 1), new(1, 1, 1), new(1, -1, 1))
            )
            .Build();
}
