using System.Text.Json.Serialization;

namespace Brantox.Core;

/// <summary>A table of rows that are found by position or by ID.</summary>
public class InstancedDataSet<T> : IJsonOnDeserialized
    where T : DataSetItem
{
    public const string DATASET_FOLDER_NAME = "Datasets/";

    public T[] data = [];

    private readonly Dictionary<string, int> indexLookup = [];

    [JsonIgnore]
    public T[] values
    {
        get => data;
        set => data = value;
    }

    public int Length => data.Length;

    public T? this[int index] => GetData(index);

    /// <summary>Indexes the rows, once. Loading a set from JSON does this; one built in code has to call it.</summary>
    public void Enable()
    {
        if (data.Length == 0 || indexLookup.Count > 0)
            return;

        foreach ((int index, T row) in data.Index())
            indexLookup[row.ID] = row.index = index;
        OnLoaded();
    }

    public T? GetData(int index) => data.ElementAtOrDefault(index);

    public T? GetData(string ID) => GetData(GetIndex(ID));

    public T[] GetAllData() => data;

    /// <summary>The position of the last row with that ID, or -1.</summary>
    public int GetIndex(string ID) => indexLookup.GetValueOrDefault(ID, -1);

    public string GetID(int index) => data[index].ID;

    public string[] GetIDs(bool activeOnly) => [.. GetIndices(activeOnly).Select(GetID)];

    public int[] GetIndices(bool activeOnly) => [.. indexLookup.Values.Where(i => !activeOnly || data[i].active)];

    public T[] GetValues(bool activeOnly) => Array.FindAll(data, row => !activeOnly || row.active);

    void IJsonOnDeserialized.OnDeserialized() => Enable();

    protected virtual void OnLoaded() { }
}
