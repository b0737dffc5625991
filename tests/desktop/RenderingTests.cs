/*
 * Draws small scenes through the real graphics device and reads back pixels, triangle counts and
 * the state of meshes and textures. Most tests run in Isolated.Run and get their host from
 * InWindow, which starts the game on a fresh home and window. A picture comes either from
 * host.Screenshot, a whole frame of the game, or from a disabled camera's TakePicture, which draws
 * only that camera. Tests of faces left unsent draw the same squares twice, whole in small pieces
 * and judged as one mesh, and require equal pictures before they compare the counts.
 * GraphicsDevice.Triangles belongs to the last frame, so it is read straight after the screenshot.
 */
using System.Diagnostics;
using System.Numerics;
using Brantox.Desktop;
using Brantox.Dev;
using Brantox.Engine;
using Brantox.Engine.Graphics;

namespace Brantox.Tests.Desktop;

public sealed class RenderingTests
{
    /// <summary>
    /// At 50,000 metres neighbouring float values lie about 4 millimetres apart, so the second case
    /// shows whether the picture survives far from the origin as well as near it.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(50_000f, false)]
    public void TheGroundShowsSunShadowFogAndSkyWithPlusXOnTheRight(float metresOut, bool smooth) =>
        Isolated.Run(
            (metresOut, smooth),
            static setting =>
                InWindow(host =>
                {
                    // The land reaches 2000 metres each way, well past the spot 710 metres ahead
                    // where the fog is measured.
                    SceneObject ground = GreyGround(4000f);

                    // Modelled at the origin and carried into place by a bone.
                    var (bone, box) = (new SceneObject("Bone"), new SkinnedMeshRenderer());
                    ground.With(bone, new SceneObject("Box").With(box));
                    // Bone 0 is the first transform given to Bind. The box is 2 metres wide round
                    // the origin, so the bone puts it at x 2 to 4, y 0 to 2 and z 9 to 11.
                    box.Bind(
                        new MeshBuilder().Bone(0).Paint(Color.Red).Box(Vector3.Zero, new(2)).Build(),
                        bone.Transform
                    );
                    bone.Transform.LocalPosition = new Vector3(3, 1, 10);

                    var camera = new Camera();
                    ground.With(ProvingGround.Lighting(night: false), new SceneObject("Camera").With(camera));
                    camera.Transform.LocalPosition = Vector3.UnitY * 5f;
                    // Box, light and camera are children of the ground, so this one move carries
                    // the whole scene out and leaves their places to each other as they were.
                    ground.Transform.Position = Vector3.UnitZ * setting.metresOut;
                    Scenes.Add(ground);

                    Texture picture = host.Screenshot(setting.smooth);
                    // Takes a place in the ground's own space, so the same numbers serve at both
                    // distances, and returns the colour of the pixel that the place falls on.
                    Color At(float x, float y, float z)
                    {
                        Vector3 pixel = camera.WorldToScreen(ground.Transform.TransformPoint(new Vector3(x, y, z)));
                        return picture[(int)pixel.X, (int)pixel.Y];
                    }

                    // The middle of the box's near face. The box stands at positive x, so a view
                    // that was mirrored would put it in the left half.
                    Assert.True(camera.WorldToViewport(ground.Transform.TransformPoint(new Vector3(3, 1, 9))).X > 0.5f);
                    Assert.True(At(3, 1, 9) is { R: > 0.5f, G: < 0.1f }, "the box");
                    // Open ground in the sun. The range for the shaded spot beyond the box ends at
                    // 0.38, below the start of this one, so the two cannot be mistaken for each
                    // other.
                    Assert.InRange(At(-3, 0, 10).G, 0.45f, 0.56f);
                    Assert.InRange(At(5, 0, 11).G, 0.28f, 0.38f);
                    // At 710 metres the fog has to have replaced the grey of the land almost
                    // wholly.
                    Assert.Equal(Atmosphere.Current.FogColor.G, At(0, 0, 710).G, 0.04f);
                    // The place is 50 metres above the eye and 100 ahead, clear of the land and
                    // the box.
                    Assert.True(At(0, 55, 100) is { B: > 0.85f, R: < 0.4f }, "the sky");
                })
        );

    [Fact]
    public void NothingAFrameDrawsIsHiddenByWhatTheFramesBeforeItDrew() =>
        Isolated.Run(static () =>
            InWindow(host =>
            {
                var camera = new Camera();
                Scenes.Add(
                    GreyGround(400f),
                    ProvingGround.Lighting(night: false),
                    new SceneObject("Camera").With(camera)
                );
                camera.Transform.LocalPosition = Vector3.UnitY * 5f;
                // The line rises 0.15 metres for each metre ahead, so it never meets the ground
                // and only sky lies behind the boxes.
                Vector3 up = Vector3.Normalize(new Vector3(0f, 0.15f, 1f));
                // Points along one line from the eye fall on one pixel, so this pixel serves the
                // boxes at 4 and at 10 metres alike.
                Vector3 pixel = camera.WorldToScreen(camera.Transform.Position + up * 10f);
                // Taken before there is a box, which makes it the sky's colour to expect in the
                // frames without one.
                Color background = host.Screenshot(smooth: false)[(int)pixel.X, (int)pixel.Y];

                // Near boxes, then only the sky, then farther boxes on the same line of sight, each twice in a row.
                (Color? Paint, float Metres)[] frames =
                [
                    (Color.Red, 4f),
                    (Color.White, 4f),
                    (null, 0f),
                    (null, 0f),
                    (Color.Blue, 10f),
                    (Color.Green, 10f),
                ];
                // Depth kept from the boxes at 4 metres would hide the blue one at 10, and a
                // colour kept from them would show in the empty frames.
                foreach ((Color? paint, float metres) in frames)
                {
                    // Unlit, so that the pixel can be compared with the paint itself, whatever the
                    // sun does.
                    SceneObject? box = paint is { } color
                        ? new MeshBuilder("Box")
                            .Tone(0f)
                            .Paint(color)
                            .Box(Vector3.Zero, new(1f))
                            .ToObject(Material.Unlit("Box"))
                        : null;
                    if (box is not null)
                    {
                        box.Transform.Position = camera.Transform.Position + up * metres;
                        Scenes.Add(box);
                    }

                    Color seen = host.Screenshot(smooth: false)[(int)pixel.X, (int)pixel.Y];
                    Color wanted = paint ?? background;
                    // The three differences are added up: red against white makes 2, so a limit of
                    // 0.1 forgives rounding but no mix-up of frames.
                    Assert.True(
                        Math.Abs(seen.R - wanted.R) + Math.Abs(seen.G - wanted.G) + Math.Abs(seen.B - wanted.B) < 0.1f,
                        $"{seen} where {wanted} was drawn {metres} m away"
                    );
                    // The box must be gone before the next frame, or the red one would still stand
                    // where the white one is put.
                    box?.DestroyNow();
                }
            })
        );

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WhereASkyCameraSeesNothingBelowTheHorizonItShowsTheFog(bool smooth) =>
        Isolated.Run(
            smooth,
            static smooth =>
                InWindow(host =>
                {
                    var camera = new Camera();
                    SceneObject world = new SceneObject("World").With(
                        ProvingGround.Lighting(night: false),
                        new SceneObject("Camera").With(camera)
                    );
                    // Tilted 60 degrees down in a scene without any ground, so the picture looks
                    // into the emptiness under the horizon.
                    camera.Transform.LocalRotation = Rotations.Euler(60f, 0f, 0f);
                    Scenes.Add(world);

                    Texture picture = host.Screenshot(smooth);
                    Color fog = Atmosphere.Current.FogColor;
                    // Places are fractions of the picture, from near one corner through the middle
                    // to near the opposite one, so its size does not matter.
                    foreach (Vector2 place in (Vector2[])[new(0.1f, 0.1f), new(0.5f, 0.5f), new(0.9f, 0.9f)])
                    {
                        Color seen = picture[(int)(place.X * picture.Width), (int)(place.Y * picture.Height)];
                        // A hundredth is about two and a half steps of an eight-bit channel.
                        Assert.Equal(fog.R, seen.R, 0.01f);
                        Assert.Equal(fog.G, seen.G, 0.01f);
                        Assert.Equal(fog.B, seen.B, 0.01f);
                    }
                })
        );

