using System.Numerics;
using Brantox.Engine.Graphics;

namespace Brantox.Engine.Interface;

/// <summary>Something drawn on a canvas from a mesh of its own, which is rebuilt only when it is needed and out of date.</summary>
public abstract class Graphic : InterfaceComponent
{
    [NotCopied]
    private GraphicMesh? mesh;

    [NotCopied]
    private (Vector2 Size, Vector2 Pivot, float Scale)? meshBuiltFor;

    [NotCopied]
    private PaintedPass?[]? painted;

    private Color tintFrom = Color.White;
    private Color tintTo = Color.White;
    private float tintStart;
    private float tintSeconds;

    public Color Color
    {
        get;
        set => SetAndRebuild(ref field, value);
    } = Color.White;

    /// <summary>Multiplies the colour more and more towards the bottom of the mesh.</summary>
    public Color BottomTint { get; set; } = Color.White;

    /// <summary>Whether the pointer hits this graphic's rectangle.</summary>
    public bool RaycastTarget { get; set; } = true;

    public Canvas? Canvas => Canvas.Outermost(Transform);

    /// <summary>Null draws as white.</summary>
    public virtual Texture? MainTexture => null;

    public virtual Shading Shading => MainTexture == null ? Shading.Flat : Shading.Picture;

    /// <summary>What the colour is multiplied by as it is drawn.</summary>
    public Color Tint =>
        tintSeconds > 0f ? Color.Lerp(tintFrom, tintTo, (Clock.RealTime - tintStart) / tintSeconds) : tintTo;

    public GraphicMesh Mesh => MeshAtScale(Canvas?.ScaleFactor ?? 1f);

    /// <summary>Fades <see cref="Tint"/> over real time.</summary>
    public void CrossFadeColor(Color target, float seconds) =>
        (tintFrom, tintTo, tintStart, tintSeconds) = (Tint, target, Clock.RealTime, seconds);

    public void SetMeshDirty() => meshBuiltFor = null;

    internal virtual GraphicMesh MeshAtScale(float canvasScale)
    {
        mesh ??= new GraphicMesh();
        var wanted = (RectTransform.Size, RectTransform.Pivot, canvasScale);
        if (meshBuiltFor != wanted)
        {
            meshBuiltFor = wanted;
            mesh.Clear();
            PopulateMesh(mesh);
        }
        return mesh;
    }

    /// <summary>What the painter wrote for one of its passes over this graphic, to be copied while it still holds.</summary>
    internal PaintedPass PaintedFor(GraphicPainter.Slot slot)
    {
        painted ??= new PaintedPass?[Enum.GetValues<GraphicPainter.Slot>().Length];
        return painted[(int)slot] ??= new PaintedPass();
    }

    /// <summary>Fills an empty mesh.</summary>
    protected abstract void PopulateMesh(GraphicMesh mesh);

    /// <summary>Stores a setting that the mesh depends on, and tells whether it changed.</summary>
    protected bool SetAndRebuild<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return false;
        setting = value;
        SetMeshDirty();
        return true;
    }
}
