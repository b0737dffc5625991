using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.Economy;

/// <summary>A row of a list of packs: a name and a button.</summary>
public sealed class PackOverviewItem : Component
{
    public List<SceneObject> abilityIcons = [];

    public void Show(IReadOnlyList<string> itemIds, string name, Action onPress)
    {
        Require<Text>("Root/Label").Value = name;
        abilityIcons.ForEach(icon => icon.SetActive(false));
        Require<SceneObject>("Root").GetComponentInChildren<Button>(includeInactive: true)!.Clicked = onPress;
    }
}