    [Fact]
    public void APreviewKeepsItsTransparencyAndFollowsChangesToItsMeshAndTexture() =>
        Isolated.Run(static () =>
            InWindow(_ =>
            {
                // The upper half is solid green and the lower half is half-transparent blue. Rows
                // count upwards, so row 40 of the 64 below lies in the green and row 24 in the
                // blue.
                var texture = Texture.Paint(8, 8, (_, up) => up > 0.5f ? Color.Green : Color.Blue.WithAlpha(0.5f));
                SceneObject card = new MeshBuilder("Card")
                    .Picture(new(-1, -1, 4), new(-1, 1, 4), new(1, 1, 4), new(1, -1, 4))
                    .ToObject(Material.Unlit("Card", Blend.Alpha, texture));
                // A disabled camera takes no part in the window's frames and draws only when
                // asked. Its clear background is what lets transparency come through.
                var camera = new Camera
                {
                    Enabled = false,
                    Clear = CameraClear.Color,
                    Background = Color.Clear,
                };
                Scenes.Add(card, new SceneObject("Camera").With(camera));

                Texture before = camera.TakePicture(64, 64);
                // The corner lies outside the card, where nothing but the clear background was
                // drawn.
                Assert.Equal(0, before[2, 2].A);
                Assert.Equal(new Color32(0, 255, 0), before[32, 40]);
                // An alpha of 0.5 is 127.5 in eight bits. Blue stays near 255, so the colour is
                // given back undimmed by its alpha.
                Assert.True(before[32, 24] is { B: > 250, A: > 120 and < 136 });

                // Replaces rows 4 to 7, the green half, and leaves the blue half alone.
                texture.Write(0, 4, Texture.Paint(8, 4, (_, _) => Color.White));
                card.Require<MeshRenderer>().SetColors([.. Enumerable.Repeat<Color32>(Color.Red, 4)]);
                // Needs both changes: white texture times red corners gives red. With the old
                // green texture the product would be black, and with the old corners the pixel
                // would be white.
                Assert.Equal(new Color32(255, 0, 0), camera.TakePicture(64, 64)[32, 40]);
            })
        );

    [Fact]
    public void AMultisampledPictureGivesBackEverySurfaceItWasDrawnOn() =>
        Isolated.Run(static () =>
            InWindow(_ =>
            {
                var camera = new Camera { Enabled = false, Clear = CameraClear.Color };
                Scenes.Add(new SceneObject("Camera").With(camera));
                // Without four samples on offer the pictures below would not put multisampled
                // surfaces to the test.
                Assert.True(GraphicsDevice.MostSamples >= 4);

                camera.TakePicture(64, 64, samples: 4);
                // Counted after one picture, because surfaces that are made once and kept for
                // later pictures are allowed.
                int held = GraphicsDevice.HeldResources;
                for (int picture = 0; picture < 5; picture++)
                    camera.TakePicture(64, 64, samples: 4);
                // A surface kept back by each picture would have raised the count five times by
                // now.
                Assert.Equal(held, GraphicsDevice.HeldResources);
            })
        );

    [Fact]
    public void ABentMeshFollowsItsBonesAndAPanelThatWasHiddenShowsInItsOwnColour() =>
        Isolated.Run(static () =>
            InWindow(_ =>
            {
                // A whole red panel and its blue stand-in, which is hidden by scaling its bone to nothing.
                var (whole, stand) = (new SceneObject("Whole"), new SceneObject("Stand-in"));
                var panel = new SkinnedMeshRenderer();
                Mesh mesh = new MeshBuilder("Panel")
                    .Tone(0f)
                    .Bone(0)
                    .Paint(Color.Red)
                    .Picture(new(-1, -1, 0), new(-1, 1, 0), new(1, 1, 0), new(1, -1, 0))
                    .Bone(1)
                    .Paint(Color.Blue)
                    .Picture(new(-1, -1, 0), new(-1, 1, 0), new(1, 1, 0), new(1, -1, 0))
                    .Build();
                SceneObject car = new SceneObject("Car").With(whole, stand, new SceneObject("Panel").With(panel));
                panel.Bind(mesh, whole.Transform, stand.Transform);
                panel.Materials = [Material.Unlit("Panel")];
                whole.Transform.LocalPosition = stand.Transform.LocalPosition = new Vector3(-1.2f, 0f, 4f);
                stand.Transform.LocalScale = Vector3.Zero;
                Camera camera = OnBlack();
                Scenes.Add(car, new SceneObject("Camera").With(camera));

                Texture first = camera.TakePicture(64, 64);
                Assert.Equal(new Color32(255, 0, 0), LeftOf(first));
                Assert.Equal(new Color32(0, 0, 0), RightOf(first));

                whole.Transform.LocalPosition = new Vector3(1.2f, 0f, 4f);
                Texture moved = camera.TakePicture(64, 64);
                Assert.Equal(new Color32(0, 0, 0), LeftOf(moved));
                Assert.Equal(new Color32(255, 0, 0), RightOf(moved));

                (whole.Transform.LocalScale, stand.Transform.LocalScale) = (Vector3.Zero, Vector3.One);
                // Blue now shows on the left, where its bone stayed, and red has gone from the
                // right. Blue must come out pure, with nothing left over from having been hidden.
                Texture swapped = camera.TakePicture(64, 64);
                Assert.Equal(new Color32(0, 0, 255), LeftOf(swapped));
                Assert.Equal(new Color32(0, 0, 0), RightOf(swapped));
            })
        );

    [Fact]
    public void ABentPieceThatComesIntoViewShowsWhereItIsNow() =>
        Isolated.Run(static () =>
            InWindow(_ =>
            {
                // A still red panel, a hidden stand-in between, and a blue wheel that starts far out of view.
                var (body, stand, wheel) = (
                    new SceneObject("Body"),
                    new SceneObject("Stand-in"),
                    new SceneObject("Wheel")
                );
                var part = new SkinnedMeshRenderer();
                MeshBuilder square = new MeshBuilder("Car").Tone(0f);
                foreach ((int bone, Color color) in new[] { (0, Color.Red), (1, Color.Green), (2, Color.Blue) })
                    square.Bone(bone).Paint(color).Picture(new(-1, -1, 0), new(-1, 1, 0), new(1, 1, 0), new(1, -1, 0));
                Mesh mesh = square.Build();
                SceneObject car = new SceneObject("Car").With(body, stand, wheel, new SceneObject("Parts").With(part));
                part.Bind(mesh, body.Transform, stand.Transform, wheel.Transform);
                part.Materials = [Material.Unlit("Car")];
                body.Transform.LocalPosition = stand.Transform.LocalPosition = new Vector3(-1.2f, 0f, 4f);
                // Forty metres to the side at a depth of four is far out of the picture, so the
                // first draw has no need of the wheel.
                wheel.Transform.LocalPosition = new Vector3(40f, 0f, 4f);
                stand.Transform.LocalScale = Vector3.Zero;
                Camera camera = OnBlack();
                Scenes.Add(car, new SceneObject("Camera").With(camera));

                Texture away = camera.TakePicture(64, 64);
                // Only the bone changes, not the mesh, so a draw that went by where the wheel was
                // before would leave the right side black.
                wheel.Transform.LocalPosition = new Vector3(1.2f, 0f, 4f);
                Texture come = camera.TakePicture(64, 64);
                // An eighth of a turn in the square's own plane. It still covers its centre, so
                // the pixel has to stay blue.
                wheel.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
                Texture turned = camera.TakePicture(64, 64);

                Assert.Equal((new Color32(255, 0, 0), new Color32(0, 0, 0)), (LeftOf(away), RightOf(away)));
                Assert.Equal((new Color32(255, 0, 0), new Color32(0, 0, 255)), (LeftOf(come), RightOf(come)));
                Assert.Equal((new Color32(255, 0, 0), new Color32(0, 0, 255)), (LeftOf(turned), RightOf(turned)));
            })
        );

