/*
 * Checks what rays and sphere overlaps find, by scale, distance, layer, trigger flag and true
 * shape. Objects are moved, added or switched off with no Host run before the query, so
 * PhysicsWorld has to answer from the scene as it stands at the call.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Physics;

namespace Brantox.Tests.Engine;

public sealed class QueryTests : PhysicsTest
{
    /// <summary>
    /// The parent's scale of 3 multiplies the child's shape: half a box edge gives 1.5, a capsule
    /// reaching 1 m gives 3, and the strip at 0.25 gives 0.75.
    /// </summary>
    [Theory]
    [InlineData("box", 1.5f)]
    [InlineData("sphere", 1.5f)]
    [InlineData("capsule", 3f)]
    [InlineData("mesh", 0.75f)]
    public void ARayFindsAScaledColliderWhereItsParentHasJustBeenMoved(string kind, float top)
    {
        Collider collider = kind switch
        {
            "box" => new BoxCollider(),
            "sphere" => new SphereCollider(),
            "capsule" => new CapsuleCollider(),
            _ => new MeshCollider { Mesh = ProvingGround.Strip(1f, new(0, 0.25f, -1f), new(0, 0.25f, 1f)) },
        };
        SceneObject section = SceneObject.Create("Section").With(new SceneObject("Part").With(collider));
        section.Transform.LocalScale = new Vector3(3f);
        // Lets the collider settle at the origin first, so that the move below has an old place to
        // leave, where the next ray must miss.
        Host.RunFor(0.1f);

        Vector3 place = new(20_000f, 10f, 20_000f);
        section.Transform.SetPositionAndRotation(place, Rotations.Euler(0, 35f, 0));

        Assert.False(PhysicsWorld.Raycast(Vectors.Up * 50f, Vectors.Down, out _));
        // The tops lie 47 to 49.25 m below the ray's start, so 46 m falls short of them all. The
        // ray after it has a direction 7 long, which must not shift the hit point.
        Assert.False(PhysicsWorld.Raycast(place + Vectors.Up * 50f, Vectors.Down, out _, maxDistance: 46f));
        Assert.True(PhysicsWorld.Raycast(place + Vectors.Up * 50f, Vectors.Down * 7f, out RaycastHit hit));
        Assert.Same(collider, hit.Collider);
        Assert.Equal(10f + top, hit.Point.Y, 0.01f);
        Assert.Equal(1f, hit.Normal.Y, 0.01f);

        section.SetActive(false);
        Assert.False(PhysicsWorld.Raycast(place + Vectors.Up * 50f, Vectors.Down, out _));
    }

    [Fact]
    public void CastsAndOverlapsHeedMasksTriggersAndRealShapes()
    {
        // Contains the ray's start, and the rays below must pass over it, while the overlap at the
        // same point must find it.
        SceneObject around = ProvingGround.Slab(default, Vector3.One);
        SceneObject trigger = ProvingGround.Slab(Vectors.Forward * 3f, Vector3.One, trigger: true);
        SceneObject solid = ProvingGround.Slab(Vectors.Forward * 5f, Vector3.One);
        SceneObject masked = ProvingGround.Slab(Vectors.Forward * 9f, Vector3.One);
        // Its nearest corner is 4.5 × √3 = 7.8 m away, outside the 6 m sphere but inside the box
        // around that sphere. An overlap that compared bounds alone would wrongly report it.
        ProvingGround.Slab(new Vector3(5f, 5f, 5f), Vector3.One);
        masked.Layer = 13;
        List<Collider> found = [];

        Assert.Same(trigger, FirstHit(PhysicsWorld.AllLayers, triggers: true));
        Assert.Same(solid, FirstHit(PhysicsWorld.AllLayers, triggers: false));
        Assert.Same(masked, FirstHit(1 << 13, triggers: true));
        PhysicsWorld.OverlapSphere(default, 6f, found, hitTriggers: false);
        Assert.Equal([around, solid], found.Select(collider => collider.Owner));
    }

    private static SceneObject? FirstHit(int mask, bool triggers) =>
        PhysicsWorld.Raycast(default, Vectors.Forward, out RaycastHit hit, 20f, mask, triggers)
            ? hit.Collider.Owner
            : null;
}
