using System.Numerics;

namespace Brantox.Engine.Graphics;

/// <summary>Holds a mesh and draws it at its object's pose. Disabled, it still holds the mesh for others to read.</summary>
public sealed class MeshRenderer : Renderer
{
    [NotCopied]
    private Mesh? ownMesh;

    [NotCopied]
    private List<IndexRun>? hidden;

    /// <summary>Shared with every copy of the template: use <see cref="OwnMesh"/> to change it here alone.</summary>
    public Mesh? Mesh { get; set; }

    public override Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Transform.LocalToWorld);

    /// <summary>Swaps the mesh for a copy that only this renderer shows, the first time, and returns that copy.</summary>
    public Mesh OwnMesh()
    {
        if (ownMesh is null || Mesh != ownMesh)
            Mesh = ownMesh = Mesh?.Copy() ?? new Mesh();
        return ownMesh;
    }

    /// <summary>Gives this instance its own vertex colours, leaving the shared mesh as it is.</summary>
    public void SetColors(Color32[] colors) => OwnMesh().Colors = colors;

    /// <summary>Leaves these triangles of the mesh undrawn here, in pictures and shadows, until <see cref="ShowAll"/>.</summary>
    public void Hide(IndexRun run)
    {
        hidden ??= [];
        if (hidden.Contains(run))
            return;
        int at = 0;
        while (at < hidden.Count && (hidden[at].SubMesh, hidden[at].First).CompareTo((run.SubMesh, run.First)) <= 0)
            at++;
        hidden.Insert(at, run);
    }

    public void ShowAll() => hidden?.Clear();

    internal override (Mesh? Mesh, Matrix4x4 ToWorld) Geometry() => (Mesh, Transform.LocalToWorld);

    public override IReadOnlyList<IndexRun>? Hidden => hidden is { Count: > 0 } ? hidden : null;

    protected override void OnDestroy() => ownMesh?.Release();
}
