/*
 * Adds ready-made shapes to a MeshBuilder and returns it, so that they chain with its own calls.
 * Round items are lathed from a profile of radius and distance along the axis, bars and hoops are
 * tubes along a path, and standing items are boxes built in a frame moved to their foot. Paint and
 * smoothing are settings of the builder: Bar and Hoop put smoothing back to 40, while Pipe leaves
 * its metal and a smoothing of 50 behind.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using static Brantox.Content.Vehicles.Livery;
using static Brantox.Content.Vehicles.Stencil;

namespace Brantox.Content.Vehicles;

/// <summary>Small things that several cars carry.</summary>
public static class Hardware
{
    /// <summary>A pipe with a dark mouth.</summary>
    public static MeshBuilder Pipe(this MeshBuilder mesh, Vector3 from, Vector3 mouth, float radius, Coat? metal = null)
    {
        // The two ends must differ, since their difference is also the axis of the lathe.
        float length = Vector3.Distance(from, mouth);
        // The wall runs to the mouth, the lip turns in to 0.72 of the radius, and the last band
        // sinks 0.03 back to the centre. That is band 2, painted Hollow, so the pipe looks open
        // without an inside.
        Vector2[] profile = Through(
            new(radius, 0f),
            new(radius, length),
            new(radius * 0.72f, length),
            new(0f, length - 0.03f)
        );
        return mesh.Paint(metal ?? Chrome)
            .Smooth(50f)
            .Lathe(from, mouth - from, profile, 8, (band, _) => band == 2 ? Hollow : null);
    }

    /// <summary>A bent bar through these points, in order.</summary>
    public static MeshBuilder Bar(this MeshBuilder mesh, float radius, params Vector3[] path) =>
        mesh.Smooth(80f).Tube(path, radius, 5).Smooth(40f);

    /// <summary>A hoop across the car, whose feet are at the given point and its twin.</summary>
    public static MeshBuilder Hoop(this MeshBuilder mesh, Vector3 foot, float height, float lean, float radius = 0.045f)
    {
        // Heights are shares of the full hoop, so the lean grows with them: the feet stay at
        // foot.Z and the top is moved by the whole lean.
        Vector2[] arch = Outline.Mirrored(new(foot.X, 0f), new(foot.X * 0.9f, 0.84f), new(foot.X * 0.7f, 1f));
        return mesh.Smooth(80f)
            .Tube(
                [.. arch.Select(point => new Vector3(point.X, foot.Y + height * point.Y, foot.Z + lean * point.Y))],
                radius,
                6
            )
            .Smooth(40f);
    }

    /// <summary>
    /// The profile widths scale with the radius but the depth is fixed. Of its five bands, 3 takes
    /// the hub coat and 4, the middle cap, is chrome; null leaves the rest as rubber.
    /// </summary>
    public static MeshBuilder SpareWheel(this MeshBuilder mesh, Vector3 back, Vector3 facing, float radius, Coat hub) =>
        mesh.Paint(Rubber)
            .Lathe(
                back,
                facing,
                Through(
                    new(radius, 0f),
                    new(radius, 0.14f),
                    new(radius * 0.85f, 0.2f),
                    new(radius * 0.6f, 0.2f),
                    new(radius * 0.3f, 0.16f),
                    new(0f, 0.22f)
                ),
                12,
                (band, _) =>
                    band switch
                    {
                        3 => hub,
                        4 => Chrome,
                        _ => (Coat?)null,
                    }
            );

    /// <summary>A blower with three red throats, standing on a point.</summary>
    public static MeshBuilder Blower(this MeshBuilder mesh, Vector3 foot) =>
        mesh.At(
            foot,
            m =>
                m.Paint(Steel)
                    .Box(new(0f, 0.05f, 0f), new(0.34f, 0.2f, 0.44f), 0.04f)
                    .Paint(Chrome)
                    .Box(new(0f, 0.22f, 0.04f), new(0.46f, 0.17f, 0.46f), 0.05f)
                    .Paint(Palette.Red)
                    .Repeat(
                        3,
                        Vector3.UnitX * 0.12f,
                        throat => throat.Disc(new(-0.12f, 0.22f, 0.275f), Vector3.UnitZ, 0.05f, 8)
                    )
        );

    /// <summary>A strapped case, standing on a point.</summary>
    public static MeshBuilder Suitcase(this MeshBuilder mesh, Vector3 foot, Vector3 size, Color colour) =>
        mesh.At(
            foot + Vector3.UnitY * size.Y / 2f,
            m =>
                m.Paint(colour)
                    .Box(Vector3.Zero, size, 0.04f)
                    .Paint(Palette.WoodDark)
                    .Mirror(strap =>
                        strap.Box(Vector3.UnitX * size.X * 0.27f, new(0.05f, size.Y + 0.015f, size.Z + 0.015f))
                    )
        );
}
