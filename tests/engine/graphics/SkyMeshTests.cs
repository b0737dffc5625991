/*
 * Checks the cache of painted skies: a look shown again returns the same meshes, and the look
 * unused for longest is dropped with its device copies disposed.
 */
using Brantox.Engine;
using Brantox.Engine.Graphics;

namespace Brantox.Tests.Graphics;

public sealed class SkyMeshTests : EngineTest
{
    private readonly SkyMesh sky = new();

    [Fact]
    public void ALookShownAgainIsNotPaintedAgainAndTheLeastRecentLetsItsMeshesGo()
    {
        Mesh[] first = Paint(0);
        var copy = new DeviceCopy();
        first[0].DeviceCopy = copy;
        Paint(1);

        Assert.Equal(first, Paint(0), ReferenceEqualityComparer.Instance);
        // With looks 0 and 1 this makes one more than is kept. Look 0 was shown again after look
        // 1, so it must stay.
        for (int look = 2; look <= SkyMesh.KeptLooks; look++)
            Paint(look);
        Assert.False(copy.Freed);
        Assert.Equal(first, Paint(0), ReferenceEqualityComparer.Instance);

        // As many new looks as are kept, none shown before, push look 0 out.
        for (int look = 1; look <= SkyMesh.KeptLooks; look++)
            Paint(SkyMesh.KeptLooks + 1 + look);

        Assert.True(copy.Freed);
        Assert.NotSame(first[0], Paint(0)[0]);
    }

    private Mesh[] Paint(int look) =>
        [.. sky.For(new Atmosphere { FogColor = new Color(look / 20f, 0.5f, 0.5f) }, null).Select(draw => draw.Mesh!)];

    private sealed class DeviceCopy : IDisposable
    {
        public bool Freed { get; private set; }

        public void Dispose() => Freed = true;
    }
}
