/*
 * Looks up the replacement for a font weight in one shared table, loaded on first use; a weight
 * without an entry, or a missing asset, gives the weight back unchanged.
 */
using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.UI;

/// <summary>The fonts that a translation replaces with others.</summary>
public sealed class TranslationSwapperDatabase(params TranslationSwapperData[] data_) : IShared
{
    /// <summary>
    /// Each key may be listed only once, as ToDictionary throws on a duplicate.
    /// </summary>
    private readonly Dictionary<FontWeight, TranslationSwapperData> dict = data_.ToDictionary(swap => swap.key);

    public static TranslationSwapperDatabase instance =>
        field ??= Assets.Load<TranslationSwapperDatabase>("Common/TranslationSwapperDatabase") ?? new();

    public static FontWeight GetSwappedFont(FontWeight key) => instance.dict.GetValueOrDefault(key)?.font ?? key;
}