    [Fact]
    public void VerticesRewrittenInPlaceShowAndTheRestKeepWhatTheyHad() =>
        Isolated.Run(static () =>
            InWindow(_ =>
            {
                // A red card on the left, and room on the right for one that is not drawn yet.
                Mesh mesh = new MeshBuilder("Cards")
                    .Tone(0f)
                    .Paint(Color.Red)
                    .Picture(new(-2.2f, -1, 4), new(-2.2f, 1, 4), new(-0.2f, 1, 4), new(-0.2f, -1, 4))
                    .Picture(new(0.2f, -1, 4), new(0.2f, 1, 4), new(2.2f, 1, 4), new(2.2f, -1, 4))
                    .Build();
                // A range of an array is a copy, so the right card's corners survive the fill that
                // follows.
                Vector3[] right = mesh.Positions[4..];
                // Vertices 4 to 7 are the right card's. On one point they cover nothing, yet they
                // keep their room in the mesh.
                Array.Fill(mesh.Positions, Vector3.Zero, 4, 4);
                // Without arguments this marks the whole mesh; later calls name a first vertex and
                // a count, here 4 and 4.
                mesh.MarkChanged();
                SceneObject cards = new SceneObject("Cards").With(
                    new MeshRenderer { Mesh = mesh, Material = Material.Unlit("Cards") }
                );
                Camera camera = OnBlack();
                Scenes.Add(cards, new SceneObject("Camera").With(camera));
                Texture first = camera.TakePicture(64, 64);

                // The corners go back and the colour changes in the same step, so the one mark
                // that follows has to bring both to the device.
                right.CopyTo(mesh.Positions, 4);
                Array.Fill(mesh.Colors, new Color32(0, 0, 255), 4, 4);
                mesh.MarkChanged(4, 4);
                Texture drawn = camera.TakePicture(64, 64);
                // This time only the colours change. The card must keep the place it was given for
                // the picture before.
                Array.Fill(mesh.Colors, new Color32(0, 255, 0), 4, 4);
                mesh.MarkChanged(4, 4);
                Texture recoloured = camera.TakePicture(64, 64);

                Assert.Equal((new Color32(255, 0, 0), new Color32(0, 0, 0)), (LeftOf(first), RightOf(first)));
                Assert.Equal((new Color32(255, 0, 0), new Color32(0, 0, 255)), (LeftOf(drawn), RightOf(drawn)));
                // The left card is outside the marked vertices and has to be red in all three
                // pictures.
                Assert.Equal(
                    (new Color32(255, 0, 0), new Color32(0, 255, 0)),
                    (LeftOf(recoloured), RightOf(recoloured))
                );
            })
        );

    [Fact]
    public void ADeviceOnlyMeshDrawsTheSameOnceItsDataHasGoneAndRefusesToBeRead() =>
        Isolated.Run(static () =>
            InWindow(_ =>
            {
                SceneObject Card(string name, float x, bool deviceOnly)
                {
                    SceneObject card = new MeshBuilder(name)
                        .Tone(0f)
                        .Paint(Color.Red)
                        .Picture(new(x - 1, -1, 4), new(x - 1, 1, 4), new(x + 1, 1, 4), new(x + 1, -1, 4))
                        .ToObject(Material.Unlit(name));
                    // Set before the first draw, which is when the device takes the data and the
                    // mesh may let its own go.
                    card.Require<MeshRenderer>().Mesh!.DeviceOnly = deviceOnly;
                    return card;
                }
                SceneObject given = Card("Given", -1.2f, deviceOnly: true);
                SceneObject kept = Card("Kept", 1.2f, deviceOnly: false);
                var camera = new Camera { Enabled = false, Clear = CameraClear.Color };
                Scenes.Add(given, kept, new SceneObject("Camera").With(camera));
                // The counts and bounds are noted while the data is still there, to be compared
                // once it has gone.
                Mesh mesh = given.Require<MeshRenderer>().Mesh!;
                (int vertices, int triangles, Bounds bounds) = (mesh.VertexCount, mesh.TriangleCount, mesh.Bounds);

                Texture first = camera.TakePicture(64, 64);
                // The first picture hands the mesh to the device; the second has only the device's
                // copy to draw from.
                Texture second = camera.TakePicture(64, 64);

                Assert.True(mesh.IsLetGo);
                // The neighbour is drawn in the same pictures without the mark, so drawing alone
                // must not make a mesh let go.
                Assert.False(kept.Require<MeshRenderer>().Mesh!.IsLetGo);
                // Sizes, bounds and the count of submeshes are still answered after the corners
                // have gone.
                Assert.Equal(
                    (vertices, triangles, bounds, 1),
                    (mesh.VertexCount, mesh.TriangleCount, mesh.Bounds, mesh.SubMeshCount)
                );
                Assert.Equal(new Color32(255, 0, 0), first[20, 32]);
                Assert.Equal(first.Bytes, second.Bytes);
                // Reading, copying and marking as changed all need the arrays, so they must throw
                // instead of giving back empty data.
                Assert.Throws<InvalidOperationException>(() => mesh.Positions);
                Assert.Throws<InvalidOperationException>(() => mesh.Copy());
                Assert.Throws<InvalidOperationException>(mesh.MarkChanged);
            })
        );

    [Fact]
    public void ShapesLookTheSameWithoutTheFacesTurnedAwayAndStillCastTheirShadows() =>
        Isolated.Run(static () =>
            InWindow(host =>
            {
                SceneObject ground = GreyGround(400f);
                SceneObject Ball(string name, float x, float across)
                {
                    SceneObject ball = new MeshBuilder(name).Paint(Color.Red).Sphere(Vector3.Zero, 1f, 16).ToObject();
                    ball.Transform.LocalPosition = new Vector3(x, 1.5f, 10f);
                    ball.Transform.LocalScale = new Vector3(across, 1f, 1f);
                    return ball;
                }
                // The second is mirrored, which turns the order of its corners round.
                SceneObject[] balls = [Ball("Ball", -2f, 1f), Ball("Mirrored", 2f, -1f)];
                SceneObject sun = ProvingGround.Lighting(night: false);
                var camera = new Camera();
                Scenes.Add([ground, sun, new SceneObject("Camera").With(camera), .. balls]);
                camera.Transform.LocalPosition = Vector3.UnitY * 3f;
                var (oneSided, twoSided) = (
                    new Material("One side"),
                    new Material("Both sides") { DoubleSided = true }
                );
                (Texture Picture, int Triangles) Shot(Material material, bool castShadows)
                {
                    // Both balls get the same material and shadow setting, so two shots differ in
                    // nothing else.
                    foreach (SceneObject ball in balls)
                    {
                        var renderer = ball.Require<MeshRenderer>();
                        (renderer.Materials, renderer.CastShadows) = ([material], castShadows);
                    }
                    Texture picture = host.Screenshot(smooth: false);
                    return (picture, GraphicsDevice.Triangles);
                }

                (Texture whole, int sentWhole) = Shot(twoSided, castShadows: false);
                (Texture facing, int sentFacing) = Shot(oneSided, castShadows: false);
                // The count of one ball, which is also about half of the two balls together.
                int ballTriangles = balls[0].Require<MeshRenderer>().Mesh!.TriangleCount;
                // The far side of a closed ball is hidden behind its near side, so leaving it out
                // may not change one byte. The mirrored ball would fail here if its near side were
                // taken for the far one.
                Assert.Equal(whole.Bytes, facing.Bytes);
                // Half the faces of each ball turn away, and two halves make one ball. A fifth
                // either way allows for faces near the rim.
                Assert.InRange(sentWhole - sentFacing, ballTriangles * 4 / 5, ballTriangles * 6 / 5);

                (Texture shaded, _) = Shot(oneSided, castShadows: true);
                Vector3 down = sun.Transform.Forward;
                foreach (SceneObject ball in balls)
                {
                    Vector3 centre = ball.Transform.Position;
                    // Follows the sunlight from the centre down to height zero. As down.Y is
                    // negative, taking away down times the quotient moves along the light: 1.5 -
                    // down.Y * (1.5 / down.Y) = 0.
                    Vector3 shadow = centre - down * (centre.Y / down.Y);
                    // Three metres nearer to the camera, on ground that the ball's shadow does not
                    // reach.
                    Vector3 beside = shadow with { Z = shadow.Z - 3f };
                    Color Ground(Texture picture, Vector3 place)
                    {
                        Vector3 pixel = camera.WorldToScreen(place);
                        return picture[(int)pixel.X, (int)pixel.Y];
                    }

                    // Compared with the ground beside it, not with a fixed number, so the strength
                    // of the light does not matter. Shade has to take away more than a fifth.
                    Assert.True(Ground(shaded, shadow).G < 0.8f * Ground(shaded, beside).G, $"{ball.Name}'s shadow");
                }
            })
        );

