/*
 * Checks that WheelSkinner replaces four separate wheel renderers with one skinned mesh that looks
 * the same and still follows each wheel's transform. The test records the wheels' vertices in
 * world space, adds the skinner and runs a frame, then compares the baked mesh with the record,
 * first at rest and then with one wheel turned.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Garage;

namespace Brantox.Tests.Garage;

public sealed class WheelSkinnerTests : EngineTest
{
    private static readonly string[] Corners = ["FL", "FR", "BL", "BR"];

    [Fact]
    public void FourWheelsDrawAsOneMeshWhereTheyStoodAndEachStillTurnsAlone()
    {
        // A car off the origin and turned, with wheels of different sizes so that each has its own vertex count.
        var car = new SceneObject("Car");
        car.Transform.Position = new Vector3(5f, 1f, -3f);
        car.Transform.LocalEulerAngles = new Vector3(0f, 30f, 0f);
        var material = new Material("Tyre");
        MeshRenderer[] wheels =
        [
            .. Corners.Select(
                (corner, i) =>
                {
                    var axle = SceneObject.Create("Wheel_" + corner, car.Transform);
                    // Gives FL (-1, 1.5), FR (1, 1.5), BL (-1, -1.5) and BR (1, -1.5) in x and z.
                    axle.Transform.LocalPosition = new Vector3(i % 2 == 0 ? -1f : 1f, 0f, i < 2 ? 1.5f : -1.5f);
                    var builder = new MeshBuilder();
                    // Wheel i gets i + 1 boxes, hence the vertex counts in the ratio 1, 2, 3, 4
                    // checked below.
                    for (int box = 0; box <= i; box++)
                        builder.Box(Vector3.UnitX * box, Vector3.One * 0.5f);
                    return SceneObject
                        .Create("Mesh", axle.Transform)
                        .With(new MeshRenderer { Mesh = builder.Build(), Material = material })
                        .Require<MeshRenderer>();
                }
            ),
        ];
        Vector3[] World(int i) => [.. wheels[i].Mesh!.Positions.Select(wheels[i].Transform.TransformPoint)];
        // Must be taken before the skinner is added, while the wheels still draw for themselves.
        Vector3[][] before = [.. Enumerable.Range(0, 4).Select(World)];
        Transform frontRight = wheels[1].Transform;

        var skinner = car.AddComponent(new WheelSkinner());
        Scenes.Add(car);
        Host.RunFrame();

        Assert.Equal([1, 2, 3, 4], skinner.vertCounts.Select(count => count / before[0].Length));
        Assert.Empty(car.GetComponentsInChildren<MeshRenderer>(includeInactive: true));
        Assert.Equal(frontRight, skinner.FR_XForm);
        Assert.Same(material, skinner.smr.Material);
        Assert.False(skinner.smr.CastShadows || skinner.smr.ReceiveShadows);
        Vector3[] Drawn() => [.. skinner.smr.Bake().Positions.Select(skinner.smr.Transform.TransformPoint)];
        AssertNear(before.SelectMany(points => points), Drawn());

        frontRight.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        Vector3[] turned = Drawn();
        // The merged mesh holds the wheels in corner order, so FR begins where FL ends. If FL has
        // n vertices, FR fills n to 3n - 1, and only that range is expected to move.
        int frontRightFrom = skinner.vertCounts[0];
        Vector3[] expected = [.. before.SelectMany(points => points)];
        for (int i = 0; i < skinner.vertCounts[1]; i++)
            expected[frontRightFrom + i] = frontRight.TransformPoint(wheels[1].Mesh!.Positions[i]);
        AssertNear(expected, turned);
        // Shows that a vertex really moved, so the match above is not between two unturned meshes.
        Assert.NotEqual(before[1][1], turned[frontRightFrom + 1]);
    }

    /// <summary>
    /// Pairs points by position, so the order of the vertices matters as well as their places.
    /// </summary>
    private static void AssertNear(IEnumerable<Vector3> expected, Vector3[] actual) =>
        Assert.All(expected.Zip(actual), pair => Assert.InRange(Vector3.Distance(pair.First, pair.Second), 0f, 1e-3f));
}
