using Brantox.Engine;

namespace Brantox.Flow;

/// <summary>The loading tips, in the order in which they are shown.</summary>
public sealed class TipDatabase
{
    private const string Path = "Data/TipDatabase";

    public Tip[] tips = [];

    public static TipDatabase? Instance => Assets.Contains(Path) ? Assets.LoadData<TipDatabase>(Path) : null;
}
