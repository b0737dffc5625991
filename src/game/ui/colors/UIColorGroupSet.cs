using Brantox.Engine;

namespace Brantox.UI;

/// <summary>Several colour groups, recoloured by index.</summary>
public sealed class UIColorGroupSet : Component
{
    public UIColorGroup.ColorGroup[] colorGroups = [];

    public void SetColor(Color color, int index) => colorGroups[index].SetColor(color);

    /// <summary>Groups beyond the last colour stay as they are.</summary>
    public void SetColors(params Color[] colors)
    {
        foreach ((UIColorGroup.ColorGroup group, Color color) in colorGroups.Zip(colors))
            group.SetColor(color);
    }

    protected override void Update()
    {
        foreach (UIColorGroup.ColorGroup group in colorGroups)
            group.SyncColor();
    }
}
