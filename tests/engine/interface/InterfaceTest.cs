/*
 * Sets up the canvas, event system and mouse that the interface tests share, with helpers to place
 * components and play input. Add and Control build on Box, which makes a new object per call.
 * Click and Drag build on Mouse, which runs a frame so that the event system sees the new state.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Input;
using Brantox.Engine.Interface;
using Brantox.UI;

namespace Brantox.Tests.Interface;

/// <summary>A test with a canvas of 1280 by 720 units and an event system that takes a scripted mouse.</summary>
public abstract class InterfaceTest : EngineTest
{
    /// <summary>
    /// Property initialisers run before this body, so the canvas and the input module already exist
    /// when they enter the scene.
    /// </summary>
    protected InterfaceTest()
    {
        Scenes.Add(new SceneObject("Canvas", new RectTransform()).With(Canvas));
        Scenes.Add(new SceneObject("Events").With(Events, Module));
    }

    protected Canvas Canvas { get; } = new();
    protected EventSystem Events { get; } = new();
    protected VorbexStandaloneInputModule Module { get; } = new() { forceModuleActive = true };

    protected static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.01f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");

    /// <summary>
    /// Half the cross product of two edges is a triangle's area. The sign is dropped, so winding
    /// does not matter, but overlapping triangles count twice.
    /// </summary>
    protected static float AreaOf(GraphicMesh mesh)
    {
        var points = mesh.Vertices.ToArray().Select(vertex => vertex.Position).ToArray();
        return mesh
            .Indices.ToArray()
            .Chunk(3)
            .Sum(t => MathF.Abs(Vector2.Cross(points[t[1]] - points[t[0]], points[t[2]] - points[t[0]])) / 2f);
    }

    /// <summary>A rectangle with a centred pivot, placed from its parent's bottom left corner.</summary>
    protected RectTransform Box(Rect area, Transform? parent = null)
    {
        var rect = new RectTransform();
        new SceneObject("Box", rect).Transform.SetParent(parent ?? Canvas.Transform, keepWorldPose: false);
        // With both anchors at zero and a centred pivot, the position is the centre: an area of 50
        // by 50 at (25, 25) is placed at (50, 50).
        rect.Place(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), area.Center, area.Size);
        return rect;
    }

    protected T Add<T>(T component, Rect area, Transform? parent = null)
        where T : Component => Box(area, parent).Owner.AddComponent(component);

    /// <summary>A control on a plain image.</summary>
    protected T Control<T>(T control, Rect area, Transform? parent = null)
        where T : Component => Add(new Image(), area, parent).Owner.AddComponent(control);

    protected void Mouse(float x, float y, bool down)
    {
        Controls.MoveMouse(new Vector2(x, y));
        Controls.SetMouseButton(MouseButton.Left, down);
        Host.RunFrame();
    }

    protected void Click(float x, float y)
    {
        // Press and release take a frame each, so the event system meets them as two separate
        // states.
        Mouse(x, y, down: true);
        Mouse(x, y, down: false);
    }

    /// <summary>Drags, and holds still before letting go so that nothing coasts.</summary>
    protected void Drag(Vector2 from, Vector2 to)
    {
        Mouse(from.X, from.Y, down: true);
        Mouse(to.X, to.Y, down: true);
        Host.RunFor(1f);
        Mouse(to.X, to.Y, down: false);
    }
}
