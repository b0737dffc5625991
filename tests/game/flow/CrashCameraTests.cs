/*
 * Checks that the crash camera finds shots from which the driver can be seen, around trees,
 * hoardings and the driver's own flight. Each test runs isolated: it opens a road, finds an
 * obstacle with one of the helpers, places a driver and calls Setup with the lens where the
 * trouble is. It then asks LineOfSiteCheck directly, or runs the host for a moment and looks at
 * where the camera went. The helpers search the section by raycasts, so they need the road loaded
 * and the car towed onto it first.
 */
using System.Numerics;
using Brantox.Core;
using Brantox.Dev;
using Brantox.Engine;
using Brantox.Engine.Physics;
using Brantox.Flow;
using Brantox.World;
using static Brantox.Tests.World.RoadRun;

namespace Brantox.Tests.Flow;

public sealed class CrashCameraTests
{
    /// <summary>
    /// Far enough from the trunk, on either side, to stand the driver and the lens clear of it with
    /// the tree midway between them.
    /// </summary>
    private const float MetresBesideTheTree = 9f;
    private const float TrunkHeightMetres = 1f;
    /// <summary>
    /// Layer masks for the raycasts: Sight meets just what blocks a view, and Solid the default
    /// layer.
    /// </summary>
    private const int Sight = 1 << GameLayers.Sightline;
    private const int Solid = 1 << GameLayers.Default;

    [Fact]
    public void ATreeCrownHidesTheDriverFromTheCrashCameraTillItBreaksAndStopsNothingElse() =>
        Isolated.Run(static () =>
        {
            using var run = Through("Meadow_Straight");
            (Destructible tree, Vector3 crown) = TreeByTheRoad(run);
            // Added for the driver and subtracted for the lens, this puts them 18 metres apart
            // with the crown in the middle.
            Vector3 across = tree.Transform.Right * MetresBesideTheTree;

            var driver = new SceneObject("Driver");
            driver.Transform.Position = crown + across;
            CrashCamera camera = CrashCamera.instance;
            camera.Setup(40f, Vector3.Zero, crown - across, Quaternion.Identity, driver.Transform, Car.xForm, true);
            Assert.False(camera.LineOfSiteCheck());

            // Switching the tree's object off takes its colliders away, so the same line now
            // reaches the driver.
            tree.Owner.SetActive(false);
            Assert.True(camera.LineOfSiteCheck());
            // The sight layer must collide with none of the 32 layers a mask can name, or a crown
            // would stop cars and bodies as well as views.
            Assert.All(
                Enumerable.Range(0, 32),
                layer => Assert.False(PhysicsWorld.LayersCollide(GameLayers.Sightline, layer), $"layer {layer}")
            );
        });

    [Fact]
    public void ATreeTrunkHidesTheDriverFromTheCrashCameraToo() =>
        Isolated.Run(static () =>
        {
            using var run = Through("Meadow_Straight");
            (Destructible tree, _) = TreeByTheRoad(run);
            // A metre above the foot, the line from lens to driver meets the trunk and not the
            // middle of the crown.
            Vector3 trunk = tree.Transform.Position + Vectors.Up * TrunkHeightMetres;
            Vector3 across = tree.Transform.Right * MetresBesideTheTree;

            var driver = new SceneObject("Driver");
            driver.Transform.Position = trunk + across;
            CrashCamera.instance.Setup(
                40f,
                Vector3.Zero,
                trunk - across,
                Quaternion.Identity,
                driver.Transform,
                Car.xForm,
                true
            );
            Assert.False(CrashCamera.instance.LineOfSiteCheck());
        });

    [Fact]
    public void TheCrashCameraCutsAwayAtOnceWhenItDriftsIntoATreeCrown() =>
        Isolated.Run(static () =>
        {
            using var run = Through("Meadow_Straight");
            (Destructible tree, Vector3 crown) = TreeByTheRoad(run);

            var driver = new SceneObject("Driver");
            driver.Transform.Position = crown + tree.Transform.Right * MetresBesideTheTree;
            // With its object off, the ordinary camera's updates do not run in the frames that
            // follow.
            CameraController.instance.Owner.SetActive(false);
            CrashCamera camera = CrashCamera.instance;
            camera.Setup(40f, Vector3.Zero, crown, Quaternion.Identity, driver.Transform, Car.xForm, true);
            // From inside, the crown is no obstacle to a ray, so only the lens itself can tell.
            Assert.True(camera.LineOfSiteCheck());

            run.Host.RunFor(0.1f);
            // The driver stands nine metres from the crown's middle, where the lens began.
            // Drifting cannot cover more than that in a tenth of a second, so only a cut passes.
            Assert.True(Vector3.Distance(camera.Transform.Position, crown) > MetresBesideTheTree);
        });

