/*
 * Checks the path arithmetic that moving objects rely on: a polyline spline, a chain of Bezier
 * segments and a thrown body's parabola. Expected values are worked out by hand, or by walking the
 * curve in small steps. The segment tests and the follower test share the chain that Chain builds,
 * and positions are compared through AssertNear, which forgives rounding.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.World;

namespace Brantox.Tests.World;

public sealed class PathTests : EngineTest
{
    [Fact]
    public void ASplineIsMeasuredByLengthInTheWorldWhateverItsPointsSpacing()
    {
        // The repeated point adds a piece of no length, so the total is 1 + 0 + 29 + 10 = 40 m.
        Vector3[] points = [new(0, 0, 0), new(0, 0, 1), new(0, 0, 1), new(0, 0, 30), new(10, 0, 30)];
        Spline spline = SceneObject
            .Create("Path")
            .AddComponent(new Spline { Path = new(points.Select(p => new SplinePoint(p))) });
        // The turn sends local Z to world X and local X to world -Z, so halfway, at local (0, 0,
        // 20), is world (120, 0, 0).
        spline.Transform.SetPositionAndRotation(new(100, 0, 0), Rotations.Euler(0, 90, 0));

        Assert.Equal(40f, spline.Length);
        AssertNear(new(120, 0, 0), spline.Evaluate(0.5).Position);
        // A share above 1 stops at the end; wrapped round to 0.7 it would give (128, 0, 0).
        AssertNear(new(130, 0, -10), spline.Evaluate(1.7).Position);
        AssertNear(new(0, 0, -1), spline.Evaluate(0).Right);
        Assert.Equal(0.5, spline.Project(new(120, 7, 3)), 4);
        // 10 m of 40 m is a share of 0.25, and going back too far stops at 0.
        Assert.Equal((0.75, 0.0), (spline.Travel(0.5, 10f), spline.Travel(0.5, -100f)));
    }

    [Fact]
    public void TheClosedFormLengthMatchesTheCurveAndAStraightSegmentIsItsChord()
    {
        VorbexBezierSpline chain = Chain();
        float walked = Enumerable
            .Range(0, 500)
            .Sum(i => Vector3.Distance(chain.GetPosition(1, i / 500f), chain.GetPosition(1, (i + 1) / 500f)));
        Assert.Equal(10f, chain.nodes[0].length);
        Assert.Equal(walked, chain.nodes[1].length, 0.01f);
    }

    [Theory]
    [InlineData(5f, true, 0, 0.5f)]
    [InlineData(100f, false, 1, 1f)]
    [InlineData(-1f, false, 0, 0f)]
    [InlineData(-0.001f, true, 1, 1f)]
    public void TravelWrapsOrStopsAtTheEnds(float metres, bool wrap, int segment, float share)
    {
        Assert.Equal(segment, Chain().GetSegmentAtDistance(metres, out float t, wrap));
        Assert.Equal(share, t, 0.001f);
    }

    [Fact]
    public void ALoopOfNoLengthIsNotCircledForEver()
    {
        VorbexBezierSpline dot = SceneObject
            .Create("Dot")
            .AddComponent(new VorbexBezierSpline { nodes = [new(), new()] });
        // With no length to take off or add, wrapping by repeated subtraction would never finish.
        Assert.Equal(0, dot.GetSegmentAtDistance(1f, out _, wrap: true));
        Assert.Equal(0, dot.GetSegmentAtDistance(-1f, out _, wrap: true));
    }

    [Fact]
    public void AFollowerKeepsAnEvenSpeedRoundABend()
    {
        Transform boat = SceneObject
            .Create("Boat")
            .AddComponent(new VorbexSplineFollower { spline = Chain(), speed = 6f })
            .Transform;
        // Sixteen steps of 6 × 0.25 = 1.5 m make 24 m, which is less than the chain, so the boat
        // never reaches the end. The range allows for chords being shorter than the bend.
        for (int i = 0; i < 16; i++)
        {
            Vector3 before = boat.Position;
            Host.RunFor(0.25f);
            Assert.InRange(Vector3.Distance(before, boat.Position), 1.2f, 1.8f);
        }
    }

    [Fact]
    public void ALaunchVelocityLandsOnItsTargetAndUnknownsAreSolvedOnlyFromKnowns()
    {
        Vector3 velocity = Parabola.FindLaunchVelocity(Vector3.Zero, new(30, 2, 40), 35f);
        // Sideways speed is constant, so X alone gives the time of flight.
        float seconds = 30f / velocity.X;
        AssertNear(new(30, 2, 40), velocity * seconds + Vectors.Up * (Parabola.gravity * seconds * seconds / 2f));

        var arc = new Parabola(0f) { speed = 10f };
        // The distance stays 0 while the angle is unknown. At 45 degrees it is v² sin 2a / g = 100
        // / g, and the height is v² sin² a / 2g = 25 / g.
        Assert.Equal(0f, arc.distance);
        arc.angle = MathF.PI / 4f;
        Assert.Equal(100f / Parabola.gravity, arc.distance, 0.001f);
        Assert.Equal(25f / Parabola.gravity, arc.maximumHeight, 0.001f);
    }

    /// <summary>
    /// A straight 10 m, then a bend from (0, 0, 10) to (14, 0, 16), whose chord alone is 15.2 m.
    /// </summary>
    private static VorbexBezierSpline Chain()
    {
        VorbexBezierSpline chain = SceneObject.Create("Chain").AddComponent(new VorbexBezierSpline { nodes = [new()] });
        chain.AddSegment(new(0, 0, 10), new(0, 0, 5));
        chain.AddSegment(new(14, 0, 16), new(0, 0, 16));
        return chain;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"{actual} is not {expected}");
}
