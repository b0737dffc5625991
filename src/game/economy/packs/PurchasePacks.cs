/*
 * Keeps packs by product id and answers lookups from that one table. Two loaders fill it through
 * AddPack: LoadAllFromCache empties the table before it reads, while LoadAllFromResources only
 * adds. The cache therefore has to be loaded first; its packs then win over those that come with
 * the game, which the reverse order would drop. ParsePack only turns signed text into a pack, and
 * its caller still has to add it.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Brantox.Engine;
using Brantox.Flow;
using Brantox.Services;

namespace Brantox.Economy;

/// <summary>The catalogue of packs that are defined by data, in the order they were added.</summary>
public static partial class PurchasePacks
{
    private static readonly OrderedDictionary<string, Pack> packs = [];

    public static void LoadAllFromResources()
    {
        var definitions = Assets.PathsIn(Global.ResourceRoot + "/Packs").Select(Assets.LoadData<PurchasePackObject>);
        // Highest first, because AddPack ignores later duplicates: of a High and a Low definition
        // with one id, the High one is kept.
        foreach (PurchasePackObject definition in definitions.OrderByDescending(definition => definition.priority))
            AddPack(definition.BuildPack());
    }

    /// <summary>Of two packs with one product id, the first stays.</summary>
    public static void AddPack(Pack pack) => packs.TryAdd(pack.productID, pack);

    public static void RemovePack(Pack pack) => packs.Remove(pack.productID);

    public static Pack[] GetAllPacks() => [.. packs.Values];

    /// <summary>
    /// Validity is tested at the call, so a pack whose period ends later stays in the array.
    /// </summary>
    public static Pack[] GetAllValidPacks() => [.. packs.Values.Where(pack => pack.isValid())];

    public static string[] GetPackIDs() => [.. packs.Keys];

    public static Pack? GetPackFromPackProductID(string productID) => packs.GetValueOrDefault(productID);

    /// <summary>The packs that hold an item, or null when none does.</summary>
    public static Pack[]? GetPacksFromBundledItemProductID(string productID) =>
        Array.FindAll(GetAllPacks(), pack => pack.productIDs.Contains(productID)) is { Length: > 0 } holders
            ? holders
            : null;

    /// <summary>The pack that a signed definition describes, or null if it is forged or malformed.</summary>
    public static Pack? ParsePack(string text)
    {
        try
        {
            return VorbexKey.GetVerifiedString(text) is { } body && JsonNode.Parse(body) is JsonObject definition
                ? ReadPack(definition, text)
                : null;
        }
        catch (Exception malformed)
            when (malformed is JsonException or InvalidOperationException or FormatException or ArgumentException)
        {
            // Also reached by a date that is no number or is out of range.
            return null;
        }
    }

    private static Pack? ReadPack(JsonObject definition, string raw)
    {
        if (AsText(definition["productID"]) is not { } productID || definition["items"] is not JsonArray items)
            return null;

        var pack = new Pack
        {
            productID = productID,
            productIDs = [.. items.Select(item => AsText(item) ?? throw new JsonException("An item is no text."))],
            title_ = AsText(definition["title"]) ?? "",
            description = AsText(definition["description"]) ?? "",
            raw = raw,
        };
        // Both ends are needed: with one missing, the pack is not limited in time. File times
        // count steps of 100 ns, so 10,000,000 make a second.
        if (definition["availableFrom"] is { } from && definition["availableTo"] is { } to)
            pack.SetValidPeriod(DateTime.FromFileTimeUtc((long)from), DateTime.FromFileTimeUtc((long)to));
        return pack;
    }

    private static string? AsText(JsonNode? node) =>
        node is JsonValue value && value.TryGetValue(out string? text) ? text : null;
}
