using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Garage;

namespace Brantox.Progression;

/// <summary>Pictures of what a box can hold. Where the garage is not loaded to take one, an emblem stands in.</summary>
internal static class LootPictures
{
    private const int Size = 256;
    private const int PartSize = 128;

    // By part type.
    private static readonly string[] PartEmblems = ["Wheel", "Antenna", "Plate", "Trail"];

    public static Sprite OfPart(PartData part)
    {
        // A packaged icon is read from the game's own assets: a copy in the picture cache would only write a file.
        Sprite? picture =
            part.partType == PartType.EFFECT
                ? PartDatabase.instance.GetHardIcon(part.index)
                : ItemPreviewSystem
                    .instance.OrNull()
                    ?.CreateItemSprite(ItemPreviewSystem.ItemType.Part, part.index, PartSize);
        return picture ?? Emblem(PartEmblems[(int)part.partType]);
    }

    public static Sprite OfCostume(int costumeIndex) =>
        VehicleDiorama.instance.Exists()
            ? VehicleDiorama.GenerateCostumePreview(CostumeDatabase.GetData(costumeIndex).GetPrefabPath(), Size)
            : Emblem("Costume");

    public static Sprite OfVehicle(int vehicleIndex) =>
        VehicleDiorama.instance.Exists()
            ? Photograph(vehicleIndex, VehicleScreen.CustomiserMode.CardPreview, PictureName(vehicleIndex, ""))
            : Emblem("Car");

    /// <param name="fresh">Taken anew even when the cache has a picture of it.</param>
    public static Sprite OfPaint(int vehicleIndex, int paintIndex, bool fresh)
    {
        string name = PictureName(vehicleIndex, FormattableString.Invariant($"Color{paintIndex}"));
        if (!fresh && ItemPreviewSystem.GetSprite(name, Size) is { } cached)
            return cached;
        if (VehicleDiorama.instance.OrNull() is not { } stage)
            return Emblem("Paint");

        stage.ChangeVehicle(vehicleIndex);
        stage.ChangeColor(paintIndex, false);
        return Photograph(vehicleIndex, VehicleScreen.CustomiserMode.Paint, name);
    }

    private static string PictureName(int vehicleIndex, string suffix) =>
        VehicleDatabase.instance.GetData(vehicleIndex).fbxName + suffix;

    private static Sprite Photograph(int vehicleIndex, VehicleScreen.CustomiserMode view, string name) =>
        VehicleDiorama.GenerateVehiclePreview(vehicleIndex, GameData.CurrentVehicle.index, view, name, Size, true);

    private static Sprite Emblem(string name) => Assets.Require<Sprite>($"Emblems/{name}");
}
