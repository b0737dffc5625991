using Brantox.Engine.Graphics;

namespace Brantox.Tests.World;

/// <summary>A graphics device that only notes which meshes it was told to park, and which it made whole again.</summary>
public sealed class ParkingDevice : IGraphicsMemory
{
    public HashSet<Mesh> Parked { get; } = [];

    public int MadeWholeAgain { get; private set; }

    /// <summary>Parked meshes that were said to be drawn soon.</summary>
    public HashSet<Mesh> Expected { get; } = [];

    public void Prepare(Mesh mesh)
    {
        if (Parked.Remove(mesh))
            MadeWholeAgain++;
    }

    public void Park(Mesh mesh) => Parked.Add(mesh);

    public void Expect(Mesh mesh)
    {
        if (Parked.Contains(mesh))
            Expected.Add(mesh);
    }
}
