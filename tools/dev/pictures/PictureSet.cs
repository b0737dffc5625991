namespace Brantox.Dev;

/// <summary>Pictures that share a folder and a contact sheet. Each set is taken on a freshly started engine.</summary>
public sealed record PictureSet(string Name, Action<Studio> Take)
{
    /// <summary>Every template in a folder of assets, each on the studio's ground.</summary>
    public static PictureSet OfAssets(string name, string folder) => new(name, studio => studio.Models(folder));
}
