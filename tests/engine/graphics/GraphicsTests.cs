/*
 * Checks what a camera collects for drawing, how skinned meshes follow their bones, and that
 * pictures survive encoding. The results are read from CameraView's lists, from baked meshes and
 * from decoded bytes, with nothing put on a screen. AddBox fills the scene for the camera test and
 * names each mesh, so the lists can be compared by name.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;

namespace Brantox.Tests.Graphics;

public sealed class GraphicsTests : EngineTest
{
    [Fact]
    public void ACameraDrawsOnlyItsLayersInViewAndInRangeInOrder()
    {
        // Clears bit 5, so boxes on layer 5 are left out, while the next line cuts layer 7 off at
        // 50: the box at 10 stays and the one at 60 goes.
        var camera = new Camera { CullingMask = ~(1 << 5) };
        camera.LayerCullDistances[7] = 50f;
        var glass = new Material { Blend = Blend.Alpha };
        Scenes.Add(new SceneObject("Camera").With(camera, new Light()));
        SceneObject far = AddBox("far", 90f);
        AddBox("near", 10f, layer: 7);
        AddBox("near glass", 5f, material: glass);
        AddBox("far glass", 20f, material: glass);
        SceneObject behind = AddBox("behind", -3f);
        AddBox("masked", 10f, layer: 5);
        AddBox("out of range", 60f, layer: 7);
        AddBox("gone", 10f).DestroyNow();

        var view = new CameraView();
        view.Collect(camera, Display.Aspect);

        // Solid boxes come nearest first. See-through ones come farthest first, since each is
        // blended over what is already drawn behind it.
        Assert.Equal(["near", "far"], view.Opaque.Select(draw => draw.Mesh!.Name));
        Assert.Equal(["far glass", "near glass"], view.SeeThrough.Select(draw => draw.Mesh!.Name));
        // A box behind the camera is out of sight, yet its shadow may fall into view, so it still
        // counts as a caster.
        Assert.Contains(view.Casters, draw => draw.Mesh!.Name == "behind");
        Assert.Equal((true, false), (far.Require<Renderer>().IsVisible, behind.Require<Renderer>().IsVisible));
    }

    [Fact]
    public void ACopiedSkinFollowsItsOwnBones()
    {
        var bone = new SceneObject("Bone");
        var skin = new SkinnedMeshRenderer();
        var template = new SceneObject("Figure").With(skin).With(bone);
        // Placed before Bind, so that this is the rest pose: the box, centred at height 2, sits 1
        // above the bone.
        bone.Transform.LocalPosition = Vector3.UnitY;
        skin.Bind(new MeshBuilder().Bone(0).Box(Vector3.UnitY * 2f, Vector3.One).Build(), bone.Transform);

        SkinnedMeshRenderer copy = Template.Instantiate(skin, Vector3.UnitZ * 100f, Quaternion.Identity);
        copy.Bones[0].LocalEulerAngles = new Vector3(90f, 0f, 0f);

        // A quarter turn about X swings the 1 above the bone into 1 along Z, giving (0, 1, 1) in
        // the skin's own space. Bounds is in the world, so the next line adds the copy's 100 on Z.
        Assert.InRange(Vector3.Distance(new Vector3(0, 1, 1), copy.Bake().Bounds.Center), 0f, 1e-3f);
        Assert.InRange(Vector3.Distance(new Vector3(0, 1, 101), copy.Bounds.Center), 0f, 1e-3f);
        // The template's bone did not turn with the copy's.
        Assert.Equal(Vector3.UnitY * 2f, skin.Bake().Bounds.Center);
    }

    [Fact]
    public void ASkinBendsAgainWhatItsMovingBonesCarryAndKeepsTheRestExactlyWhereItWas()
    {
        // A body with a panel on a still bone, a wheel on a turning one, and a strip that the two share.
        var (panel, wheel) = (new SceneObject("Panel"), new SceneObject("Wheel"));
        var skin = new SkinnedMeshRenderer();
        var body = new SceneObject("Body").With(new SceneObject("Mesh").With(skin), panel, wheel);
        wheel.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        // Builds the first one, two or three parts in a fixed order, so the vertex counts of the
        // shorter builds tell where the wheel and the strip begin in the full mesh.
        MeshBuilder Parts(int count)
        {
            var parts = new MeshBuilder().Bone(0).Box(new Vector3(0f, 1f, 0f), Vector3.One);
            if (count > 1)
                parts.Bone(1).Box(new Vector3(2f, 0f, 0f), Vector3.One);
            if (count > 2)
                parts.Bone(0).Box(new Vector3(1f, 2f, 0f), Vector3.One);
            return parts;
        }
        (int wheelFrom, int stripFrom) = (Parts(1).Build().VertexCount, Parts(2).Build().VertexCount);
        Mesh mesh = Parts(3).Build();
        // Vertices from stripFrom on are shared half and half between the two bones; the others
        // keep the single bone they were built with.
        mesh.BoneWeights =
        [
            .. mesh.BoneWeights.Select((weight, i) => i < stripFrom ? weight : BoneWeight.Between(0, 1, 0.5f)),
        ];
        skin.Bind(mesh, panel.Transform, wheel.Transform);
        Scenes.Add(body);
        Vector3[] before = skin.Bake().Positions;

        // At 50,000 neighbouring floats lie about 0.004 apart, so positions worked out by way of
        // the world would come back rounded and fail the exact comparison.
        body.Transform.Position = new Vector3(0f, 0f, 50_000f);
        body.Transform.Rotation = Rotations.Euler(0f, 30f, 0f);
        Vector3[] carried = skin.Bake().Positions;
        wheel.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        Vector3[] turned = skin.Bake().Positions;

        Assert.Equal(before, carried);
        Assert.Equal(before[..wheelFrom], turned[..wheelFrom]);
        Assert.All(Enumerable.Range(wheelFrom, stripFrom - wheelFrom), i => Assert.NotEqual(before[i], turned[i]));
        // The box is centred on its bone at (2, 0, 0), so turning moves its corners but not their
        // mean.
        Assert.True(Vector3.Distance(new Vector3(2f, 0f, 0f), Centre(turned[wheelFrom..stripFrom])) < 1e-4f);
        Assert.Contains(Enumerable.Range(stripFrom, before.Length - stripFrom), i => before[i] != turned[i]);

        static Vector3 Centre(Vector3[] points) => points.Aggregate(Vector3.Zero, (sum, p) => sum + p) / points.Length;
    }

    [Fact]
    public void PicturesSurviveTheirFilesAndDamagedFilesGiveNone()
    {
        // White above and half-transparent black below, so the PNG round trip has to keep alpha as
        // well as colour.
        var picture = Texture.Paint(16, 16, (_, up) => up > 0.5f ? Color.White : Color.Black.WithAlpha(0.5f));
        byte[] png = picture.EncodePng();

        Assert.Equal(picture.Bytes, ImageCodec.Decode(png)!.Bytes);
        // JPEG is lossy, so a single pixel well inside the white half only has to be nearly white.
        Assert.InRange(ImageCodec.Decode(picture.EncodeJpeg())![8, 14].G, 245, 255);
        // Nothing at all, a cut just after the start, half a file, and plain text: each must give
        // null and not throw.
        Assert.All(
            [
                [],
                png[..20],
                png[..(png.Length / 2)],
                "not a picture"u8.ToArray(),
            ],
            (byte[] file) => Assert.Null(ImageCodec.Decode(file))
        );
    }

    private static SceneObject AddBox(string name, float z, int layer = 0, Material? material = null)
    {
        // The distance goes into the vertices while the object stays at the origin, so culling and
        // sorting have to go by the mesh's bounds and not by the object's position.
        SceneObject box = new MeshBuilder(name).Box(Vector3.UnitZ * z, Vector3.One).ToObject(material);
        box.Layer = layer;
        Scenes.Add(box);
        return box;
    }
}
