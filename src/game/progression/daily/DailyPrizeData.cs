using System.Text.Json.Serialization;
using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.Progression;

/// <summary>One prize that a day's row can hold.</summary>
public sealed partial class DailyPrizeData : IShared
{
    public enum Type
    {
        UNIQUE,
        COINS,
        GEMS,
        LOOT_BOX,
    }

    /// <summary>Its place in the row, from 1.</summary>
    public required int tier;

    /// <summary>A text or a translation key, with the amount as its argument.</summary>
    public required string message;
    public required string imagePath;

    /// <summary>Coins or gems; for a loot box, 1 is bronze, 2 silver and 3 gold.</summary>
    public int amount;
    public Type type;

    [JsonIgnore]
    public Sprite? image => Assets.Load<Sprite>(imagePath);
}
