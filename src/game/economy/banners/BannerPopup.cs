using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.UI;

namespace Brantox.Economy;

/// <summary>The banner inside an offer's dialog. Its four arrays run in parallel, a row for each thing on offer.</summary>
public sealed class BannerPopup : Component
{
    private static BannerPopup? instance;
    private static Action<BannerPopup, int>? callback;
    private static string? id;

    public required Text bannerText;
    public required Image banner;
    public required Image bg;
    public required string[] identifiers;
    public required Sprite[] banners;
    public required string[] bannerString;
    public required Color[] colors;

    /// <param name="callback">Given the row once it is filled in, so that it can rewrite the text.</param>
    public static void SetIdenitifier(string id, Action<BannerPopup, int>? callback)
    {
        (BannerPopup.id, BannerPopup.callback) = (id, callback);
        instance?.Refresh();
    }

    public void Refresh()
    {
        int row = Array.IndexOf(identifiers, id);
        if (row < 0)
            return;
        (banner.Sprite, bannerText.Value, bg.Color) = (banners[row], Translation.Get(bannerString[row]), colors[row]);
        callback?.Invoke(this, row);
    }

    protected override void OnEnable()
    {
        instance = this;
        Refresh();
    }

    protected override void OnDisable() => instance = null;
}
