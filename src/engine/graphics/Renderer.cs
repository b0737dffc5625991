using System.Numerics;

namespace Brantox.Engine.Graphics;

/// <summary>Something that cameras draw while it is enabled.</summary>
public abstract class Renderer : Component
{
    private static readonly List<Renderer> EnabledRenderers = [];

    [NotCopied]
    private int slot;

    /// <summary>One for each sub-mesh. They are shared: give the renderer a copy to change it alone.</summary>
    public Material[] Materials { get; set; } = [Material.Default];

    public Material Material
    {
        get => Materials[0];
        set
        {
            if (Materials.Length != 1 || Materials[0] != value)
                Materials = [value, .. Materials.Skip(1)];
        }
    }

    public bool CastShadows { get; set; } = true;
    public bool ReceiveShadows { get; set; } = true;

    /// <summary>A box in world space around what is drawn.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>False when it is switched off, or out of view of all the cameras there are. It needs no window.</summary>
    public bool IsVisible => IsRunning && IsInView;

    /// <summary>Whether any camera there is has its bounds in view, were it switched on.</summary>
    public bool IsInView => Camera.AnySees(this);

    internal static List<Renderer> All => EnabledRenderers;

    /// <summary>The mesh to draw and its matrix to the world. Asked only once the bounds have been found in view.</summary>
    internal virtual (Mesh? Mesh, Matrix4x4 ToWorld) Geometry() => (null, Matrix4x4.Identity);

    /// <summary>Runs of the mesh's indices left undrawn, ordered by sub-mesh and then by where they start; or null.</summary>
    public virtual IReadOnlyList<IndexRun>? Hidden => null;

    protected override void OnEnable()
    {
        slot = EnabledRenderers.Count;
        EnabledRenderers.Add(this);
    }

    protected override void OnDisable()
    {
        Renderer last = EnabledRenderers[^1];
        EnabledRenderers[slot] = last;
        last.slot = slot;
        EnabledRenderers.RemoveAt(EnabledRenderers.Count - 1);
    }
}
