using System.Numerics;
using Brantox.Engine;

namespace Brantox.Core;

/// <summary>A row that names a template with a <typeparamref name="T"/> on it, in a folder of the assets.</summary>
public abstract class GameItemLoadable<T>(string ID, string fileName) : DataSetItem(ID)
    where T : Component
{
    public string fileName = fileName;

    public abstract string folderName { get; }

    public T LoadObject() => Assets.Require<T>(folderName + "/" + fileName);

    public T InstantiateObject(Transform parent) => Template.Instantiate(LoadObject(), parent);

    public T InstantiateObject(Vector3 position, Quaternion rotation) =>
        Template.Instantiate(LoadObject(), position, rotation);
}
