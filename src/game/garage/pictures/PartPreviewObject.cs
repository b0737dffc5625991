/*
 * Dresses the model in the part's own type, and leaves it undressed when the index has no prefab.
 */
using Brantox.Core;

namespace Brantox.Garage;

/// <summary>Poses a part for its picture.</summary>
public sealed class PartPreviewObject : ItemPreviewObject
{
    public override void Skin(int index)
    {
        if (PartDatabase.instance.GetPrefab(index) is { } model)
            Wear(model, PartDatabase.instance.GetData(index).partType);
    }
}
