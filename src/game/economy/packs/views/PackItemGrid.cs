/*
 * Finds a fixed pack by packId, has PackPlates draw its items and writes its duration on the
 * label, if there is one. An id set before waking is shown at once; otherwise a call to Refresh is
 * needed.
 */
using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.Economy;

/// <summary>Pictures of the first few items of one fixed pack, and how long it lasts.</summary>
public sealed class PackItemGrid : Component
{
    public required SceneObject itemTemplate;
    public Text? label;
    public int maxItems = 4;
    public string packId = "";

    private PackPlates Plates => field ??= new PackPlates(itemTemplate);

    public void Refresh()
    {
        // Comes before the lookup, so that an unknown id leaves the grid empty.
        Reset();
        if (PackDatabase.instance.GetData(packId) is not { } pack)
            return;
        label?.Value = pack.DescribeDuration("shop.pack.1");
        label?.Owner.SetActive(true);
        Plates.Show(pack, maxItems);
    }

    public void Reset()
    {
        label?.Owner.SetActive(false);
        Plates.Hide();
    }

    protected override void Wake()
    {
        if (packId.Length > 0)
            Refresh();
    }
}
