using Brantox.Core;
using Brantox.Engine.Interface;
using Brantox.UI;

namespace Brantox.Progression;

/// <summary>One reward drawn from a loot box.</summary>
public abstract class LootBoxCard(RarityLevel rarity)
{
    /// <summary>Coins by rarity.</summary>
    public static readonly int[] commonCurrencyAmounts = [500, 1000, 5000, 10000];

    /// <summary>Gems by rarity.</summary>
    public static readonly int[] premiumCurrencyAmounts = [25, 40, 60, 100];

    public RarityLevel rarityLevel = rarity;
    public string title = "";
    public string description = "";
    public Sprite? sprite;

    /// <summary>Picks the frame's colour; above 0 the card glints.</summary>
    public int qualityTier;
    public int cardsCollected;
    public int cardTarget;
    public bool progressBarEnabled;

    /// <summary>What the card's face says at its top, in the player's language.</summary>
    public virtual string ShownTitle => title;

    /// <summary>What the card's face says at its foot, in the player's language.</summary>
    public virtual string ShownDescription => description;

    /// <summary>Decides what exactly it gives; false when there is nothing of its kind left to give.</summary>
    public abstract bool GenerateLoot();

    /// <summary>Applies the reward to the profile.</summary>
    public abstract void UnlockLoot();

    /// <summary>Puts the reward to use.</summary>
    public virtual void EquipLoot() { }

    /// <summary>Makes its picture.</summary>
    public virtual void Setup() { }

    // The title and the description stay in English, as analytics know them.
    protected static string Shown(string key) => Translation.Get(key).ToUpper(Translation.CultureInfo);

    protected static T? DrawFrom<T>(IEnumerable<T> candidates)
        where T : class => candidates.ToArray() is { Length: > 0 } some ? some.RandomElement() : null;
}
