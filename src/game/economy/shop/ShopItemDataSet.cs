using System.Text.Json.Serialization;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.UI;

namespace Brantox.Economy;

/// <summary>The shop's catalogue.</summary>
public sealed class ShopItemDataSet
{
    public required ShopItemData[] data;

    public static ShopItemDataSet instance => Assets.LoadData<ShopItemDataSet>("Data/ShopItemDataSet");

    public ShopItemData[] availableItems => Array.FindAll(data, row => row.enabled);

    /// <summary>The row with that identifier; of two, the later.</summary>
    public ShopItemData? GetItem(string productId) => Array.FindLast(data, row => row.ID == productId);

    /// <summary>One thing that the shop offers.</summary>
    public sealed class ShopItemData : IShared
    {
        public enum ConsumableType
        {
            NONE,
            COINS,
            GEMS,
            GOLD_LOOTBOX,
            PLATINUM_LOOTBOX,
            PACK,
            VEHICLE,
        }

        public enum PaymentType
        {
            NONE,
            AD,
        }

        /// <summary>Words joined by dots, of which the second names the row's group.</summary>
        public required string ID;

        /// <summary>Granted every time, rather than once.</summary>
        public bool consumable;
        public ConsumableType type;
        public PaymentType paymentType;
        public bool enabled = true;
        public string iconPath = "";

        /// <summary>The icon is a distance field.</summary>
        public bool sdf;

        /// <summary>Names a template to show when there is no icon.</summary>
        public string iconPrefabPath = "";
        public int value_;
        public ColorBlock colors = ColorBlock.Default;

        [JsonIgnore]
        public Sprite? icon => Assets.Load<Sprite>(iconPath);

        [JsonIgnore]
        public SceneObject? iconPrefab => Assets.Load<SceneObject>(iconPrefabPath);

        /// <summary>How many coins, gems, boxes or leases it grants, which remote tuning can change.</summary>
        public int value
        {
            get => CloudSettings.GetInt("iap-caost--" + ID, value_);
            set => value_ = value;
        }

        public string GroupWord => ID.Split('.')[1];

        public string GetTitle() => Translation.Get(ID);

        public string GetDescription() => Translation.Get(ID + ".desc");
    }
}
