using Brantox.Core;
using Brantox.Services;

namespace Brantox.Progression;

/// <summary>A reward waiting to be opened. It holds rules, not cards: those are drawn when it is opened.</summary>
public sealed partial class LootBox : ISaveRecord
{
    /// <summary>The number of cards in a box of each tier, as shown to the player.</summary>
    public static readonly string[] tierContents = ["1", "2", "2", "3"];

    /// <summary>The translation keys of each tier's name. A saved box keeps its English title, which is no name to show.</summary>
    public static readonly string[] tierTitleKeys =
    [
        "toolbox.bronze",
        "toolbox.silver",
        "toolbox.gold",
        "toolbox.platinum",
    ];

    public string title = "";
    public Tier tier;
    public readonly List<LootCardGenerationInfo> lootCardGenerationInfos = [];

    /// <summary>False for the box that stands for an empty incubator slot.</summary>
    public bool isActive;
    public bool isNew;

    /// <summary>When it was made, by the server's clock.</summary>
    public DateTime generationTime;

    /// <summary>Seconds from then until it is ready.</summary>
    public int incubationTime;

    /// <summary>Makes an empty, inactive box.</summary>
    public LootBox() { }

    public LootBox(string title, IEnumerable<LootCardGenerationInfo> rules, int incubationTime, Tier tier)
    {
        this.title = title;
        this.tier = tier;
        this.incubationTime = incubationTime;
        lootCardGenerationInfos.AddRange(rules);
        isActive = true;
        isNew = true;
        generationTime = TimeChecker.ServerUtcNow;
    }

    public enum Tier
    {
        Bronze,
        Silver,
        Gold,
        Platinum,
    }

    public void Save(BinaryWriter writer)
    {
        writer.Write(isActive);
        writer.Write(title);
        writer.Write((int)tier);
        writer.Write(isNew);
        writer.WriteTable(lootCardGenerationInfos);
        writer.Write(generationTime.ToBinary());
        writer.Write(incubationTime);
    }

    public static LootBox Load_v_0_X(BinaryReader reader, ushort major, ushort minor)
    {
        var box = new LootBox
        {
            isActive = reader.ReadBoolean(),
            title = reader.ReadString(),
            // A tier past the last has no picture, colour or upgrade, so such a box is damage.
            tier = (Tier)reader.ReadIndex(tierContents.Length),
            isNew = reader.ReadBoolean(),
        };
        for (int left = reader.ReadInt32(); left > 0; left--)
            box.lootCardGenerationInfos.Add(LootCardGenerationInfo.Load_v_0_X(reader, major, minor));
        box.generationTime = reader.ReadBinaryMoment();
        box.incubationTime = reader.ReadInt32();
        return box;
    }
}
