/*
 * Pins down the conventions of the maths helpers: the sense and order of Euler angles, what
 * degenerate directions give, and how a curve runs between and beyond its keys.
 */
using System.Numerics;
using Brantox.Engine;
using CsCheck;

namespace Brantox.Tests.Mathematics;

public sealed class MathsTests
{
    [Fact]
    public void YawTurnsRightPitchTurnsDownAndRollComesFirst()
    {
        Near(Vectors.Right, Rotations.Euler(0f, 90f, 0f) * Vectors.Forward);
        Near(Vectors.Down, Rotations.Euler(90f, 0f, 0f) * Vectors.Forward);
        // Roll takes right to up, pitch takes up to forward, and yaw takes forward to right again;
        // any other order would end elsewhere.
        Near(Vectors.Right, Rotations.Euler(90f, 90f, 90f) * Vectors.Right);
    }

    [Fact]
    public void EulerAnglesReadBackAsTheSameRotation() =>
        Gen.Select(Gen.Int[-360, 360], Gen.Int[-360, 360], Gen.Int[-360, 360])
            .Sample(
                (x, y, z) =>
                {
                    Vector3 read = Rotations.Euler(x, y, z).ToEuler();
                    Assert.Equal(read, Vector3.Clamp(read, Vector3.Zero, new Vector3(360f)));
                    // Different triples can describe one rotation, so the rotations are compared
                    // and not the numbers.
                    Assert.InRange(Rotations.Angle(Rotations.Euler(x, y, z), Rotations.Euler(read)), 0f, 0.1f);
                }
            );

    [Fact]
    public void DegenerateDirectionsGiveNoNaN()
    {
        Near(Vectors.Up, Rotations.Look(Vectors.Up) * Vectors.Forward);
        Near(Vectors.Back, Rotations.FromTo(Vectors.Forward, Vectors.Back) * Vectors.Forward);
        Assert.Equal(Quaternion.Identity, Rotations.Look(Vector3.Zero));
    }

    /// <summary>
    /// Halfway, the curve has climbed 1 of the 2 between its keys, plus an eighth of the starting
    /// slope of 2, which makes 1.25.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.5f, 1.25f)]
    [InlineData(9f, 2f)]
    public void ACurveFollowsItsSlopesAndHoldsItsEnds(float time, float value) =>
        Assert.Equal(value, new Curve(new CurveKey(0f, 0f, 0f, 2f), new CurveKey(1f, 2f)).Evaluate(time), 1e-5f);

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{actual}");
}