    [Fact]
    public void TheCrashCameraCutsFromBehindAHoardingToAShotThatSeesTheDriver() =>
        Isolated.Run(static () =>
        {
            using var run = Through("Meadow_Straight");
            run.TowTo("Meadow_Straight", speed: 20f);
            (Vector3 face, Vector3 towards) = HoardingByTheRoad();

            // He walks on away from the board, so that it stays between him and where the camera starts.
            var driver = SceneObject.Create("Driver");
            // Two metres behind the face, with the lens ten metres in front of it, the board lies
            // squarely between them.
            driver.Transform.Position = face - towards * 2f;
            driver.AddComponent(new Flight { velocity = -towards * 3f });
            CameraController.instance.Owner.SetActive(false);
            CrashCamera camera = CrashCamera.instance;
            Vector3 lens = face + towards * 10f;
            camera.Setup(40f, Vector3.Zero, lens, Quaternion.Identity, driver.Transform, Car.xForm, true);
            Assert.False(camera.LineOfSiteCheck());

            Vector3 last = camera.Transform.Position;
            // Goes one fixed step at a time, so that a cut shows as a jump between two
            // neighbouring positions.
            for (float time = 0f; time < 1.5f; time += Clock.FixedDeltaTime)
            {
                run.Host.RunFor(Clock.FixedDeltaTime);
                Vector3 now = camera.Transform.Position;
                // More than two metres within one step is taken for a cut, and anything shorter
                // for drift.
                bool cut = Vector3.Distance(now, last) > 2f;
                // Holding a blind shot is allowed here; cutting to another blind one is not.
                Assert.True(!cut || camera.LineOfSiteCheck(), $"The shot at {now} cannot see the driver.");
                last = now;
            }
            // Without this last check, a camera that never cut at all would pass the loop.
            Assert.True(camera.LineOfSiteCheck(), $"The camera at {last} still cannot see the driver.");
        });

    [Fact]
    public void WhileNoShotWouldSeeTheDriverTheCameraKeepsItsOwnAndCutsOnceOneDoes() =>
        Isolated.Run(static () =>
        {
            using var run = Through("Meadow_Straight");
            (Destructible tree, Vector3 crown) = TreeByTheRoad(run);
            Vector3 across = tree.Transform.Right * MetresBesideTheTree;

            // From inside the crown every way out looks clear, yet the crown hides him from each of those places.
            var driver = SceneObject.Create("Driver");
            driver.Transform.Position = crown;
            var flight = driver.AddComponent(new Flight { velocity = tree.Transform.Forward * 3f });
            CameraController.instance.Owner.SetActive(false);
            CrashCamera camera = CrashCamera.instance;
            Vector3 lens = crown - across;
            camera.Setup(40f, Vector3.Zero, lens, Quaternion.Identity, driver.Transform, Car.xForm, true);
            // Three steps at three metres a second move him only a little, so he is still within
            // the crown while the camera looks for a way out.
            for (int step = 0; step < 3; step++)
            {
                Vector3 last = camera.Transform.Position;
                run.Host.RunFor(Clock.FixedDeltaTime);
                bool cut = Vector3.Distance(camera.Transform.Position, last) > 2f;
                // A camera that stays where it is passes, even though it cannot see him. Only a
                // cut that lands on another blind place fails.
                Assert.False(
                    cut && !camera.LineOfSiteCheck(),
                    $"The camera cut from {last} to {camera.Transform.Position}, which cannot see the driver."
                );
            }

            // He now stands clear of the crown, on the far side from where the camera began. That
            // first place is still blind, but others are not, so the camera has to cut to pass.
            flight.velocity = Vector3.Zero;
            driver.Transform.Position = crown + across;
            run.Host.RunFor(0.1f);
            Assert.True(camera.LineOfSiteCheck(), $"The camera at {camera.Transform.Position} cannot see the driver.");
        });

