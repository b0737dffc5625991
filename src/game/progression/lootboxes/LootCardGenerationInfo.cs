using Brantox.Core;

namespace Brantox.Progression;

/// <summary>One rule of a loot box: the kind of card it may give, and how rare that card is likely to be.</summary>
public sealed class LootCardGenerationInfo(LootBoxCardType cardType, float spawnChance, float[] weights) : ISaveRecord
{
    public LootBoxCardType cardType = cardType;

    /// <summary>The probability that the rule gives a card at all.</summary>
    public float spawnChance = spawnChance;

    /// <summary>Relative weights by <see cref="RarityLevel"/>; rarities past its end never come.</summary>
    public float[] weightedQualitySpawnChance = [.. weights];

    public LootCardGenerationInfo()
        : this(LootBoxCardType.Cosmetic, 0f, []) { }

    public void Save(BinaryWriter writer)
    {
        writer.Write((int)cardType);
        writer.Write(spawnChance);
        writer.Write(weightedQualitySpawnChance.Length);
        foreach (float weight in weightedQualitySpawnChance)
            writer.Write(weight);
    }

    public static LootCardGenerationInfo Load_v_0_X(BinaryReader reader, ushort major, ushort minor) =>
        new((LootBoxCardType)reader.ReadInt32(), reader.ReadSingle(), ReadWeights(reader));

    private static float[] ReadWeights(BinaryReader reader)
    {
        int count = reader.ReadInt32();
        if (count < 0)
            throw new InvalidDataException($"A card rule cannot have {count} weights.");

        // Grown as the data arrives: a damaged count then runs out of file rather than out of memory.
        List<float> weights = [];
        while (weights.Count < count)
            weights.Add(reader.ReadSingle());
        return [.. weights];
    }
}
