namespace Brantox.Engine;

/// <summary>A scene on its way in. A routine can wait for it.</summary>
public sealed class SceneLoad : Operation
{
    private const float BuiltProgress = 0.9f;

    private readonly Func<SceneObject[]> build;
    private SceneObject[]? roots;
    private bool done;

    internal SceneLoad(int index, Func<SceneObject[]> build) => (Index, this.build) = (index, build);

    public int Index { get; }

    /// <summary>While false, the scene is built but held back.</summary>
    public bool MayActivate { get; set; } = true;

    public float Progress { get; private set; }

    public override bool IsDone => done;

    internal bool IsBuilt => roots is not null;

    internal SceneObject[] Build()
    {
        Progress = BuiltProgress;
        return roots ??= build();
    }

    internal void Finish() => (done, Progress, roots) = (true, 1f, null);
}
