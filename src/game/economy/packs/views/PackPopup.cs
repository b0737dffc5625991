using Brantox.Core;
using Brantox.Engine;

namespace Brantox.Economy;

/// <summary>The pack offer's row of items, with a row of plus signs laid over the gaps between them.</summary>
public sealed class PackPopup : Component
{
    private static PackData? pack;

    public required SceneObject itemTemplate;

    /// <summary>Hidden, and the first child of its row.</summary>
    public required SceneObject plusTemplate;

    private PackPlates Plates => field ??= new PackPlates(itemTemplate);

    public static void SetPack(PackData data) => pack = data;

    public void Refresh() => ShowPluses(pack is null ? 0 : Plates.Show(pack) - 1);

    public void Reset()
    {
        Plates.Hide();
        ShowPluses(0);
    }

    protected override void OnEnable() => Refresh();

    private void ShowPluses(int count)
    {
        Transform row = plusTemplate.Transform.Parent!;
        while (row.ChildCount <= count)
            Template.Instantiate(plusTemplate, row);
        foreach ((int i, Transform plus) in row.GetChildren(includeInactive: true).Index())
            plus.Owner.SetActive(i > 0 && i <= count);
    }
}