    [Fact]
    public void AShadowMovesWithItsCasterThroughDrawsOfTheMapThatShareAClearing() =>
        Isolated.Run(static () =>
            InWindow(host =>
            {
                SceneObject ball = new MeshBuilder("Ball").Paint(Color.Red).Sphere(Vector3.Zero, 1f, 16).ToObject();
                SceneObject sun = ProvingGround.Lighting(night: false);
                var camera = new Camera();
                Scenes.Add([GreyGround(400f), sun, new SceneObject("Camera").With(camera), ball]);
                camera.Transform.LocalPosition = Vector3.UnitY * 3f;
                Vector3 down = sun.Transform.Forward;
                // The spot on the ground where the light through the ball's centre lands. The ball
                // keeps its height of 1.5, so only x differs.
                Vector3 Under(float x) => new Vector3(x, 1.5f, 10f) - down * (1.5f / down.Y);

                float[] places = [-3f, 0f, 3f];
                // Nine pictures take the ball through the three places three times over, so each
                // place is left and come back to.
                for (int shot = 0; shot < 9; shot++)
                {
                    float x = places[shot % places.Length];
                    ball.Transform.LocalPosition = new Vector3(x, 1.5f, 10f);
                    Texture picture = host.Screenshot(smooth: false);
                    float Green(Vector3 place)
                    {
                        Vector3 pixel = camera.WorldToScreen(place);
                        return picture[(int)pixel.X, (int)pixel.Y].G;
                    }

                    foreach (float place in places)
                    {
                        // Each spot is compared with ground three metres nearer to the camera in
                        // the same picture, which makes up for differences in light and fog.
                        bool shaded = Green(Under(place)) < 0.8f * Green(Under(place) with { Z = Under(place).Z - 3f });
                        // Exactly one of the three spots may be dark. A shadow left over from the
                        // picture before darkens a second one and fails. The floats can be
                        // compared exactly, as both come from the same array.
                        Assert.True(shaded == (place == x), $"picture {shot}, the ground under x = {place}");
                    }
                }
            })
        );

    /// <summary>Squares of a side, red and another colour by turns, rows up and columns right from a corner.</summary>
    private static List<(Vector3 Corner, float Size, Color Color)> Chequer(
        int across,
        float square,
        Vector3 from,
        Color other
    )
    {
        List<(Vector3 Corner, float Size, Color Color)> squares = [];
        // Gives across times across squares, lowest row first. Neighbours differ in colour, so a
        // face that is wrongly left out or drawn twice tends to show in the picture.
        for (int row = 0; row < across; row++)
        for (int column = 0; column < across; column++)
            squares.Add(
                (
                    from + new Vector3(column * square, row * square, 0f),
                    square,
                    (row + column) % 2 == 0 ? Color.Red : other
                )
            );
        return squares;
    }

    [Fact]
    public void FacesBetweenThePixelsOrBeyondTheViewAreLeftUnsentAndNothingShowsIt() =>
        Isolated.Run(static () =>
            InWindow(host =>
            {
                // A chequer of squares a few tenths of a pixel across, most of which hold no pixel's centre; then a
                // row of squares, every other one out past the left of the view, so that both kinds share the clusters
                // that the view keeps; then a row across the left side, which the device clips. The last two faces are
                // fewer than the faces judged together.
                const int Across = 60;
                // Sixty squares of 0.006 make a patch 0.36 metres wide, centred on the camera's
                // line of sight 10 metres ahead.
                const float Square = 0.006f;
                List<(Vector3 Corner, float Size, Color Color)> squares = Chequer(
                    Across,
                    Square,
                    new Vector3(-Across / 2 * Square, -Across / 2 * Square, 10f),
                    Color.Hex(0x2040FF)
                );
                // Even steps give 21 squares from x = -8 to -4 and odd steps 20 squares, or 40
                // triangles, from -20.5 to -39.5. The even ones stand 0.2 apart and are 0.5 wide,
                // so they overlap in one plane and a change in the order of drawing would show.
                for (int step = 0; step < 41; step++)
                {
                    var corner = new Vector3(step % 2 == 0 ? -8f + step * 0.1f : -20f - step * 0.5f, -2f, 10f);
                    squares.Add((corner, 0.5f, step % 4 == 0 ? Color.Green : Color.White));
                }
                // These run from x = -14 to -2.5 with gaps of 0.1, so the row passes through the
                // left edge of the view.
                for (int step = 0; step < 24; step++)
                    squares.Add(
                        (new Vector3(-14f + step * 0.5f, 1f, 10f), 0.4f, step % 2 == 0 ? Color.Green : Color.Red)
                    );
                // The same squares again as meshes too small to be worth looking at, which go to the device whole.
                SceneObject fine = Squares("Fine", squares);
                // Thirty squares are 60 triangles a piece. Chunk keeps the order, so overlapping
                // squares are drawn in the same order on both sides.
                SceneObject pieces = new SceneObject("Pieces").With([
                    .. squares.Chunk(30).Select(some => Squares("Piece", some)),
                ]);
                var camera = new Camera();
                Scenes.Add([
                    fine,
                    pieces,
                    ProvingGround.Lighting(night: false),
                    new SceneObject("Camera").With(camera),
                ]);
                (Texture Picture, int Triangles) Shot(bool whole, bool doubleSided, bool smooth)
                {
                    // Just one of the two is active at a time: the pieces for the whole count, the
                    // single mesh for the judged one.
                    fine.SetActive(!whole);
                    pieces.SetActive(whole);
                    foreach (
                        MeshRenderer renderer in new[] { fine, pieces }.SelectMany(each =>
                            each.GetComponentsInChildren<MeshRenderer>()
                        )
                    )
                        // Only one side casts a shadow, and the other would fall on the squares themselves.
                        (renderer.Materials, renderer.CastShadows) = (
                            [new Material("Fine") { DoubleSided = doubleSided }],
                            false
                        );
                    Texture picture = host.Screenshot(smooth);
                    return (picture, GraphicsDevice.Triangles);
                }

                // Two triangles a square: 3600 in the chequer, 41 and 24 in the rows, so 3665
                // squares and 7330 triangles.
                int triangles = squares.Count * 2;
                // The pictures must match in all four cases, although the count that has to be
                // left out depends on the case.
                foreach (bool smooth in new[] { false, true })
                foreach (bool doubleSided in new[] { false, true })
                {
                    (Texture whole, int sentWhole) = Shot(whole: true, doubleSided, smooth);
                    (Texture shown, int sentShown) = Shot(whole: false, doubleSided, smooth);
                    string what = $"smooth {smooth}, double-sided {doubleSided}";
                    // Compared byte by byte, because one wrongly dropped face may change no more
                    // than a single pixel.
                    Assert.True(whole.Bytes.AsSpan().SequenceEqual(shown.Bytes), what);
                    // A target sampled more often is judged only by the way a face turns, which both sides leave alone.
                    int leftOut = sentWhole - sentShown;
                    // Drawn plainly, more than 3665 triangles must stay unsent. With smoothing,
                    // one-sided faces need only reach 40, and for double-sided ones the equal
                    // pictures are the whole check.
                    if (!smooth)
                        Assert.True(leftOut > triangles / 2, $"only {leftOut} of {triangles} left out, {what}");
                    else if (!doubleSided)
                        Assert.True(leftOut >= 40, $"only {leftOut} left out, {what}");
                }
            })
        );

