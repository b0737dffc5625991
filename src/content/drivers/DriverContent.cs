using Brantox.Core;
using Brantox.Engine;
using Brantox.Vehicles;

namespace Brantox.Content.Drivers;

/// <summary>Registers the two rag-dolls.</summary>
public static class DriverContent
{
    public static void Register()
    {
        foreach (CostumeData row in CostumeDatabase.data)
            Assets.Register(row.GetPrefabPath(), () => StandingDriver.PlainCostume(row));
        Assets.Register("Vehicles/Driver Prefabs/EjectedDriver_M", () => EjectedDriver.Build(Ragdoll.Gender.Male));
        Assets.Register("Vehicles/Driver Prefabs/EjectedDriver_F", () => EjectedDriver.Build(Ragdoll.Gender.Female));
    }
}
