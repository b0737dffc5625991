using Brantox.Engine;
using Brantox.Vehicles;

namespace Brantox.Content.Drivers;

/// <summary>Registers the two rag-dolls.</summary>
public static class DriverContent
{
    public static void Register()
    {
        Assets.Register("Vehicles/Driver Prefabs/EjectedDriver_M", () => EjectedDriver.Build(Ragdoll.Gender.Male));
        Assets.Register("Vehicles/Driver Prefabs/EjectedDriver_F", () => EjectedDriver.Build(Ragdoll.Gender.Female));
    }
}