    [Fact]
    public void BatchedFacesBetweenThePixelsAreLeftUnsentAndNothingShowsIt() =>
        Isolated.Run(static () =>
            InWindow(host =>
            {
                // The chequer of squares too small to hold most pixels' centres, made afresh each frame as particles
                // are: once as one draw, and once in draws of a material each, too few faces to be worth judging.
                List<(Vector3 Corner, float Size, Color Color)> squares = Chequer(
                    60,
                    0.006f,
                    new Vector3(-0.18f, -0.18f, 10f),
                    Color.Hex(0x2040FF)
                );
                // One square half a metre wide, which covers many pixels and so has to be sent
                // among all the tiny ones.
                squares.Add((new Vector3(0.5f, 0.5f, 10f), 0.5f, Color.Green));
                SceneObject fine = new SceneObject("Fine").With(
                    new BatchedSquares(squares) { Materials = [Material.Unlit("Fine")] }
                );
                SceneObject pieces = new SceneObject("Pieces").With([
                    .. squares
                        .Chunk(30)
                        .Select(some =>
                            new SceneObject("Piece").With(
                                new BatchedSquares(some) { Materials = [Material.Unlit("Piece")] }
                            )
                        ),
                ]);
                Scenes.Add([fine, pieces, new SceneObject("Camera").With(new Camera())]);
                (int sentWhole, int sentShown) = SentWholeAndJudged(host, fine, pieces);
                // There are 3601 squares of two triangles, so this asks for more than half of the
                // triangles to be left out.
                Assert.True(sentWhole - sentShown > squares.Count, $"only {sentWhole - sentShown} left out");
            })
        );

    [Fact]
    public void AFaceWhoseBoundsHoldAPixelsCentreThatItMissesIsLeftUnsentAndNothingShowsIt() =>
        Isolated.Run(static () =>
            InWindow(host =>
            {
                // Squares under a pixel across, each split along a diagonal: where a square holds a pixel's centre,
                // the bounds of both its halves hold it, but only one half covers it.
                List<(Vector3 Corner, float Size, Color Color)> squares = Chequer(
                    40,
                    0.01f,
                    new Vector3(-0.2f, -0.2f, 10f),
                    Color.Hex(0x2040FF)
                );
                SceneObject fine = Squares("Fine", squares);
                SceneObject pieces = new SceneObject("Pieces").With([
                    .. squares.Chunk(30).Select(some => Squares("Piece", some)),
                ]);
                // The light's shadows would add a difference of their own, so both versions cast
                // none.
                foreach (
                    MeshRenderer renderer in new[] { fine, pieces }.SelectMany(each =>
                        each.GetComponentsInChildren<MeshRenderer>()
                    )
                )
                    renderer.CastShadows = false;
                Scenes.Add([
                    fine,
                    pieces,
                    ProvingGround.Lighting(night: false),
                    new SceneObject("Camera").With(new Camera()),
                ]);
                (int sentWhole, int sentShown) = SentWholeAndJudged(host, fine, pieces);
                // The whole count less the squares' 3200 triangles is what the rest of the scene
                // sends. Taking that from the judged count leaves the triangles of the fine mesh
                // alone.
                int sentOfFine = sentShown - (sentWhole - squares.Count * 2);
                // At most 1280 of the 3200, or 0.8 a square. Going by bounds would send both
                // halves of a square that holds a pixel's centre, where one half is enough.
                Assert.True(sentOfFine <= squares.Count * 0.8, $"{sentOfFine} of {squares.Count * 2} sent");
            })
        );

    [Fact]
    public void AMeshDrawnInTwoPlacesInOneFrameSendsOnlyTheFacesShownInEach() =>
        Isolated.Run(static () =>
            InWindow(host =>
            {
                // A chequer of squares a few tenths of a pixel across, most of which hold no pixel's centre, drawn by
                // two objects at once: each draw's faces are judged from the one copy of the mesh.
                List<(Vector3 Corner, float Size, Color Color)> squares = Chequer(
                    40,
                    0.006f,
                    new Vector3(0f, 0f, 10f),
                    Color.White
                );
                SceneObject left = Squares("Left", squares);
                // Both objects hold this one mesh and the same materials, so nothing but their
                // places tells the two draws apart.
                Mesh mesh = left.GetComponentsInChildren<MeshRenderer>()[0].Mesh!;
                var right = new SceneObject("Right").With(
                    new MeshRenderer
                    {
                        Mesh = mesh,
                        Materials = left.GetComponentsInChildren<MeshRenderer>()[0].Materials,
                    }
                );
                // Only one side casts a shadow, and the other would fall on the squares themselves.
                foreach (SceneObject each in new[] { left, right })
                    each.GetComponentsInChildren<MeshRenderer>()[0].CastShadows = false;
                (left.Transform.Position, right.Transform.Position) = (
                    new Vector3(-1f, 0f, 0f),
                    new Vector3(0.7f, 0.3f, 0f)
                );
                // The two patches are 0.24 metres wide and stand apart, so neither hides any of
                // the other.
                Scenes.Add([
                    left,
                    right,
                    ProvingGround.Lighting(night: false),
                    new SceneObject("Camera").With(new Camera()),
                ]);
                // Draws a frame with the chosen objects active and gives the triangles of that
                // whole frame, the scene's own included.
                int Sent(bool leftShown, bool rightShown)
                {
                    left.SetActive(leftShown);
                    right.SetActive(rightShown);
                    host.Screenshot(smooth: false);
                    return GraphicsDevice.Triangles;
                }

                // The sky and the light's own draws come with every frame.
                int faces = squares.Count * 2;
                // The frame without either patch, which is taken off the other three counts.
                int neither = Sent(false, false);
                (int onlyLeft, int onlyRight) = (Sent(true, false) - neither, Sent(false, true) - neither);
                int both = Sent(true, true) - neither;
                // Each patch has 3200 triangles, so fewer than 1600 may be sent for either one
                // alone.
                Assert.True(onlyLeft < faces / 2 && onlyRight < faces / 2, $"{onlyLeft} and {onlyRight} of {faces}");
                // Judged separately, the two draws add up exactly. If one took over the faces
                // chosen for the other, faces shown in its own place could be missing or others
                // sent for nothing.
                Assert.Equal(onlyLeft + onlyRight, both);
            })
        );

    [Fact]
    public void AMeshThatOutgrowsItsRoomOrShrinksFarBelowItDrawsWhatItHoldsNow() =>
        Isolated.Run(static () =>
            InWindow(_ =>
            {
                // Enough squares to be judged face by face, then many more over a wider square, then as few again: the
                // device's room for the mesh is made anew as it grows, and the draws must follow it and show no more
                // than the mesh holds now.
                static Mesh Grid(int across, float half, Color color) =>
                    Squares(
                            "Grid",
                            Chequer(across, 2f * half / across, new Vector3(-half, -half, 4f), color)
                                .Select(square => square with { Color = color })
                        )
                        .Require<MeshRenderer>()
                        .Mesh!;
                // The renderer holds this same mesh throughout. Become only hands it other arrays,
                // so the room on the device has to follow a mesh that stays in place.
                var shown = new Mesh("Grid");
                void Become(Mesh other) =>
                    (shown.Positions, shown.Normals, shown.Colors, shown.Finishes, shown.SubMeshes) = (
                        other.Positions,
                        other.Normals,
                        other.Colors,
                        other.Finishes,
                        other.SubMeshes
                    );
                Camera camera = OnBlack();
                Scenes.Add(
                    new SceneObject("Grid").With(new MeshRenderer { Mesh = shown, Material = Material.Unlit("Grid") }),
                    new SceneObject("Camera").With(camera)
                );
                (Color32 Middle, Color32 Band) Shot(Mesh other)
                {
                    Become(other);
                    Texture picture = camera.TakePicture(64, 64);
                    // The second pixel lies left of the grids that reach 1 metre out and inside
                    // the one that reaches 1.5, so it tells which size was drawn.
                    return (picture[32, 32], picture[14, 32]);
                }

                var black = new Color32(0, 0, 0);
                Assert.Equal((new Color32(255, 0, 0), black), Shot(Grid(8, 1f, Color.Red)));
                Assert.Equal((new Color32(0, 255, 0), new Color32(0, 255, 0)), Shot(Grid(40, 1.5f, Color.Green)));
                // The mesh is back to 64 squares. Faces left from the 1600 would show green in the
                // band, which has to be black again.
                Assert.Equal((new Color32(0, 0, 255), black), Shot(Grid(8, 1f, Color.Blue)));
            })
        );

