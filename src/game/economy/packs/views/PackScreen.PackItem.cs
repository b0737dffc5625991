/*
 * Turns a pack's product ids into typed entries for display by filtering four tables: vehicles,
 * costumes, parts and the pack catalogue. The order comes from the tables and their sorting, not
 * from the ids: given a part and then a vehicle, the vehicle still leads. Ids found in no table
 * drop out silently, so the result can be shorter than the input. IsUnlocked looks ownership up at
 * each call, so an existing entry reflects a later purchase.
 */
using Brantox.Core;
using Brantox.Engine.Interface;

namespace Brantox.Economy;

public sealed partial class PackScreen
{
    /// <summary>The known items among the ids, each once: best vehicles first, then costumes, parts from common up, packs.</summary>
    public static PackItem[] CreatePackContentList(IReadOnlyCollection<string> IDs) =>
        [
            .. VehicleDatabase
                .instance.data.Where(row => IDs.Contains(row.id))
                .OrderByDescending(row => row.tier)
                .Select(row => new PackItem(
                    PackItem.Type.Vehicle,
                    row.id,
                    row.displayName,
                    () => GameData.GetVehicle(row.index).available
                )),
            .. CostumeDatabase
                .data.Where(row => IDs.Contains(row.id))
                .Select(row => new PackItem(
                    PackItem.Type.Costume,
                    row.id,
                    row.displayName,
                    () => GameData.GetCostume(row.index).available
                )),
            .. PartDatabase
                .instance.data.Where(row => IDs.Contains(row.id))
                .OrderBy(row => row.rarityLevel)
                .Select(row => new PackItem(
                    PackItem.Type.Part,
                    row.id,
                    row.id,
                    () => GameData.GetPart(row.index).available
                )),
            .. PurchasePacks
                .GetAllPacks()
                .Where(pack => IDs.Contains(pack.productID))
                .Select(pack => new PackItem(PackItem.Type.Pack, pack.productID, pack.title, () => false)),
        ];

    /// <summary>One item of the pack on show.</summary>
    public sealed record PackItem(
        PackItem.Type type,
        string ID,
        string label,
        Func<bool> IsUnlocked,
        Sprite? itemImage = null
    )
    {
        /// <summary>
        /// CreatePackContentList yields only Vehicle, Costume, Part and Pack, and leaves itemImage
        /// null for each of them.
        /// </summary>
        public enum Type
        {
            Vehicle,
            Costume,
            Part,
            Coins,
            Gems,
            Pack,
            Invalid,
        }
    }
}
