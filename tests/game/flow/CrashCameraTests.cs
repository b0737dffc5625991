using System.Numerics;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Physics;
using Brantox.Flow;
using Brantox.World;
using static Brantox.Tests.World.RoadRun;

namespace Brantox.Tests.Flow;

public sealed class CrashCameraTests
{
    private const float MetresBesideTheTree = 9f;
    private const int Sight = 1 << GameLayers.Sightline;

    [Fact]
    public void ATreeCrownHidesTheDriverFromTheCrashCameraTillItBreaksAndStopsNothingElse() =>
        Isolated.Run(static () =>
        {
            using var run = Through("Meadow_Straight");
            (Destructible tree, Vector3 crown) = TreeByTheRoad(run);
            Vector3 across = tree.Transform.Right * MetresBesideTheTree;

            var driver = new SceneObject("Driver");
            driver.Transform.Position = crown + across;
            CrashCamera camera = CrashCamera.instance;
            camera.Setup(40f, Vector3.Zero, crown - across, Quaternion.Identity, driver.Transform, Car.xForm, true);
            Assert.False(camera.LineOfSiteCheck());

            tree.Owner.SetActive(false);
            Assert.True(camera.LineOfSiteCheck());
            Assert.All(
                Enumerable.Range(0, 32),
                layer => Assert.False(PhysicsWorld.LayersCollide(GameLayers.Sightline, layer), $"layer {layer}")
            );
        });

    [Fact]
    public void TheCrashCameraCutsAwayAtOnceWhenItDriftsIntoATreeCrown() =>
        Isolated.Run(static () =>
        {
            using var run = Through("Meadow_Straight");
            (Destructible tree, Vector3 crown) = TreeByTheRoad(run);

            var driver = new SceneObject("Driver");
            driver.Transform.Position = crown + tree.Transform.Right * MetresBesideTheTree;
            CameraController.instance.Owner.SetActive(false);
            CrashCamera camera = CrashCamera.instance;
            camera.Setup(40f, Vector3.Zero, crown, Quaternion.Identity, driver.Transform, Car.xForm, true);
            // From inside, the crown is no obstacle to a ray, so only the lens itself can tell.
            Assert.True(camera.LineOfSiteCheck());

            run.Host.RunFor(0.1f);
            Assert.True(Vector3.Distance(camera.Transform.Position, crown) > MetresBesideTheTree);
        });

    // A tree whose crown hides what is behind it, and the middle of that crown.
    private static (Destructible Tree, Vector3 Crown) TreeByTheRoad(World.RoadRun run)
    {
        run.TowTo("Meadow_Straight", speed: 20f);
        Destructible tree = Here
            .Section.Owner.GetComponentsInChildren<Destructible>()
            .First(each => each.Owner.Transform.Find("Sight") is not null);
        Vector3 foot = tree.Transform.Position;
        Assert.True(PhysicsWorld.Raycast(foot + Vectors.Up * 40f, Vectors.Down, out RaycastHit top, 40f, Sight));
        return (tree, foot + Vectors.Up * (top.Point.Y - foot.Y) / 2f);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 1f)]
    public void ANewShotIsSetAheadOfTheDriversFlight(float right, float ahead) =>
        Isolated.Run(
            new Vector3(right, 0f, ahead).Normalized(),
            static way =>
            {
                using var run = Through("Meadow_Straight");
                run.TowTo("Meadow_Straight", speed: 20f);
                var driver = SceneObject.Create("Driver");
                driver.Transform.Position = Car.xForm.Position + Vectors.Up * 4f;
                driver.AddComponent(new Flight { velocity = way * 15f + Vectors.Up * 2f });

                CameraController.instance.Owner.SetActive(false);
                CrashCamera camera = CrashCamera.instance;
                Vector3 away = driver.Transform.Position + Vectors.Up * 20f - way * 30f;
                camera.Setup(40f, Vector3.Zero, away, Quaternion.Identity, driver.Transform, Car.xForm, true);
                run.Host.RunFor(0.3f);

                // The driver flies at the lens, which makes the camera cut at once.
                camera.Transform.Position = driver.Transform.Position + way * 2f;
                run.Host.RunFor(0.05f);
                Vector3 offset = camera.Transform.Position - driver.Transform.Position;
                Assert.True(offset.Length() > 20f, $"The camera is {offset.Length()} m from the driver.");
                Assert.True(
                    Vector3.Dot((offset with { Y = 0f }).Normalized(), way) > 0.9f,
                    $"The shot is at {offset} from a driver flying along {way}."
                );
            }
        );

    private sealed class Flight : Component
    {
        public Vector3 velocity;

        protected override void FixedUpdate() => Transform.Position += velocity * Clock.FixedDeltaTime;
    }

    [Fact]
    public void TheCrashCameraCutsAwayFromADriverWhoFliesAtTheLens() =>
        Isolated.Run(static () =>
        {
            using var run = Through("Meadow_Straight");
            run.TowTo("Meadow_Straight", speed: 20f);
            var driver = new SceneObject("Driver");
            driver.Transform.Position = Car.xForm.Position + Vectors.Up * 4f;
            Vector3 lens = driver.Transform.Position + Vectors.Forward * 1.5f;

            CameraController.instance.Owner.SetActive(false);
            CrashCamera camera = CrashCamera.instance;
            camera.Setup(40f, Vector3.Zero, lens, Quaternion.Identity, driver.Transform, Car.xForm, true);
            run.Host.RunFor(0.1f);
            Assert.True(Vector3.Distance(camera.Transform.Position, driver.Transform.Position) > 5f);
        });
}
