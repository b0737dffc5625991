using Brantox.Engine.Graphics;
using Brantox.Engine.Interface;

namespace Brantox.UI;

/// <summary>A graphic that needs no picture, and may be given one to fill it.</summary>
public abstract class ProceduralShape : Graphic
{
    public Texture? texture { get; set; }

    public float borderSize
    {
        get;
        set => SetAndRebuild(ref field, value);
    } = 0.5f;

    public override Texture? MainTexture => texture;
}