    // A camera that draws only when asked, on black.
    private static Camera OnBlack() =>
        new()
        {
            Enabled = false,
            Clear = CameraClear.Color,
            Background = Color.Black,
        };

    /// <summary>
    /// A quarter of the way across a picture of 64 by 64, at middle height, where a card around x =
    /// -1.2 at a depth of 4 lies. The right-hand twin reads at three quarters. Both suit pictures
    /// of that size only.
    /// </summary>
    private static Color32 LeftOf(Texture picture) => picture[16, 32];

    private static Color32 RightOf(Texture picture) => picture[48, 32];

    /// <summary>
    /// Puts the squares into one mesh in the order given, each in a plane of constant z. The
    /// corners run lower left, upper left, upper right, lower right, which is clockwise for an eye
    /// that looks along positive z.
    /// </summary>
    private static SceneObject Squares(string name, IEnumerable<(Vector3 Corner, float Size, Color Color)> squares)
    {
        var builder = new MeshBuilder(name).Tone(0f);
        foreach ((Vector3 corner, float size, Color color) in squares)
            builder
                .Paint(color)
                .Face(
                    corner,
                    corner + Vector3.UnitY * size,
                    corner + new Vector3(size, size, 0f),
                    corner + Vector3.UnitX * size
                );
        return builder.ToObject();
    }

    [Fact]
    public void AMomentBehindAFadeSendsDeviceOnlyMeshesOfHiddenObjectsToTheDevice() =>
        Isolated.Run(static () =>
            InWindow(_ =>
            {
                SceneObject Card(string name, bool deviceOnly)
                {
                    SceneObject card = new MeshBuilder(name)
                        .Tone(0f)
                        .Paint(Color.Red)
                        .Picture(new(-1, -1, 4), new(-1, 1, 4), new(1, 1, 4), new(1, -1, 4))
                        .ToObject(Material.Unlit(name));
                    // Only the waiting card gets the mark; the other shows that a mesh without it
                    // is left as it was.
                    card.Require<MeshRenderer>().Mesh!.DeviceOnly = deviceOnly;
                    return card;
                }
                SceneObject waiting = Card("Waiting", deviceOnly: true);
                SceneObject kept = Card("Kept", deviceOnly: false);
                var pool = new SceneObject("Pool").With(waiting);
                // The card itself stays active and is hidden by its parent, while the other is
                // switched off directly.
                pool.SetActive(false);
                kept.SetActive(false);
                var camera = new Camera { Enabled = false, Clear = CameraClear.Color };
                Scenes.Add(pool, kept, new SceneObject("Camera").With(camera));

                // Called before any picture is taken, so a mesh that has let go below cannot owe
                // it to having been drawn.
                Memory.AtHiddenMoment();

                Mesh mesh = waiting.Require<MeshRenderer>().Mesh!;
                Assert.True(mesh.IsLetGo);
                Assert.False(kept.Require<MeshRenderer>().Mesh!.IsLetGo);
                // The other card is still off, so the red pixel can only come from the copy sent
                // while this one was hidden.
                pool.SetActive(true);
                Assert.Equal(new Color32(255, 0, 0), camera.TakePicture(64, 64)[32, 32]);
            })
        );

    [Fact]
    public void ADeviceOnlyTextureLetsItsPixelsGoOnceDrawnAndStillTakesBlocksWrittenLater() =>
        Isolated.Run(static () =>
            InWindow(_ =>
            {
                // The whole texture is blue at first, so blue left at the end is what the device
                // kept from the first upload.
                var texture = Texture.Paint(8, 8, (_, _) => Color.Blue);
                (texture.Name, texture.DeviceOnly) = ("Card", true);
                SceneObject card = new MeshBuilder("Card")
                    .Picture(new(-1, -1, 4), new(-1, 1, 4), new(1, 1, 4), new(1, -1, 4))
                    .ToObject(Material.Unlit("Card", Blend.Alpha, texture));
                var camera = new Camera { Enabled = false, Clear = CameraClear.Color };
                Scenes.Add(card, new SceneObject("Camera").With(camera));

                // Besides checking the colour, this first draw is what sends the texture and lets
                // its pixels go.
                Assert.Equal(new Color32(0, 0, 255), camera.TakePicture(64, 64)[32, 32]);
                Assert.True(texture.IsLetGo);
                // The message has to name the texture, so that whoever reads a let-go one can find
                // out which it was.
                Assert.Contains("'Card'", Assert.Throws<InvalidOperationException>(() => texture[0, 0]).Message);
                Assert.Throws<InvalidOperationException>(() => texture.Shrink(2));
                Assert.Throws<InvalidOperationException>(() => texture.EncodePng());

                // White fills the upper half, then red the lower right quarter. The lower left
                // quarter is written by neither and must come through from the device's copy.
                texture.Write(0, 4, Texture.Paint(8, 4, (_, _) => Color.White));
                texture.Write(4, 0, Texture.Paint(4, 4, (_, _) => Color.Red));
                Texture after = camera.TakePicture(64, 64);
                Assert.Equal(
                    (new Color32(255, 255, 255), new Color32(0, 0, 255), new Color32(255, 0, 0)),
                    (after[32, 40], after[24, 24], after[40, 24])
                );
                // Later writes must not bring the whole set of pixels back into memory.
                Assert.True(texture.IsLetGo);
            })
        );

    [Fact]
    public void ATallerTextureStartsFromTheDevicesCopyOfTheOneItGrewFrom() =>
        Isolated.Run(static () =>
            InWindow(_ =>
            {
                // Eight across and four up. By the end the texture is twice as tall, and these
                // rows make its lower half.
                var texture = Texture.Paint(8, 4, (_, _) => Color.Blue);
                texture.DeviceOnly = true;
                SceneObject Card(Texture picture) =>
                    new MeshBuilder("Card")
                        .Picture(new(-1, -1, 4), new(-1, 1, 4), new(1, 1, 4), new(1, -1, 4))
                        .ToObject(Material.Unlit("Card", Blend.Alpha, picture));
                SceneObject small = Card(texture);
                var camera = new Camera { Enabled = false, Clear = CameraClear.Color };
                Scenes.Add(small, new SceneObject("Camera").With(camera));
                // Sends the blue texture to the device, so the red block that follows is a write
                // to a texture already let go.
                camera.TakePicture(64, 64);
                texture.Write(0, 0, Texture.Paint(4, 4, (_, _) => Color.Red));

                // It grows twice with no draw in between, from 4 rows to 6 and then 8, so the
                // second step starts from a texture that has not yet been shown itself.
                Texture taller = texture.Taller(6);
                taller.Write(0, 4, Texture.Paint(8, 2, (_, _) => Color.White));
                taller = taller.Taller(8);
                taller.Write(0, 6, Texture.Paint(8, 2, (_, _) => Color.White));
                // Both cards stand in the same place, so the old one has to go for the picture to
                // show the taller texture alone.
                small.SetActive(false);
                Scenes.Add(Card(taller));
                Texture after = camera.TakePicture(64, 64);

                // White comes from the two later blocks in rows 4 to 7, blue from the first
                // upload, and red from the block written after it. Together they show that no
                // stage was lost on the way.
                Assert.Equal(
                    (new Color32(255, 255, 255), new Color32(0, 0, 255), new Color32(255, 0, 0)),
                    (after[32, 40], after[40, 24], after[24, 24])
                );
                Assert.True(taller.IsLetGo);
                // Once the taller texture has been drawn, the first one may not hold on to its
                // copy on the device.
                Assert.Null(texture.DeviceCopy);
            })
        );

