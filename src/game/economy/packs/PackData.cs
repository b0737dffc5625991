using Brantox.Engine;
using Brantox.UI;

namespace Brantox.Economy;

/// <summary>One fixed pack. Its items are catalogue indices, with -1 for none.</summary>
public sealed class PackData : IShared
{
    public required string name;

    /// <summary>Also the translation key of its title and the name of its picture.</summary>
    public required string productId;
    public string description = "";
    public int id;
    public int vehicleId = -1;
    public int wheelId = -1;
    public int antennaId = -1;
    public int trailId = -1;
    public int plateId = -1;
    public int costumeId = -1;
    public int coins;
    public int gems;
    public bool coinDoubler;
    public bool removeAds;

    /// <summary>Minutes that a lease lasts; below 0 for a pack that cannot be leased.</summary>
    public int duration;

    /// <summary>The parts that it does hold.</summary>
    public IEnumerable<int> PartIndices => new[] { wheelId, antennaId, plateId, trailId }.Where(index => index >= 0);

    /// <summary>How long it lasts, in upper case, from the texts under a key: ".desc", ".long.desc" or ".short.desc".</summary>
    public string DescribeDuration(string key)
    {
        var lease = TimeSpan.FromMinutes(duration);
        string text =
            duration < 0 ? Translation.Get(key + ".desc")
            : lease.TotalDays >= 1 ? Translation.Format(key + ".long.desc", lease.TotalDays)
            : Translation.Format(key + ".short.desc", lease.TotalHours);
        return text.ToUpper(Translation.CultureInfo);
    }
}
