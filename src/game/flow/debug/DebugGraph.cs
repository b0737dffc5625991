using Brantox.Engine;

namespace Brantox.Flow;

/// <summary>The place to send samples for plotting. It draws nothing in this game.</summary>
public sealed class DebugGraph : Component
{
    private static DebugGraph? instance;

    public static DebugGraph GetInstance() =>
        instance.OrNull() ?? SceneObject.Create("DebugGraph").AddComponent<DebugGraph>();

    public void AddData(float sample, int dataSet) { }

    protected override void Wake() => instance = this;
}
