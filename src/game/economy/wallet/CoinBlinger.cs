using System.Numerics;
using Brantox.Engine;

namespace Brantox.Economy;

/// <summary>Flying coins.</summary>
public sealed class CoinBlinger : Component
{
    public static CoinBlinger instance = null!;

    public void Clear() { }

    public void SpawnBling(Vector3 startPos, int amount) { }

    protected override void Wake() => instance = this;
}