    /// <summary>
    /// A limit of 2 halves the 4 by 4 texture twice, down to one texel: half red and half blue
    /// average 127.5 a channel. One halving would not do, as the left half would still be pure red.
    /// </summary>
    [Theory]
    [InlineData(0, 255, 0)]
    [InlineData(2, 128, 127)]
    public void ATextureLimitDrawsAMipmappedTextureFromASmallerPictureOfItself(int limit, int red, int blue) =>
        Isolated.Run(
            (limit, red, blue),
            static expected =>
                InWindow(_ =>
                {
                    Quality.TextureLimit = expected.limit;
                    var texture = Texture.Paint(4, 4, (across, _) => across < 0.5f ? Color.Red : Color.Blue);
                    texture.Mipmaps = true;
                    SceneObject card = new MeshBuilder("Card")
                        .Picture(new(-1, -1, 4), new(-1, 1, 4), new(1, 1, 4), new(1, -1, 4))
                        .ToObject(Material.Unlit("Card", Blend.Alpha, texture));
                    var camera = new Camera { Enabled = false };
                    Scenes.Add(card, new SceneObject("Camera").With(camera));

                    // The pixel lies on the card's left half, clear of the edge between the
                    // colours, so without a limit it is red alone.
                    Color32 left = camera.TakePicture(64, 64)[26, 32];
                    Assert.InRange(left.R, expected.red - 8, expected.red + 8);
                    Assert.InRange(left.B, expected.blue - 8, expected.blue + 8);
                })
        );

    [Fact]
    public void LitMeshesOnEitherSideOfTheShortIndexLimitFaceTheSunByTheirNormals() =>
        Isolated.Run(static () =>
            InWindow(host =>
            {
                // Round the compass at one height, so that nothing but the sun tells one card from another.
                Vector3[] normals =
                [
                    .. Enumerable
                        .Range(0, 8)
                        .Select(i => MathF.SinCos(i * MathF.Tau / 8f))
                        .Select(turn => new Vector3(0.95f * turn.Cos, 0.3f, 0.95f * turn.Sin)),
                ];
                SceneObject sun = ProvingGround.Lighting(night: false);
                var camera = new Camera();
                // The short mesh's cards take the highest index that 16 bits hold, the wide one's the indices beyond.
                Scenes.Add(
                    sun,
                    new SceneObject("Camera").With(camera),
                    Cards("Short", 1 << 16, 0.8f, normals, normalLength: 1f),
                    Cards("Wide", 70_000, -0.8f, normals, normalLength: 4f)
                );

                Texture picture = host.Screenshot(smooth: false);
                // Reads the middle of a card, from the same CardX and CardsAhead that placed it,
                // so the two cannot drift apart.
                Color32 At(int card, float y)
                {
                    Vector3 pixel = camera.WorldToScreen(new Vector3(CardX(card), y, CardsAhead));
                    return picture[(int)pixel.X, (int)pixel.Y];
                }
                int[] shortCards = [.. Enumerable.Range(0, normals.Length).Select(card => Brightness(At(card, 0.8f)))];
                int[] wideCards = [.. Enumerable.Range(0, normals.Length).Select(card => Brightness(At(card, -0.8f)))];
                // Forward is the way the light travels, so its opposite points to the sun, and a
                // larger product means a card turned more towards it.
                float[] facing = Array.ConvertAll(normals, normal => Vector3.Dot(normal, -sun.Transform.Forward));

                // Four steps out of 765, the sum of the three channels, allow for rounding and for
                // the row's other height.
                Assert.All(wideCards, (wide, card) => Assert.InRange(wide, shortCards[card] - 4, shortCards[card] + 4));
                // Goes through the pairs in both orders and compares only those more than 0.25
                // apart, since cards turned almost alike may come out equally bright.
                for (int dim = 0; dim < normals.Length; dim++)
                for (int bright = 0; bright < normals.Length; bright++)
                    if (facing[bright] - facing[dim] > 0.25f)
                        Assert.True(shortCards[bright] > shortCards[dim], $"card {bright} over card {dim}");
            })
        );

    /// <summary>
    /// The first case stops for want of a display. The second has one but is held to an OpenGL
    /// version below the 3.3 that is needed.
    /// </summary>
    [Theory]
    [InlineData(false, "display")]
    [InlineData(true, "OpenGL 3.3")]
    public void WithoutAWindowTheProgramSaysWhyInOneLine(bool hasDisplay, string reason)
    {
        using var home = new DevHome();
        using VirtualDisplay? display = hasDisplay ? new VirtualDisplay() : null;
        var start = new ProcessStartInfo("dotnet", [typeof(Launcher).Assembly.Location])
        {
            RedirectStandardError = true,
        };
        start.Environment["DISPLAY"] = display?.Name;
        // Mesa reads this variable and reports version 2.1 whatever the driver can do. It is set
        // in both cases, but without a display the start fails before it counts.
        start.Environment["MESA_GL_VERSION_OVERRIDE"] = "2.1";
        start.Environment[Launcher.HomeVariable] = home.Path;

        using Process game = Process.Start(start)!;
        // Read to the end before waiting: a child that fills the pipe would stop until someone
        // reads, and the wait would not end.
        string said = game.StandardError.ReadToEnd();
        game.WaitForExit();

        // TrimEnd takes off the closing line break, which would otherwise count as a second, empty
        // line. Assert.Single fails on a stack trace and returns the one line to be searched.
        Assert.Contains(reason, Assert.Single(said.TrimEnd().Split('\n')));
        Assert.Equal(1, game.ExitCode);
    }

    /// <summary>Even grey land, so many metres across, with its top at the origin.</summary>
    private static SceneObject GreyGround(float across) =>
        new MeshBuilder("Ground").Tone(0f).Paint(Color.Gray).Box(new(0, -1, 0), new(across, 2, across)).ToObject();

    [Fact]
    public void AMergedMeshLeavesOutTheRunsOfIndicesThatItsRendererHides() =>
        Isolated.Run(static () =>
            InWindow(host =>
            {
                // Twenty boxes, three clusters' worth, with a piece of hidden triangles before the eleventh, so that
                // the runs lie at other places in the device's buffer than in the mesh.
                Mesh box = new MeshBuilder("Box").Tone(0f).Paint(Color.Red).Box(Vector3.Zero, new(0.8f)).Build();
                // Boxes stand 1 metre apart and are 0.8 wide, from x = -9.5 to 9.5, so gaps keep
                // each one's centre pixel its own.
                MeshPiece At(int i) => new(box, Matrix4x4.CreateTranslation(i - 9.5f, 0f, 14f));
                MeshPiece[] pieces =
                [
                    .. Enumerable.Range(0, 10).Select(At),
                    new(box, Matrix4x4.CreateScale(0f)),
                    .. Enumerable.Range(10, 10).Select(At),
                ];
                int indices = box.TriangleCount * 3;
                // Combine keeps the pieces in order and each has as many indices as the box, so
                // piece 3 starts at three times that number.
                IndexRun Piece(int piece) => new(0, piece * indices, indices);
                var boxes = new MeshRenderer { Mesh = Mesh.Combine(pieces), Material = Material.Unlit("Boxes") };
                var camera = new Camera { Clear = CameraClear.Color, Background = Color.Black };
                Scenes.Add(new SceneObject("Boxes").With(boxes), new SceneObject("Camera").With(camera));

                IEnumerable<int> Shown()
                {
                    // The picture is taken as Shown is called, but the filter runs only when the
                    // result is read. It then still looks at that picture, not at a later state of
                    // the scene.
                    Texture picture = host.Screenshot(smooth: false);
                    return Enumerable
                        .Range(0, 20)
                        .Where(i =>
                        {
                            Vector3 pixel = camera.WorldToScreen(new Vector3(i - 9.5f, 0f, 14f));
                            return picture[(int)pixel.X, (int)pixel.Y].R > 0.5f;
                        });
                }

                Assert.Equal(Enumerable.Range(0, 20), Shown());
                // The fourth box, the hidden piece, the thirteenth box and the last, out of order.
                foreach (int piece in (int[])[13, 3, 10, 20, 13])
                    boxes.Hide(Piece(piece));
                // The list has to come back sorted by place, with the repeated run in it once.
                Assert.Equal([Piece(3), Piece(10), Piece(13), Piece(20)], boxes.Hidden);
                // Pieces 3, 13 and 20 are boxes 3, 12 and 19. Piece 10 is the collapsed one, so
                // hiding it takes no box away.
                Assert.Equal(Enumerable.Range(0, 20).Except([3, 12, 19]), Shown());
                boxes.ShowAll();
                Assert.Equal(Enumerable.Range(0, 20), Shown());
            })
        );

