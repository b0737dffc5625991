/*
 * Checks that the challenge arena's camera widens its field of view as the window narrows, and
 * narrows it again afterwards.
 */
using Brantox.Content.Scenes;
using Brantox.Engine;
using Brantox.Engine.Graphics;

namespace Brantox.Tests.Content;

public sealed class VersusArenaTests : EngineTest
{
    [Fact]
    public void TheArenaCameraShowsAsMuchOfTheWidthInANarrowerWindowAndGoesBackInAWideOne()
    {
        SceneObject arena = VersusArena.ForChallenge();
        Scenes.Add(arena);
        arena.SetActive(true);
        SceneObject camera = arena.Require<Camera>("Camera").Owner;

        float wide = SeenWidthAt(1280, 720);
        Assert.Equal(wide, SeenWidthAt(960, 720), 1e-3f);
        Assert.Equal(wide, SeenWidthAt(1280, 720), 1e-3f);

        float SeenWidthAt(int width, int height)
        {
            // The camera is off during the resize, so it meets the new size as it comes on.
            camera.SetActive(false);
            Display.Resize(width, height);
            camera.SetActive(true);
            Host.RunFrame();
            float halfHeight = MathF.Tan(float.DegreesToRadians(camera.Require<Camera>().FieldOfView / 2f));
            // Half the width seen one metre ahead: from 16:9 to 4:3 the tangent must grow by a
            // third.
            return halfHeight * Display.Aspect;
        }
    }
}
