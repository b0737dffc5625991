/*
 * Furnishes the workshop's walls, one function for each of its eight sides, by adding props to the
 * MeshBuilder it is given. The order of Clockwise decides which wall gets which bay, and Windows
 * stands in it twice. Positions are in the wall's own frame, so the caller must have placed the
 * builder at that wall first. Nested At calls place a prop and whatever is chained to it, and a
 * more negative z brings it further into the room.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;

namespace Brantox.Content.Garage;

/// <summary>What stands along each wall. The origin is the middle of the wall's foot, and the room lies towards -z.</summary>
public static class WorkshopBays
{
    /// <summary>From the wall that the car faces, turning right.</summary>
    public static readonly Action<MeshBuilder>[] Clockwise =
    [
        Lockers,
        PaintStore,
        Windows,
        Shutter,
        OpenDoor,
        Workbench,
        TyreStore,
        Windows,
    ];

    /// <summary>
    /// The tool board is chained to the bench inside one At, so the two move together.
    /// </summary>
    private static void Workbench(MeshBuilder m) =>
        m.At(new Vector3(-1.3f, 0f, 0f), bench => bench.Bench().ToolBoard())
            .At(new Vector3(1.75f, 0f, -0.6f), chest => chest.ToolChest(Palette.Red))
            .At(new Vector3(3.3f, 0f, -0.7f), drum => drum.Drum(Palette.Yellow))
            .At(new Vector3(2.35f, 2.85f, -0.06f), sign => sign.NeonBolt());

    /// <summary>
    /// The shelf at level 1 gets five tyres and the others seven, so the rows do not look alike.
    /// </summary>
    private static void TyreStore(MeshBuilder m) =>
        m.At(
                new Vector3(-1.5f, 0f, -0.5f),
                rack => rack.Rack(4.2f, (shelf, level) => shelf.TyreRow(level == 1 ? 5 : 7))
            )
            .At(new Vector3(1.6f, 0f, -0.8f), stack => stack.TyreStack(4))
            .At(new Vector3(2.9f, 0f, -0.9f), stack => stack.TyreStack(2))
            .At(new Vector3(2.2f, 2.7f, -0.05f), flag => flag.ChequeredFlag());

    /// <summary>
    /// The second argument grows by 3 with each level, so no two shelves are filled by the same
    /// call.
    /// </summary>
    private static void PaintStore(MeshBuilder m) =>
        m.At(new Vector3(1.3f, 0f, -0.5f), rack => rack.Rack(4.2f, (shelf, level) => shelf.PaintTins(6, level * 3)))
            .At(new Vector3(-3.2f, 0f, -0.7f), drum => drum.Drum(Palette.Blue))
            .At(new Vector3(-2.1f, 0f, -0.8f), drum => drum.Drum(Palette.Red))
            .At(new Vector3(-2.5f, 2.7f, -0.06f), sign => sign.NeonStar());

    /// <summary>
    /// Four lockers 0.9 apart stand from x = -3.1 to -0.4, and the trophies sit over them at the
    /// same depth, from -3 to -0.5. Move or resize one row and the other must follow.
    /// </summary>
    private static void Lockers(MeshBuilder m) =>
        m.At(new Vector3(-3.1f, 0f, -0.4f), row => row.Repeat(4, Vectors.Right * 0.9f, locker => locker.Locker()))
            .At(new Vector3(-3f, 2.4f, -0.4f), row => row.Repeat(3, Vectors.Right * 1.25f, cup => cup.Trophy()))
            .At(new Vector3(1.4f, 0f, -0.6f), chest => chest.ToolChest(Palette.Blue))
            .At(new Vector3(3.1f, 0f, -0.9f), cone => cone.TrafficCone())
            .At(new Vector3(2.1f, 2.7f, -0.05f), flag => flag.ChequeredFlag());

    /// <summary>
    /// Only the window is inside Mirror, so it appears at x = 2 and x = -2, while the crates, tyres
    /// and drum stand once each.
    /// </summary>
    private static void Windows(MeshBuilder m) =>
        m.Mirror(side =>
                side.At(
                    new Vector3(2f, 1.75f, -0.04f),
                    window => window.Daylight(2.8f, 1.9f, horizon: 0.3f).Panes(2.8f, 1.9f)
                )
            )
            .At(new Vector3(-2.4f, 0f, -0.7f), crates => crates.Crates())
            .At(new Vector3(1.2f, 0f, -0.8f), stack => stack.TyreStack(3))
            .At(new Vector3(2.8f, 0f, -0.7f), drum => drum.Drum(Palette.Green));

    private static void Shutter(MeshBuilder m) =>
        m.RollerDoor(openTo: 0f).Mirror(side => side.At(new Vector3(3.5f, 0f, -0.9f), cone => cone.TrafficCone()));

    /// <summary>
    /// Daylight and RoadAway must be given the same 1.2, so that the road ends at the view's
    /// horizon. The view lies 0.04 in front of the wall, which keeps it from sharing the wall's
    /// plane.
    /// </summary>
    private static void OpenDoor(MeshBuilder m) =>
        m.At(Vectors.Back * 0.04f, view => view.Daylight(5.6f, 3.4f, horizon: 1.2f).RoadAway(1.2f))
            .RollerDoor(openTo: 3.1f)
            .At(new Vector3(3.5f, 0f, -0.9f), cone => cone.TrafficCone())
            .At(new Vector3(-3.55f, 0f, -0.8f), stack => stack.TyreStack(3));
}