    /// <summary>
    /// The triangles sent for the same faces drawn as pieces too small to judge and as one judged draw, after checking
    /// that both give the same picture to the byte. As the window is drawn: one sampled more often is not judged by
    /// pixels at all.
    /// </summary>
    private static (int Whole, int Judged) SentWholeAndJudged(
        SimulatedHost host,
        SceneObject judged,
        SceneObject pieces
    )
    {
        (Texture Picture, int Triangles) Shot(bool whole)
        {
            // Both objects change state with each shot, so the same faces are never on the screen
            // twice.
            judged.SetActive(!whole);
            pieces.SetActive(whole);
            return (host.Screenshot(smooth: false), GraphicsDevice.Triangles);
        }

        (Texture whole, int sentWhole) = Shot(whole: true);
        (Texture shown, int sentShown) = Shot(whole: false);
        // Checked before the counts are handed back, since sending fewer faces is no gain if the
        // picture changes.
        Assert.True(whole.Bytes.AsSpan().SequenceEqual(shown.Bytes));
        return (sentWhole, sentShown);
    }

    [Fact]
    public void TheSoftwareRasteriserLeavesAProcessorEachToTheDrawingThreadAndItsJudges() =>
        Isolated.Run(static () =>
            InWindow(_ =>
            {
                // The drawing thread and three judges; on few processors, or with a number set from outside, the
                // rasteriser keeps its own.
                int left = Environment.ProcessorCount - 4;
                // On another device, with fewer than 14 processors, or with the thread count set
                // from outside, the test ends here and passes without checking anything.
                if (
                    !GraphicsDevice.IsSoftware
                    || left < 10
                    || Environment.GetEnvironmentVariable("LP_NUM_THREADS") is not null
                )
                    return;

                // Linux lists a process's threads as folders under /proc/self/task, with the
                // thread's name in the file comm. The name ends in a line break, hence the Trim.
                string[] threads =
                [
                    .. Directory
                        .GetDirectories("/proc/self/task")
                        .Select(task => File.ReadAllText(Path.Combine(task, "comm")).Trim()),
                ];
                // The software rasteriser's worker threads are known by the start of their name.
                Assert.Equal(left, threads.Count(name => name.StartsWith("llvmpipe", StringComparison.Ordinal)));
            })
        );

    private static void InWindow(Action<SimulatedHost> test)
    {
        // Disposal runs in reverse, also when a test throws: the window closes first, and the home
        // that the game was started on goes last.
        using var home = new DevHome();
        using var window = new DevWindow();
        // The game is started after the window is there and before the host is made, and the test
        // gets a host that is ready to draw.
        Launcher.Start(Launcher.Simulated(home.Path));
        test(window.NewHost());
    }

    /// <summary>
    /// Distance of the cards before the camera. Its negative is the depth behind the eye where
    /// Cards puts the triangles that must not show.
    /// </summary>
    private const float CardsAhead = 10f;

    /// <summary>
    /// Centres a row of eight, 1.5 metres apart: card 0 stands at -5.25 and card 7 at 5.25. Another
    /// number of normals would put the row off centre.
    /// </summary>
    private static float CardX(int card) => (card - 3.5f) * 1.5f;

    /// <summary>
    /// From 0 to 765, which is enough to rank grey cards under one light.
    /// </summary>
    private static int Brightness(Color32 color) => color.R + color.G + color.B;

    /// <summary>
    /// A row of grey cards, one for each normal, on the last vertices of a mesh. After each come enough triangles
    /// behind the eye to fill clusters of their own, so that the cards are drawn in runs apart.
    /// </summary>
    private static SceneObject Cards(string name, int vertexCount, float y, Vector3[] normals, float normalLength)
    {
        var positions = new Vector3[vertexCount];
        var vertexNormals = new Vector3[vertexCount];
        // The unused vertices lie on one point behind the eye. Vertices 0, 1 and 2 form the filler
        // triangle there, so the mesh needs well over three vertices besides those of the cards.
        Array.Fill(positions, new Vector3(0f, 0f, -CardsAhead));
        Array.Fill(vertexNormals, Vector3.UnitY);
        (positions[1], positions[2]) = (new Vector3(1f, 0f, -CardsAhead), new Vector3(0f, 1f, -CardsAhead));

        List<int> triangles = [];
        for (int card = 0; card < normals.Length; card++)
        {
            // The cards take the last four vertices each, in order: with 65,536 vertices and eight
            // normals card 0 starts at 65,504 and card 7 at 65,532, so the last index in use is
            // the highest there is.
            int first = vertexCount - 4 * (normals.Length - card);
            const float half = 0.5f;
            float x = CardX(card);
            positions[first] = new Vector3(x - half, y - half, CardsAhead);
            positions[first + 1] = new Vector3(x - half, y + half, CardsAhead);
            positions[first + 2] = new Vector3(x + half, y + half, CardsAhead);
            positions[first + 3] = new Vector3(x + half, y - half, CardsAhead);
            // The four corners share one normal, which lights the card evenly. Its length is left
            // as asked, so it is for the drawing to even it out.
            vertexNormals.AsSpan(first, 4).Fill(normals[card] * normalLength);
            triangles.AddRange(first, first + 1, first + 2, first, first + 2, first + 3);
            // All 300 reuse the same three vertices, so the filler lengthens the list of indices
            // without taking room from the cards.
            for (int behind = 0; behind < 300; behind++)
                triangles.AddRange(0, 1, 2);
        }

        var mesh = new Mesh(name)
        {
            Positions = positions,
            Normals = vertexNormals,
            Colors = [.. Enumerable.Repeat(new Color32(128, 128, 128), vertexCount)],
            Triangles = [.. triangles],
        };
        return new SceneObject(name).With(new MeshRenderer { Mesh = mesh });
    }

    /// <summary>
    /// Draws squares that are written anew for each batch instead of being held in a mesh, which is
    /// how the batched path gets the same chequer as the mesh tests.
    /// </summary>
    private sealed class BatchedSquares(IEnumerable<(Vector3 Corner, float Size, Color Color)> squares)
        : BatchedRenderer
    {
        /// <summary>
        /// Copied into an array, because the squares are gone through again for the bounds and for
        /// each write, and the sequence passed in might be costly or change.
        /// </summary>
        private readonly (Vector3 Corner, float Size, Color Color)[] squares = [.. squares];

        /// <summary>
        /// Smallest corner to largest far corner. The size is added along z as well, so the bounds
        /// are a little deeper than the flat squares. Aggregate throws on an empty list, so there
        /// must be at least one square.
        /// </summary>
        public override Bounds Bounds =>
            Bounds.FromMinMax(
                squares.Select(square => square.Corner).Aggregate(Vector3.Min),
                squares.Select(square => square.Corner + new Vector3(square.Size)).Aggregate(Vector3.Max)
            );

        public override void Write(GeometryBatch batch)
        {
            foreach ((Vector3 corner, float size, Color color) in squares)
            {
                Vector3 half = new Vector3(size, size, 0f) / 2f;
                // Quad takes the centre and two half sides, not corners: a square of 0.006 gets
                // its centre 0.003 in from the corner, one half side along x and one along y.
                batch.Quad(corner + half, half with { Y = 0f }, half with { X = 0f }, color);
            }
        }
    }
}
