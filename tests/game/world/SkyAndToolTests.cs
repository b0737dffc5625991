/*
 * Checks the loading of skyboxes and two tools that write pictures to the player's data folder.
 * Each test sets up its component, lets the host run for a while so that routines and updates can
 * finish, then looks at the atmosphere or at the files written.
 */
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Input;
using Brantox.World;

namespace Brantox.Tests.World;

public sealed class SkyAndToolTests : EngineTest
{
    [Fact]
    public void OfTwoSkyboxesLoadingAtOnceTheNewerIsShown()
    {
        foreach ((string name, int size) in ((string, int)[])[("dawn", 8), ("dusk", 16)])
        {
            for (int face = 0; face < 6; face++)
                Assets.Register(
                    $"SkyBox/{name}{face}.jpg",
                    () => new TextAsset(name, new Texture(size, size).EncodeJpeg())
                );
        }

        // Any component will do here; it only carries the routines.
        Component runner = SceneObject.Create("Runner").AddComponent<SplineColliderPlacer>();
        runner.StartRoutine(TimeOfDayController.LoadFromResourcesCo("dusk"));
        Host.RunFor(0.5f);
        // Loaded alone first, to have the array of faces to compare with later.
        Texture[] dusk = Atmosphere.Current.Sky.Faces!;
        Assert.Equal(6, dusk.Length);

        runner.StartRoutine(TimeOfDayController.LoadFromResourcesCo("dawn"));
        // Dusk is asked for last, so it must win whichever load finishes first.
        runner.StartRoutine(TimeOfDayController.LoadFromResourcesCo("dusk"));
        Host.RunFor(0.5f);
        Assert.Same(dusk, Atmosphere.Current.Sky.Faces);
    }

    [Fact]
    public void TheSkyCubeWaitsForTheSpaceKeyAndWritesOneStrip()
    {
        SceneObject rig = SceneObject.Create("Rig");
        var tool = rig.AddComponent(
            new SkyCubeRenderer
            {
                renderCamera = rig.AddComponent<Camera>(),
                faceSize = 8,
                writeToDisk = true,
            }
        );
        Host.RunFor(2f);
        // Two seconds without the key must produce nothing.
        Assert.Null(tool.outPutTexture);

        Controls.SetKey(Key.Space, true);
        Host.RunFor(0.1f);
        Texture strip = ImageCodec.Decode(
            File.ReadAllBytes(Path.Combine(PlayerFiles.Data, "SkyTextures", "newSky.png"))
        )!;
        // Six faces of 8 pixels side by side make a strip 48 wide.
        Assert.Equal((48, 8), (strip.Width, strip.Height));
    }

    [Fact]
    public void TheSectionRendererWritesAPictureOfEverySection()
    {
        string folder = Path.Combine(PlayerFiles.Data, "sections") + Path.DirectorySeparatorChar;
        Camera camera = SceneObject.Create("Camera").AddComponent<Camera>();
        SceneObject
            .Create("Tool")
            .AddComponent(
                new SectionRenderer
                {
                    renderCamera = camera,
                    outputPath = folder,
                    renderWidth = 8,
                    renderHeight = 8,
                }
            );
        // Must be long enough for all sections, since the count below expects one picture for
        // each.
        Host.RunFor(3f);
        Assert.Equal(Assets.PathsIn("Sections").Length, Directory.GetFiles(folder, "*.png").Length);
    }
}
