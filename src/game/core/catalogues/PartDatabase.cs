using System.Text.Json.Serialization;
using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.Core;

/// <summary>The part catalogue. Save files and replays refer to its rows by position, so rows are only appended.</summary>
public sealed class PartDatabase : IJsonOnDeserialized
{
    private static readonly string[] FoldersByType =
    [
        "Vehicles/Wheels/",
        "Vehicles/Attachables/Antenna/",
        "Vehicles/Attachables/NumberPlates/",
        "Vehicles/Attachables/ExhaustTrails/",
    ];

    public required Color[] partTierColors;
    public required Color[] partTierBGColors;
    public required Color[] lootBoxCardColors;
    public required PartData[] data;

    public static PartDatabase instance => Assets.LoadData<PartDatabase>("Data/PartDatabase");

    /// <summary>The rows of each part type, in catalogue order.</summary>
    [JsonIgnore]
    public PartData[][] parts { get; private set; } = [];

    public int partTypeCount => parts.Length;

    /// <summary>How many upgrade levels there are; the top one is this less one.</summary>
    public static int MaxUpgradeLevel => instance.partTierColors.Length;

    public static string FolderOf(PartType type) => FoldersByType[(int)type];

    public PartData GetData(int index) => data[index];

    public PartData? GetData(string id) => Array.Find(data, row => row.id == id);

    public int GetIndex(string id) => GetData(id)?.index ?? -1;

    /// <summary>The part's template, or none for a row whose type is none of the four that have a folder.</summary>
    public SceneObject? GetPrefab(int index)
    {
        int type = (int)data[index].partType;
        return type >= 0 && type < FoldersByType.Length
            ? Assets.Require<SceneObject>(FoldersByType[type] + data[index].prefabName)
            : null;
    }

    public Sprite? GetHardIcon(int index) => Assets.Load<Sprite>("Vehicles/Preview Icons/" + data[index].hardIcon);

    public int[] GetAllPartIndicesOfType(PartType type) => [.. parts[(int)type].Select(row => row.index)];

    public int[] GetAllUnlockedPartsOfType(PartType type) => Available(parts[(int)type]);

    public int[] GetAllUnlockedParts() => Available(data);

    void IJsonOnDeserialized.OnDeserialized()
    {
        foreach ((int index, PartData row) in data.Index())
            row.index = index;
        parts = [.. Enum.GetValues<PartType>().Select(type => Array.FindAll(data, row => row.partType == type))];
    }

    private static int[] Available(PartData[] rows) =>
        [.. rows.Select(row => row.index).Where(index => GameData.GetPart(index).available)];
}
