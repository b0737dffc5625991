using Brantox.Core;
using Brantox.Economy;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Garage;
using Brantox.Progression;
using Brantox.Services;
using Brantox.Vehicles;

namespace Brantox.Flow;

public sealed partial class GameManager
{
    private const int PreviewPixels = 128;

    public static void LoadSaveGame()
    {
        // Load answers false for a new profile too, and that is a start like any other.
        GameData.Load();
        GameData.UpdatePackLeases();
        firstTimePlayerAds = GameData.newSaveGame;
        RankSerializedData rank = GameData.RankData;
        Analytics.LogStartup(
            GameData.GetCreationDate(),
            rank.totalScore,
            GameData.Currency.coins,
            GameData.Currency.gems,
            rank.rank
        );
    }

    /// <summary>Before every scene switch and restart: takes up remote tuning, new missions and ended leases.</summary>
    public static void RefreshSettings()
    {
        VehicleSettings.UpdateCloudSettings();
        BrantoxMissions.RefreshMissionsIfDue();
        KeepCurrentVehicleUsable();
        ReplaceUnavailableOutfit();
    }

    public static void LoadGameScene()
    {
        VehicleSettings.UpdateCloudSettings();
        BridgeScene.LoadNext(GAME_SCENE_INDEX, showAd: false);
    }

    /// <summary>
    /// The one way to choose the player's car: the profile, the garage's stage and the player's picture all follow.
    /// </summary>
    public static void SetCurrentVehicle(int index)
    {
        GameData.SetCurrentVehicle(index);
        if (!VehicleDiorama.instance.Exists())
            return;

        VehicleDiorama.instance.ChangeVehicle(index);
        VehicleDiorama.FlagPlayerImageAsDirty();
    }

    public static void SetCurrentCostume(int index)
    {
        GameData.SetCostume(index);
        CostumeDiorama.instance.OrNull()?.UpdateCostumeDummy(CostumeDatabase.GetData(index));
    }

    public static void EquipPack(PackData pack)
    {
        if (pack.vehicleId >= 0)
        {
            SetCurrentVehicle(pack.vehicleId);
            GameData.LeaseVehicle(pack.vehicleId);
        }

        if (pack.costumeId >= 0)
            SetCurrentCostume(pack.costumeId);
        EquipPart(PartType.WHEEL, pack.wheelId);
        EquipPart(PartType.ANTENNA, pack.antennaId);
        EquipPart(PartType.PLATES, pack.plateId);
        EquipPart(PartType.EFFECT, pack.trailId);
    }

    public static IEnumerator<Wait> GenerateVehicleSprite(int vehicleIndex, Action<Sprite?>? action)
    {
        string model = VehicleDatabase.instance.GetData(vehicleIndex).fbxName;

        yield return Wait.Frame;

        // Put on the stage, taken and put back within one call: shown across the frame's wait, the car would stay on
        // the stage if the screen that asked closed meanwhile.
        Sprite? picture = VehicleDiorama.GenerateVehiclePreview(
            vehicleIndex,
            GameData.CurrentVehicle.index,
            VehicleScreen.CustomiserMode.CardPreview,
            model,
            PreviewPixels,
            false
        );
        action?.Invoke(picture);
    }

    public static IEnumerator<Wait> GenerateCostumeSprite(int costumeIndex, Action<Sprite?>? action)
    {
        CostumeData costume = CostumeDatabase.GetData(costumeIndex);
        yield return Wait.Frame;

        Sprite? picture = VehicleDiorama.GenerateCostumePreview(costume.GetPrefabPath(), PreviewPixels);
        action?.Invoke(picture);
    }

    public static IEnumerator<Wait> GeneratePartSprite(PartType partType, int partIndex, Action<Sprite?>? action)
    {
        if (partIndex < 0)
            yield break;
        yield return Wait.Frame;

        Sprite? picture =
            partType == PartType.EFFECT
                ? TrailIcon(partIndex)
                : ItemPreviewSystem.instance.CreateItemSprite(
                    ItemPreviewSystem.ItemType.Part,
                    partIndex,
                    PreviewPixels
                );
        action?.Invoke(picture);
    }

    // A trail has no shape to photograph, so its drawn icon stands in, kept in the picture cache under its own name.
    private static Sprite? TrailIcon(int partIndex)
    {
        string name = PartDatabase.instance.GetData(partIndex).hardIcon;
        if (ImageCache.instance.LoadImage(name) is { } kept)
            return kept;

        Sprite? icon = PartDatabase.instance.GetHardIcon(partIndex);
        if (icon is not null)
            ImageCache.instance.CacheImage(name, icon);
        return icon;
    }

    // A trial that ran out or a lease that ended leaves a car the player may not drive. They get the car their rank
    // has reached, or, where they declined that one, the car every profile starts with: the showroom and the run both
    // ask here, so the car the showroom shows is the car the run builds.
    private static void KeepCurrentVehicleUsable()
    {
        if (GameData.CurrentVehicle.available)
            return;

        int reached = RankManager.GetCurrentVehicleIndexForRank(GameData.RankData.rank);
        SetCurrentVehicle(GameData.GetVehicle(reached).available ? reached : GameData.StarterVehicleIndex);
    }

    private static void ReplaceUnavailableOutfit()
    {
        Dictionary<PartType, int> equipped = GameData.CurrentVehicle.equippedPartIndices;
        foreach (PartType type in (PartType[])[PartType.WHEEL, PartType.ANTENNA, PartType.PLATES, PartType.EFFECT])
        {
            if (!GameData.GetPart(equipped[type]).available)
                equipped[type] = GameData.GetFirstIndexOfPart(type);
        }

        if (!GameData.CurrentCostume.available)
            SetCurrentCostume(GameData.DEFAULT_COSTUME_INDEX);
    }

    private static void EquipPart(PartType type, int index)
    {
        if (index < 0)
            return;

        VehicleDiorama.instance.OrNull()?.SetPart(index);
        GameData.CurrentVehicle.equippedPartIndices[type] = index;
    }
}
