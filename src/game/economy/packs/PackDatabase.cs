using Brantox.Engine;

namespace Brantox.Economy;

/// <summary>The fixed packs. Save files refer to them by position, so rows are only ever appended.</summary>
public sealed class PackDatabase
{
    public required PackData[] data;

    public static PackDatabase instance => Assets.LoadData<PackDatabase>("Data/PackDatabase");

    public PackData GetData(int index) => data[index];

    public PackData? GetData(string productId) => data.ElementAtOrDefault(GetIndex(productId));

    public int GetIndex(string productId) => Array.FindIndex(data, row => row.productId == productId);
}
