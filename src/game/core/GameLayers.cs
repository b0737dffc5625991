namespace Brantox.Core;

/// <summary>The numbers and names of the collision and drawing layers.</summary>
public static class GameLayers
{
    public const int Default = 0;
    public const int TransparentFX = 1;
    public const int IgnoreRaycast = 2;
    public const int Water = 4;
    public const int UI = 5;
    public const int PlayerWeapon = 8;
    public const int Wheel = 10;

    /// <summary>The player's car and ghosts.</summary>
    public const int Vehicle = 11;

    /// <summary>Traffic and trains.</summary>
    public const int TrafficVehicle = 12;
    public const int Destructible = 13;

    /// <summary>The police.</summary>
    public const int SpecialVehicle = 14;
    public const int Ragdoll = 15;
    public const int RagdollOnly = 16;
    public const int BlobShadow = 17;
    public const int TriggerSpecialVehicle = 18;
    public const int SafetyCollider = 19;

    /// <summary>What hides the driver from the crash camera, such as tree crowns. Nothing touches it.</summary>
    public const int Sightline = 20;
    public const int SmallGroundDetail = 21;
    public const int LargeGroundDetail = 22;
    public const int LargeTallDetail = 23;
    public const int Shield = 24;
    public const int Pickup = 25;
    public const int Trigger = 26;
    public const int TriggerTrafficOnly = 27;
    public const int Dynamics = 28;
    public const int Skybox = 29;
    public const int ItemPreviewSystem = 31;

    private static readonly Dictionary<string, int> NumbersByName = typeof(GameLayers)
        .GetFields()
        .ToDictionary(field => field.Name, field => (int)field.GetRawConstantValue()!);

    /// <summary>The layer of that name, or -1.</summary>
    public static int NumberOf(string name) => NumbersByName.GetValueOrDefault(name, -1);

    /// <summary>The layer's name; empty for a number that is not in use.</summary>
    public static string NameOf(int layer) => NumbersByName.FirstOrDefault(pair => pair.Value == layer).Key ?? "";
}
