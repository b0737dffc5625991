using System.Numerics;
using Brantox.Content.Sounds;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Physics;
using Brantox.Vehicles;
using Brantox.World;

namespace Brantox.Tests.World;

public sealed class SectionPartsTests : EngineTest
{
    [Fact]
    public void APoolHandsOutItsLatestReturnInPlaceAndGrowsOnlyWhenEmpty()
    {
        TesselPool pool = TesselPool.CreateObjectPool(new SceneObject("Thing"), "Things", 2, true, true, true);
        // A known name gives back the existing pool; the new prototype and the size of 9 are
        // ignored.
        Assert.Same(pool, TesselPool.CreateObjectPool(new SceneObject("Other"), "Things", 9, true, true, true));

        pool.TryGetNextObject(Vector3.One, Quaternion.Identity, out SceneObject? first);
        pool.TryGetNextObject(Vector3.One, Quaternion.Identity);
        // Switching an object off is what returns it to the pool. Both were out, so the next
        // request must reuse this one, moved to its new place, and the count stays at 2.
        first!.SetActive(false);
        pool.TryGetNextObject(Vector3.UnitX, Quaternion.Identity, out SceneObject? again);
        Assert.Same(first, again);
        Assert.Equal((Vector3.UnitX, 2), (first.Transform.Position, pool.ObjectList.Count));

        // Both objects are out again, so this request makes a third.
        pool.TryGetNextObject(Vector3.One, Quaternion.Identity);
        pool.ResetPool();
        // A second reset must not list the objects twice, which would give 6 available instead of
        // 3.
        pool.ResetPool();
        Assert.Equal((3, 0), (pool.AvailableObjectCount(), pool.ActiveObjectCount()));
    }

    [Fact]
    public void SettingASectionUpAgainDoesNotTakeAKnockedOverPropForItsStartPose()
    {
        SceneObject cone = new SceneObject("Cone").With(new RigidBody(), new BoxCollider(), new RigidbodyResetter());
        TrackSection section = Template.Instantiate(Section(cone)).Require<TrackSection>();
        Transform knocked = section.Require<Transform>("Cone");
        knocked.LocalPosition = new(5, 0, 5);

        // The cone lies at (5, 0, 5) during this second setup. Were the start pose recorded again
        // here, the reset would leave it there instead of at zero.
        section.Initialize();
        section.ResetState();
        Assert.Equal(Vector3.Zero, knocked.LocalPosition);
    }

    [Fact]
    public void CopiesOfASectionShareMergedMeshesFromWhichABrokenPropAloneVanishes() =>
        Isolated.Run(static () =>
        {
            using var game = new LaunchedGame();
            Scenes.Add(SoundSystems.Build());
            var trees = new Material("Trees");
            // Each call makes a new box of 12 triangles. All share one material, so three trees
            // merge into one mesh of 36.
            SceneObject Tree() => new MeshBuilder("Tree").Box(Vector3.Zero, Vector3.One).ToObject(trees);
            SceneObject template = Section(
                new SceneObject("Ground")
                    .With(Tree(), Tree().With(new Destructible { reparentOnStart = false }, new Burst()), Tree())
                    .With(new SimpleMeshCombine())
            );
            TrackBuilder.repeatSections[template.Name] = template.Require<TrackSection>();

            TrackSection[] copies =
            [
                .. Enumerable.Range(0, 2).Select(_ => Template.Instantiate(template).Require<TrackSection>()),
            ];
            MeshRenderer[] merged =
            [
                .. copies.Select(copy => copy.Require<MeshRenderer>("Ground/Combined mesh: Trees")),
            ];
            // The copies must share the mesh itself, not hold equal ones.
            Assert.Same(merged[0].Mesh, merged[1].Mesh);
            Assert.Equal(36, merged[0].Mesh!.TriangleCount);

            TrackSection near = copies[1];
            MeshRenderer[] sources =
            [
                .. near.GetComponentsInChildren<MeshRenderer>().Where(each => each.Owner.Name == "Tree"),
            ];
            Destructible breakable = near.GetComponentInChildren<Destructible>()!;
            // Lists the merged renderer, then the three single trees. The sources are gathered
            // beforehand, so a broken tree keeps its place in the list.
            bool[] Shown() => [merged[1].Enabled, .. sources.Select(source => source.IsRunning)];

            Assert.Equal([true, false, false, false], Shown());
            near.SetLODState(true);
            Assert.Equal([true, false, false, false], Shown());

            // The broken tree's twelve faces, the second piece, leave the merged mesh of its own copy alone. It bursts
            // although it never showed on its own.
            breakable.Destruct();
            Assert.Equal([true, false, false, false], Shown());
            Assert.True(breakable.Require<Burst>().burst);
            // A tree takes 12 × 3 = 36 indices, so the second starts at index 36 and runs for 36.
            Assert.Equal([new IndexRun(0, 36, 36)], merged[1].Hidden);
            // What is hidden belongs to the renderer, as the mesh is shared with the other copy.
            Assert.Null(merged[0].Hidden);
            // Changing the level of detail must neither bring the broken tree back nor hide it a
            // second time.
            near.SetLODState(false);
            near.SetLODState(true);
            Assert.Equal([new IndexRun(0, 36, 36)], merged[1].Hidden);

            near.ResetState();
            Assert.Null(merged[1].Hidden);
            Assert.True(breakable.Owner.ActiveInHierarchy);
        });

    [Fact]
    public void AZoneAnnouncesABodyOnceHoweverManyCollidersItHas()
    {
        List<string> heard = [];
        var zone = new TriggerZone
        {
            detectionLayer = 1 << GameLayers.Vehicle,
            onOccupied = () => heard.Add("occupied"),
            onEnter = () => heard.Add("enter"),
            onExit = () => heard.Add("exit"),
            onVacant = () => heard.Add("vacant"),
        };
        Scenes.Add(
            new SceneObject("Zone") { Layer = GameLayers.Trigger }.With(
                new BoxCollider { IsTrigger = true, Size = new(4f) },
                zone
            )
        );

        // Without gravity the car keeps its height and passes straight through the zone.
        var body = new RigidBody { UseGravity = false };
        SceneObject car = new SceneObject("Car") { Layer = GameLayers.Vehicle }.With(
            body,
            new BoxCollider(),
            new BoxCollider { Centre = Vector3.UnitZ }
        );
        car.Transform.Position = new(0, 0, -8);
        Scenes.Add(car);
        body.Velocity = new(0, 0, 10);
        // Two seconds at 10 carry the car from z = -8 to about 12, well out of a zone that ends at
        // 2, so the exit is heard too.
        Host.RunFor(2f);
        Assert.Equal(["occupied", "enter", "exit", "vacant"], heard);
    }

    private sealed class Burst : Component, IDestructiblePart
    {
        public bool burst;

        public void Destruct(Vector3 force) => burst = true;
    }

    /// <summary>
    /// The result is not added to a scene: it is a template, to be copied or registered by the
    /// caller.
    /// </summary>
    private static SceneObject Section(SceneObject content) =>
        new SceneObject("Section")
            .With(new TrackSection())
            .With(
                new SceneObject("StartNode"),
                new SceneObject("EndNode"),
                new SceneObject("Spline_Main").With(new Spline()),
                content
            );
}
