using Brantox.Core;

namespace Brantox.Garage;

/// <summary>Poses a part for its picture.</summary>
public sealed class PartPreviewObject : ItemPreviewObject
{
    public override void Skin(int index) =>
        Wear(PartDatabase.instance.GetPrefab(index), PartDatabase.instance.GetData(index).partType);
}
