/*
 * Checks the distance field made from a coverage bitmap against an antialiased disc, whose true
 * distance to the rim can be computed at any point.
 */
using Brantox.Engine.Interface;

namespace Brantox.Tests.Interface;

public sealed class DistanceFieldTests
{
    [Fact]
    public void TheFieldOfADiscIsTheDistanceToItsRim()
    {
        const int Side = 96;
        const float Spread = 6f;
        const float HalfAPixel = 0.25f;
        var coverage = Enumerable
            .Range(0, Side * Side)
            .Select(i => (byte)(Math.Clamp(Depth(i % Side + 0.5f, i / Side + 0.5f) + 0.5f, 0f, 1f) * 255f))
            .ToArray();

        var field = DistanceField.FromCoverage(coverage, Side, Side, reduction: 2, Spread);

        for (var i = 0; i < field.Length; i++)
        {
            // A field texel spans two source pixels, so texel x is centred on source coordinate 2x
            // + 1, and halving turns the depth from pixels into texels.
            var texels = Depth(i % (Side / 2) * 2 + 1, i / (Side / 2) * 2 + 1) / 2f;
            Assert.Equal(Math.Clamp(texels, -Spread, Spread), (field[i] / 255f - 0.5f) * 2f * Spread, HalfAPixel);
        }

        static float Depth(float x, float y) => 30.3f - float.Hypot(x - 48f, y - 47.6f);
    }
}
