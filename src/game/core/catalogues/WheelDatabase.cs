using Brantox.Engine;

namespace Brantox.Core;

/// <summary>Wheels with the sizes they suit. The garage fits wheels from <see cref="PartDatabase"/> instead.</summary>
public sealed class WheelDatabase
{
    public required WheelData[] data;

    public static WheelDatabase instance => Assets.LoadData<WheelDatabase>("Data/WheelDatabase");

    public WheelData GetData(int index) => data[index];

    public SceneObject? GetFBX(int index) => Assets.Load<SceneObject>("Wheels/WheelPrefabs/" + data[index].prefabName);
}
