using System.Text.Json;
using System.Text.Json.Nodes;
using Brantox.Content.Sounds;
using Brantox.Engine;
using Brantox.Vehicles;

namespace Brantox.Content.Vehicles;

/// <summary>Reads a car's handling: the table's "shared" entry, then its class's, then its own, each over the last.</summary>
public static class Handling
{
    /// <summary>The table's torques are for wheels of this radius, and are geared to push the same on any other.</summary>
    private const float TabledWheelRadius = 0.4f;

    public static VehicleSettings For(string vehicle, int tier, CarModel car)
    {
        JsonObject table = Assets.LoadData<JsonObject>("Data/VehicleHandling");
        JsonObject merged = [];
        Overlay(merged, table["shared"]);
        Overlay(merged, table["classes"]?[tier]);
        Overlay(merged, table["vehicles"]?[vehicle]);

        VehicleSettings settings = merged.Deserialize<VehicleSettings>(DataJson.Options)!;
        settings.frontPowerDelivery *= car.Front.Radius / TabledWheelRadius;
        settings.frontBrakeDelivery *= car.Front.Radius / TabledWheelRadius;
        settings.rearPowerDelivery *= car.Rear.Radius / TabledWheelRadius;
        settings.rearBrakeDelivery *= car.Rear.Radius / TabledWheelRadius;
        settings.engineSoundSettings.idleClip = Clips.EngineIdle;
        settings.engineSoundSettings.runningClip = Clips.EngineRunning;
        settings.skidSettings.skidClip = Clips.Skid;
        return settings;
    }

    private static void Overlay(JsonObject target, JsonNode? layer)
    {
        foreach ((string name, JsonNode? value) in layer?.AsObject() ?? [])
        {
            if (value is JsonObject && target[name] is JsonObject inner)
                Overlay(inner, value);
            else
                target[name] = value?.DeepClone();
        }
    }
}
