/*
 * Exercises helpers that act on scene objects: filling interface elements, scrolling to a row,
 * recolouring and measuring meshes, collision listening and searching for components. The tests
 * build small object trees with With, hand them to Scenes.Add and then read the result from the
 * components. Only the collision test needs time to pass, which it gets by running Host. Element
 * makes the named interface objects that path lookups depend on.
 */
using System.Numerics;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Interface;
using Brantox.Engine.Particles;
using Brantox.Engine.Physics;

namespace Brantox.Tests.Core;

public sealed class SceneExtensionTests : EngineTest
{
    [Fact]
    public void AnElementIsFilledAccordingToItsKind()
    {
        var (button, label, clicks) = (new Button(), new Text(), 0);
        Scenes.Add(Element("Panel").With(Element("Go").With(button), Element("Label").With(label)));

        button.Set(() => clicks++);
        button.Press();
        // The path starts at the button's own object: up to Panel, then down to Label.
        button.Get<Text>("../Label")!.Set("Ready");
        Assert.Equal((1, "Ready"), (clicks, label.Value));

        label.SetActiveContent(null);
        Assert.False(label.Owner.ActiveSelf);
    }

    [Theory]
    [InlineData(-400f, 0f)]
    [InlineData(-990f, -40f)]
    [InlineData(-10f, 40f)]
    public void ARowIsCentredAsFarAsTheListAllows(float rowY, float yInView)
    {
        // The view is 100 high and the list 1000, so the list can scroll by at most 900. A row at
        // -400 fits in the middle and lands at 0. A row at -990 ends up 90 below the view's top
        // edge, which is at 50, hence -40. A row at -10 cannot be pulled down and stays at 50 - 10
        // = 40.
        var (view, list, row) = (new RectTransform { SizeDelta = new(100f) }, new RectTransform(), new RectTransform());
        var scroll = new ScrollView { Content = list, Horizontal = false };
        Scenes.Add(
            new SceneObject("View", view)
                .With(scroll)
                .With(new SceneObject("List", list).With(new SceneObject("Row", row)))
        );
        var top = new Vector2(0.5f, 1f);
        // The sideways offset of 7 has to survive the scrolling, because Horizontal is off.
        list.Place(top, top, top, new Vector2(7f, 0f), new Vector2(100f, 1000f));
        row.Place(top, top, new Vector2(0.5f), new Vector2(0f, rowY), new Vector2(20f));

        // Must be asked before CenterOnElement, which moves the list and the row's world position
        // with it.
        Vector2 foreseen = scroll.GetContentScrollPositionTarget(row.Position.XY());
        scroll.CenterOnElement(row);

        Assert.Equal(new Vector2(7f, yInView), view.InverseTransformPoint(row.Position).XY());
        Assert.Equal(foreseen, list.LocalPosition.XY());
    }

    [Fact]
    public void RecolouringAndMeasuringTouchOnlyTheObjectsOwnMeshes()
    {
        var shared = new Mesh
        {
            Positions = [Vector3.One, new Vector3(3f)],
            Colors = [new(200, 0, 0, 100), new(0, 0, 200, 200)],
        };
        var renderer = new MeshRenderer { Mesh = shared };
        Scenes.Add(new SceneObject("Car").With(renderer).With(new SceneObject("Smoke").With(new ParticleSystem())));

        // A hue shift of -2/3 turns red into green and blue into red. Value halves 200 to 100, and
        // reflection doubles alpha: 100 becomes 200, while 200 would become 400 and stops at 255.
        renderer.UpdateVertexColor(hueOffset: 0f, hue: -2f / 3f, saturation: 1f, value: 0.5f, reflection: 2f);

        Assert.Equal([new(0, 100, 0, 200), new(100, 0, 0, 255)], renderer.Mesh!.Colors);
        // The shared mesh keeps its red, so the renderer must have recoloured a copy.
        Assert.Equal(200, shared.Colors[0].R);
        // Corners at 1 and 3 give centre 2 and size 2; the particle system on the child must not
        // widen that.
        Assert.Equal(new Bounds(new Vector3(2f), new Vector3(2f)), renderer.Owner.GetRendererBounds());
    }

    [Theory]
    [InlineData(GameLayers.Default, "touch part ")]
    [InlineData(GameLayers.Water, "")]
    public void AListenerHearsATouchBeginAndEndOnItsLayersOnly(int listenedLayer, string expected)
    {
        string heard = "";
        var body = new RigidBody();
        var listener = new ColliderEventListener
        {
            detectionLayer = 1 << listenedLayer,
            onCollisionEnter = _ => heard += "touch ",
            onCollisionExit = _ => heard += "part ",
        };
        var ball = new SceneObject("Ball") { Layer = GameLayers.Vehicle }.With(body, new SphereCollider(), listener);
        ball.Transform.Position = new Vector3(0f, 1.2f, 0f);
        Scenes.Add(new SceneObject("Ground").With(new BoxCollider()), ball);

        Host.RunFor(2f);
        // A ball at rest must not flicker between touching and parting. Only the upward push below
        // may end the contact, and the half second after it has to stop before a second touch.
        Assert.DoesNotContain("part", heard);
        body.Velocity = new Vector3(0f, 10f, 0f);
        Host.RunFor(0.5f);

        Assert.Equal(expected, heard);
    }

    [Fact]
    public void ChildrenOfAKindIncludeTheRootsObjectButNotTheRoot()
    {
        var (root, beside, below, under) = (new Button(), new Button(), new Button(), new Button());
        Scenes.Add(
            Element("Panel").With(root, beside).With(Element("Row").With(below).With(Element("Cell").With(under)))
        );

        // beside shares Panel with root and is still found, so the search leaves out the calling
        // component and not its object. With a path it starts at Row, which drops beside.
        Assert.Equal([beside, below, under], root.GetChildren<Button>());
        Assert.Equal([below, under], root.GetChildren<Button>("Row"));
    }

    private static SceneObject Element(string name) => new(name, new RectTransform());
}
