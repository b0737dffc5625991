using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Garage;
using Brantox.Services;

namespace Brantox.Progression;

/// <summary>Pictures of what a box can hold.</summary>
internal static class LootPictures
{
    public const int Size = 256;

    public static Sprite? OfPart(PartData part) =>
        part.partType == PartType.EFFECT
            ? PartDatabase.instance.GetHardIcon(part.index)
            : ItemPreviewSystem.instance.OrNull()?.CreateItemSprite(ItemPreviewSystem.ItemType.Part, part.index, Size);

    /// <summary>Borrows the garage's stage for a frame. Without one, the vehicle is shown as it is sold.</summary>
    public static IEnumerator<Wait> OfVehicle(int vehicleIndex, int? paintIndex, Action<Sprite?> show)
    {
        string model = VehicleDatabase.instance.GetData(vehicleIndex).fbxName;
        string name = paintIndex is null ? model : FormattableString.Invariant($"{model}Color{paintIndex}");
        if (VehicleDiorama.instance.OrNull() is not { } stage)
        {
            show(DownloadCache.LoadSprite(Assets.Load<TextAsset>($"VehiclePreviews/{model}Preview_512.png")?.Bytes ?? [], name));
            yield break;
        }

        stage.SetVehicleDisplay(true);
        stage.ChangeVehicle(vehicleIndex);
        if (paintIndex is { } paint)
            stage.ChangeColor(paint, false);
        yield return Wait.Frame;

        VehicleScreen.CustomiserMode view = paintIndex is null ? VehicleScreen.CustomiserMode.CardPreview : VehicleScreen.CustomiserMode.Paint;
        show(VehicleDiorama.GenerateVehiclePreview(vehicleIndex, GameData.CurrentVehicle.index, view, name, Size, false));
    }
}
