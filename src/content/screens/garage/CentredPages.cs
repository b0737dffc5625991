using Brantox.Engine.Interface;

namespace Brantox.Content.Screens;

/// <summary>Pads both ends of a row of pages, so that the first and the last can rest in the middle of the view.</summary>
public sealed class CentredPages : InterfaceComponent
{
    public float pageWidth;
    public required LayoutGroup row;

    protected override void OnEnable() => OnResized();

    protected override void OnResized() => row.Padding = new Insets((RectTransform.Size.X - pageWidth) / 2f, 0f);
}
