/*
 * Ties asset paths to the code that builds the drivers: a rag-doll for each of two genders, then a
 * costume for each entry in Costumes. A costume method's own name becomes its asset name and the
 * key that IsFemale looks up in CostumeDatabase, so methods and catalogue must agree.
 */
using Brantox.Core;
using Brantox.Engine;
using Brantox.Flow;
using Brantox.Vehicles;

namespace Brantox.Content.Drivers;

/// <summary>Registers the two rag-dolls and the costumes.</summary>
public static class DriverContent
{
    public static string CostumeFolder => $"{Global.ResourceRoot}/Costumes/Prefabs";

    public static void Register()
    {
        Assets.Register("Vehicles/Driver Prefabs/EjectedDriver_M", () => EjectedDriver.Build(Ragdoll.Gender.Male));
        Assets.Register("Vehicles/Driver Prefabs/EjectedDriver_F", () => EjectedDriver.Build(Ragdoll.Gender.Female));
        foreach (Func<Figure, Figure> dress in Costumes())
        {
            // Renaming Chef would move its asset away from "Chef" and lose its catalogue row. A
            // lambda in the list would bring a generated name.
            string name = dress.Method.Name;
            Assets.Register($"{CostumeFolder}/{name}", () => dress(new Figure(name, IsFemale(name))).ToCostume());
        }
    }

    // Each is named as its row's "prefab" in the catalogue.
    private static Func<Figure, Figure>[] Costumes() =>
        [
            Racers.RookieM,
            Racers.RookieF,
            Racers.Stuntman,
            Racers.Aviator,
            Racers.Punk,
            Workers.Chef,
            Workers.Builder,
            Workers.Firefighter,
            Workers.Astronaut,
            Workers.Diver,
            Legends.Cowboy,
            Legends.Pirate,
            Legends.Ninja,
            Legends.Knight,
            Legends.Viking,
            Legends.Witch,
            Legends.Princess,
            Showpeople.Clown,
            Showpeople.Wrestler,
            Showpeople.Superhero,
            Showpeople.Robot,
            Showpeople.Dinosaur,
            Showpeople.Chicken,
        ];

    /// <summary>
    /// A name without a matching row gives false, so its figure is built as not female.
    /// </summary>
    private static bool IsFemale(string prefab) =>
        CostumeDatabase.data.Any(row => row.prefab == prefab && row.gender == Ragdoll.Gender.Female);
}
