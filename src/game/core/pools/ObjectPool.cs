using Brantox.Engine;

namespace Brantox.Core;

/// <summary>Keeps idle copies of several templates for reuse. A copy is known by its name, which is its template's.</summary>
public sealed class ObjectPool : Component
{
    public SceneObject[] objects = [];

    private Dictionary<string, int> indexLookup = [];
    private Stack<SceneObject>[] pool = [];
    private int[] checkoutCount = [];

    /// <summary>Sets the templates. With <paramref name="prewarm"/>, one copy of each is made at once.</summary>
    public void Init(SceneObject[] objectArray, bool prewarm)
    {
        objects = objectArray;
        pool = [.. objects.Select(_ => new Stack<SceneObject>())];
        indexLookup = objects.Index().ToDictionary(entry => entry.Item.Name, entry => entry.Index);
        checkoutCount = new int[objects.Length];

        for (int i = 0; prewarm && i < objects.Length; i++)
            ReleaseObject(GetObject(i));
    }

    public void Init(SceneObject[][] objectArrays, bool prewarm) =>
        Init([.. objectArrays.SelectMany(array => array)], prewarm);

    public bool HasCheckouts() => Array.Exists(checkoutCount, count => count != 0);

    /// <summary>A copy at the scene's root that has woken and is switched off; the caller switches it on.</summary>
    public SceneObject GetObject(int index)
    {
        checkoutCount[index]++;
        if (!pool[index].TryPop(out SceneObject? idle))
            return NewCopy(objects[index]);

        idle.Transform.SetParent(null, keepWorldPose: false);
        return idle;
    }

    public SceneObject? GetObject(string objectName) =>
        indexLookup.TryGetValue(objectName, out int index) ? GetObject(index) : null;

    public int GetObjectIndex(string objectName) => indexLookup.GetValueOrDefault(objectName, -1);

    public SceneObject GetTemplate(int index) => objects[index];

    public SceneObject? GetTemplate(string objectName) => objects.ElementAtOrDefault(GetObjectIndex(objectName));

    public void ReleaseObject(SceneObject obj)
    {
        int index = indexLookup[obj.Name];
        obj.SetActive(false);
        obj.Transform.SetParent(Transform, keepWorldPose: false);
        pool[index].Push(obj);
        checkoutCount[index]--;
    }

    /// <summary>Describes how many copies of each template exist, for debugging.</summary>
    public string LogCounts(string label) =>
        $"{label}: {string.Join(", ", pool.Select((idle, i) => $"{objects[i].Name} {idle.Count + checkoutCount[i]}"))}";

    protected override void Wake()
    {
        if (pool.Length == 0)
            Init(objects, prewarm: false);
    }

    private static SceneObject NewCopy(SceneObject template)
    {
        SceneObject copy = Template.Instantiate(template);
        copy.Name = template.Name;
        copy.SetActive(true);
        copy.SetActive(false);
        return copy;
    }
}
