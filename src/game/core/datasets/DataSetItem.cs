using Brantox.Engine;

namespace Brantox.Core;

/// <summary>A row of an <see cref="InstancedDataSet{T}"/>.</summary>
public class DataSetItem(string ID) : IShared
{
    public string ID = ID;
    public bool active = true;
    public string label = "";

    /// <summary>Its position in its set, stamped when the set is enabled.</summary>
    public int index;
}
