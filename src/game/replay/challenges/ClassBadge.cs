using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Garage;

namespace Brantox.Replay;

/// <summary>How the challenge screens show a vehicle class: its letter on its colour.</summary>
internal static class ClassBadge
{
    public static int OfCurrentVehicle => Of(GameData.CurrentVehicle);

    public static int Of(VehicleSerializedData vehicle) => VehicleDatabase.instance.GetData(vehicle.index).tier;

    public static Color ColorOf(int tier) => PartDatabase.instance.partTierBGColors[tier];

    public static void Show(int tier, Text letter, Image ground) =>
        (letter.Value, ground.Color) = (VehicleStats.VEHICLE_CLASSES[tier], ColorOf(tier));
}
