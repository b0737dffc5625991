using System.Numerics;

namespace Brantox.Engine.Graphics;

/// <summary>The sky as vertex-coloured geometry around the eye, painted only for settings it has not kept.</summary>
public sealed class SkyMesh
{
    private static readonly Material Solid = new("Sky")
    {
        Lit = false,
        Fog = false,
        DoubleSided = true,
    };

    // On the dome, at its depth: lifted towards the eye so that they are never hidden by it.
    private static readonly Material Layered = new("Sky layers")
    {
        Lit = false,
        Fog = false,
        DoubleSided = true,
        Blend = Blend.Alpha,
        Decal = true,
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

    /// <summary>
    /// How many painted looks are kept. Painting one makes megabytes of garbage, and the day comes round to the same
    /// few looks again and again.
    /// </summary>
    public const int KeptLooks = 6;

    // The most recently shown last.
    private readonly List<(SkyLook Look, List<Draw> Draws)> kept = [];
    private List<Draw> painted = [];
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
            (look, painted) = (wanted, Painted(wanted));
        return painted;
    }

    private List<Draw> Painted(SkyLook wanted)
    {
        int index = kept.FindIndex(entry => entry.Look == wanted);
        if (index >= 0)
        {
            (SkyLook, List<Draw> Draws) again = kept[index];
            kept.RemoveAt(index);
            kept.Add(again);
            return again.Draws;
        }

        if (kept.Count == KeptLooks)
        {
            foreach (Draw old in kept[0].Draws)
                old.Mesh!.Release();
            kept.RemoveAt(0);
        }

        var painter = new SkyPainter(wanted);
        List<Draw> draws = [new Draw(painter.Dome(), 0, Solid), new Draw(painter.Layers(), 0, Layered)];
        kept.Add((wanted, draws));
        return draws;
    }

    private static Mesh FaceMesh(Vector3 direction) =>
        new MeshBuilder("Sky face")
            .At(
                Matrix4x4.CreateFromQuaternion(Rotations.Look(direction)),
                m => m.Picture(new(-1, -1, 1), new(-1, 1, 1), new(1, 1, 1), new(1, -1, 1))
            )
            .Build();
}
