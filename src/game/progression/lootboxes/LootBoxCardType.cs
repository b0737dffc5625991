namespace Brantox.Progression;

/// <summary>The kind of card that a rule of a loot box makes. The numbers are stored in the save file.</summary>
public enum LootBoxCardType
{
    Cosmetic,
    Car,
    AnyCurrencySilver,
    AnyCurrencyGold,
    NormalCurrency,
    PremiumCurrency,
    Paint,
    Wheel,
    Costume,
}