    [Fact]
    public void TheCrashCameraCutsAwayFromDeepInsideACrownThatNoBoxStandsFor() =>
        Isolated.Run(static () =>
        {
            using var run = Through("Meadow_Straight");
            run.TowTo("Meadow_Straight", speed: 20f);
            Vector3 inside = DeepInAMergedCrown();

            // He lies where the camera's drift would bring it to rest inside the crown.
            Vector3 towardsCar = ((Car.xForm.Position - inside) with { Y = 0f }).Normalized();
            var driver = SceneObject.Create("Driver");
            // Eight metres towards the car on the level and 3.5 metres down, which puts him about
            // 8.7 metres from the lens.
            driver.Transform.Position = inside + towardsCar * 8f + Vectors.Down * 3.5f;
            CameraController.instance.Owner.SetActive(false);
            CrashCamera camera = CrashCamera.instance;
            // The camera starts out facing him, so the direction it looks in gives it no cause to
            // cut.
            Quaternion looking = Rotations.Look(driver.Transform.Position - inside);
            camera.Setup(40f, Vector3.Zero, inside, looking, driver.Transform, Car.xForm, true);
            run.Host.RunFor(0.3f);
            Assert.True(
                Vector3.Distance(camera.Transform.Position, inside) > 3f,
                $"The camera stayed inside the crown at {inside}, at {camera.Transform.Position}."
            );
        });

    // Deep in a hillside tree's crown, merged with the others into one mesh: a lens there touches none of its faces, nor
    // the trunk.
    private static Vector3 DeepInAMergedCrown()
    {
        // Metres from the top that the first ray finds down to the point that is tried.
        const float BelowTheTop = 2.5f;
        TrackSection section = Here.Section;
        // One list serves every overlap query, so it is emptied before each.
        var touching = new List<Collider>();
        for (float s = 0f; s < section.mainSplineSection!.Length; s += 2f)
        {
            RoadView road = RoadView.Within(section, s);
            // Looks from 25 to just under 80 metres out from the middle of the road, on both
            // sides, in steps of three metres.
            for (float out_ = 25f; out_ < 80f; out_ += 3f)
            {
                foreach (float side in (float[])[1f, -1f])
                {
                    // From 60 metres up, a ray of 80 metres reaches 20 metres below the road, so a
                    // tree on falling ground is found too.
                    Vector3 above = road.Middle + road.Right * (side * out_) + Vectors.Up * 60f;
                    // The first thing below must be a mesh, which is what a merged crown is made
                    // of; a crown with a box of its own is passed over.
                    if (
                        !PhysicsWorld.Raycast(above, Vectors.Down, out RaycastHit top, 80f, Sight)
                        || top.Collider is not MeshCollider
                    )
                        continue;
                    Vector3 inside = top.Point + Vectors.Down * BelowTheTop;
                    touching.Clear();
                    // Level rays in all four directions must meet a sight surface within four
                    // metres, or the point is merely under a crown's edge.
                    bool enclosed = ((Vector3[])[Vectors.Right, -Vectors.Right, Vectors.Forward, -Vectors.Forward]).All(
                        way => PhysicsWorld.Raycast(inside, way, out _, 4f, Sight)
                    );
                    // Nothing may lie within half a metre, be it a crown's face or something
                    // solid. A camera that only felt for what it touches would notice nothing
                    // here, which is the case the test needs.
                    if (enclosed && PhysicsWorld.OverlapSphere(inside, 0.5f, touching, Sight | Solid) == 0)
                        return inside;
                }
            }
        }
        // Throwing makes a section without such a tree fail the test, where a default point would
        // let it run on empty ground.
        throw new InvalidOperationException("The section has no tree crown merged into its sight mesh.");
    }

