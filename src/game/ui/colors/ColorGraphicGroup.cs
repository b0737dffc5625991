using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.UI;

/// <summary>Gives one colour to a list of graphics that may grow and shrink.</summary>
public sealed class ColorGraphicGroup : Component
{
    public Color color = Color.White;
    public List<Graphic> elements = [];

    /// <summary>Looks each frame for graphics that joined the list.</summary>
    public bool onUpdate;

    private int lastCount;

    public void Set(Color color, bool force = false)
    {
        if (!force && UIColorGroup.Alike(color, this.color) && elements.Count == lastCount)
            return;
        elements.RemoveAll(static element => !element.Exists());
        (this.color, lastCount) = (color, elements.Count);
        foreach (Graphic element in elements)
            element.Color = color;
    }

    public void AddGraphic(Graphic graphic)
    {
        elements.Add(graphic);
        Set(color, force: true);
    }

    protected override void OnEnable() => Set(color, force: true);

    protected override void Update()
    {
        if (onUpdate)
            Set(color);
    }
}
