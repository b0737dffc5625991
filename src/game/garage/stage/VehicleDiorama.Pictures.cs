using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Interface;
using Brantox.Services;

namespace Brantox.Garage;

// The stage as a photographer's studio.
public sealed partial class VehicleDiorama
{
    public const int PictureSize = 512;

    private const string PlayerPicturePrefix = "PlayerVehiclePreview";
    private const float PictureFieldOfView = 35f;

    /// <summary>The name under which a vehicle's card picture is cached and packaged.</summary>
    public static string PictureNameOf(int vehicleIndex) =>
        VehicleDatabase.instance.GetData(vehicleIndex).fbxName + "Preview";

    public static string PackagedPicturePath(int vehicleIndex) =>
        "VehiclePreviews/" + ItemPreviewSystem.FileName(PictureNameOf(vehicleIndex), PictureSize);

    /// <summary>
    /// Photographs a vehicle from a mode's angle and then puts another on the stage, all within the call. If it is on
    /// the stage already it is taken as it stands.
    /// </summary>
    public static Sprite GenerateVehiclePreview(
        int vehicleIndex,
        int currentVehicleIndex,
        VehicleScreen.CustomiserMode customiserMode,
        string filename,
        int renderSize,
        bool forceRecreate
    )
    {
        VehicleStand stand = instance.Stand;
        (bool wasActive, bool wasShown) = (instance.Owner.ActiveSelf, stand.Visible);
        if (instance.currentDioramaIndex != vehicleIndex)
            instance.ChangeVehicle(vehicleIndex);
        instance.Owner.SetActive(true);
        instance.SetVehicleDisplay(true);
        instance.contactShadow.Owner.Layer = GameLayers.ItemPreviewSystem;

        Sprite picture = ItemPreviewSystem.instance.CreateItemSprite(
            stand.boundsPivot.Owner,
            PictureFieldOfView,
            Rotations.Euler(instance.cameraConfigs[(int)customiserMode].angle) * Vectors.Forward,
            stand.Box,
            filename,
            renderSize,
            forceRecreate
        );

        instance.contactShadow.Owner.Layer = GameLayers.Default;
        instance.ChangeVehicle(currentVehicleIndex);
        // Shown or hidden as it was, so that a screen with the car behind it does not lose it to a card's picture.
        instance.SetVehicleDisplay(wasShown);
        instance.Owner.SetActive(wasActive);
        return picture;
    }

    // Taken in the picture studio, which has its own camera and lights, so the stage is left as it stands.
    public static Sprite GenerateCostumePreview(string prefabFile, int renderSize) =>
        CostumeScreen.RenderCostumeSprite(Assets.Require<SceneObject>(prefabFile), renderSize);

    /// <summary>The picture last taken of the player's vehicle, or else the packaged one of its model.</summary>
    // Named for everything that shows in it, so that a picture kept from an earlier launch is the car as it stands.
    private static string PlayerPictureName
    {
        get
        {
            VehicleSerializedData car = GameData.CurrentVehicle;
            Dictionary<PartType, int> parts = car.equippedPartIndices;
            return FormattableString.Invariant(
                $"{PlayerPicturePrefix}-{car.index}-{car.equippedColorIndex}-{parts[PartType.WHEEL]}-{parts[PartType.ANTENNA]}-{parts[PartType.PLATES]}-{parts[PartType.EFFECT]}"
            );
        }
    }

    public static Sprite? GetPlayerVehicleImage()
    {
        string name = PlayerPictureName;
        return ImageCache.instance.TryGetSprite(name, PictureSize)
            ?? ItemPreviewSystem.GetSprite(name, PictureSize)
            ?? TakePlayerVehicleImage(name)
            ?? PackagedPicture(GameData.CurrentVehicle.index);
    }

    // A car chosen just before a run, by a pack or on the versus screen, has had no garage screen to photograph it: the
    // packaged picture of its model would show another paint and other parts.
    // With no window a picture would be blank.
    private static Sprite? TakePlayerVehicleImage(string name)
    {
        if (!instance.Exists() || Platform.Find<IPictureTaker>() is null)
            return null;
        int vehicle = GameData.CurrentVehicle.index;
        return GenerateVehiclePreview(
            vehicle,
            vehicle,
            VehicleScreen.CustomiserMode.Summary,
            name,
            PictureSize,
            forceRecreate: true
        );
    }

    public static void FlagPlayerImageAsDirty() =>
        ImageCache.instance.RemoveImage(ItemPreviewSystem.FileName(PlayerPictureName, PictureSize));

    public static IEnumerator<Wait> GeneratePlayerVehicleImage()
    {
        instance.ChangeVehicle(GameData.CurrentVehicle.index);
        yield return Wait.Frame;

        int vehicle = GameData.CurrentVehicle.index;
        GenerateVehiclePreview(
            vehicle,
            vehicle,
            VehicleScreen.CustomiserMode.Summary,
            PlayerPictureName,
            PictureSize,
            forceRecreate: true
        );
        yield return Wait.Frame;

        instance.SetVehicleDisplay(true);
    }

    private static Sprite? PackagedPicture(int vehicleIndex) =>
        Assets.Load<TextAsset>(PackagedPicturePath(vehicleIndex)) is { } file
            ? DownloadCache.LoadSprite(file.Bytes, file.Name)
            : null;
}