    // A place on the face of a hoarding, which looks back down the road, and the way it looks. Seen from the road, a
    // board on legs is thin at its own height, and lets a ray through below it.
    private static (Vector3 Face, Vector3 Towards) HoardingByTheRoad()
    {
        // Heights above the road at which a ray must meet the board and must pass beneath it, and
        // how thick the board is, in metres.
        const float Board = 7f;
        const float Legs = 2f;
        const float Thickness = 0.4f;
        TrackSection section = Here.Section;
        for (float s = 0f; s < section.mainSplineSection!.Length; s += 1f)
        {
            RoadView road = RoadView.Within(section, s);
            foreach (Vector3 outward in (Vector3[])[road.Right, -road.Right])
            {
                Vector3 from = road.Middle + Vectors.Up * Board;
                // Three things rule a place out: no hit within 40 metres at seven metres up, a
                // face turned more than about 26 degrees from looking back down the road, or a hit
                // nearer than that face two metres up, where a board on legs is open.
                if (
                    !PhysicsWorld.Raycast(from, outward, out RaycastHit face, 40f, Sight)
                    || Vector3.Dot(face.Normal, -road.Direction) < 0.9f
                    || PhysicsWorld.Raycast(from + Vectors.Down * (Board - Legs), outward, out _, face.Distance, Sight)
                )
                    continue;
                // Measures the thickness from behind. A ray starts one metre beyond the face and
                // comes back: a board 0.4 metres thick stops it after 0.6. The tolerance lets
                // through boards of 0.3 to 0.5 metres.
                Vector3 behind = face.Point - face.Normal;
                if (
                    PhysicsWorld.Raycast(behind, face.Normal, out RaycastHit back, 1f, Sight)
                    && MathF.Abs(back.Distance - (1f - Thickness)) < 0.1f
                )
                    return (face.Point, face.Normal);
            }
        }
        throw new InvalidOperationException("The section has no hoarding that hides the driver.");
    }

    // A tree whose crown hides what is behind it, and the middle of that crown.
    private static (Destructible Tree, Vector3 Crown) TreeByTheRoad(World.RoadRun run)
    {
        // The tow comes before the section is read, so that the search covers the road the car has
        // been brought to.
        run.TowTo("Meadow_Straight", speed: 20f);
        // Only a tree with a child named Sight will do, and First throws if the section has none.
        Destructible tree = Here
            .Section.Owner.GetComponentsInChildren<Destructible>()
            .First(each => each.Owner.Transform.Find("Sight") is not null);
        Vector3 foot = tree.Transform.Position;
        // The sight mask lets the ray pass whatever else stands there, so the hit is the top of
        // something that blocks the view.
        Assert.True(PhysicsWorld.Raycast(foot + Vectors.Up * 40f, Vectors.Down, out RaycastHit top, 40f, Sight));
        // Halfway between foot and top: a tree whose top is 12 metres above its foot gives a point
        // six metres up.
        return (tree, foot + Vectors.Up * (top.Point.Y - foot.Y) / 2f);
    }

    /// <summary>
    /// One driver flies straight to the right and the other left and forward at 45 degrees, so a
    /// shot placed by a fixed world direction could not satisfy both.
    /// </summary>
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
                // Starts 30 metres behind his flight and 20 above, well away from where the new
                // shot has to be.
                Vector3 away = driver.Transform.Position + Vectors.Up * 20f - way * 30f;
                camera.Setup(40f, Vector3.Zero, away, Quaternion.Identity, driver.Transform, Car.xForm, true);
                run.Host.RunFor(0.3f);

                // The driver flies at the lens, which makes the camera cut at once.
                camera.Transform.Position = driver.Transform.Position + way * 2f;
                // Short enough that he covers only 0.75 of the two metres to the lens at 15 metres
                // a second.
                run.Host.RunFor(0.05f);
                Vector3 offset = camera.Transform.Position - driver.Transform.Position;
                Assert.True(offset.Length() > 20f, $"The camera is {offset.Length()} m from the driver.");
                // Height is left out of the comparison, and 0.9 allows about 26 degrees to either
                // side of his way.
                Assert.True(
                    Vector3.Dot((offset with { Y = 0f }).Normalized(), way) > 0.9f,
                    $"The shot is at {offset} from a driver flying along {way}."
                );
            }
        );

    /// <summary>
    /// Carries a driver along at a steady velocity, without gravity or collisions, so that a test
    /// knows where he will be. The velocity can be changed while he flies.
    /// </summary>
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
            // He has no Flight here and stays put, so being 1.5 metres from the lens must be
            // enough to bring the cut.
            Vector3 lens = driver.Transform.Position + Vectors.Forward * 1.5f;

            CameraController.instance.Owner.SetActive(false);
            CrashCamera camera = CrashCamera.instance;
            camera.Setup(40f, Vector3.Zero, lens, Quaternion.Identity, driver.Transform, Car.xForm, true);
            run.Host.RunFor(0.1f);
            Assert.True(Vector3.Distance(camera.Transform.Position, driver.Transform.Position) > 5f);
        });
}
