/*
 * Maps a catalogue name to the class that builds its model, where a "Premium" name leads to a
 * second method on the same class as its plain twin.
 */
namespace Brantox.Content.Vehicles;

/// <summary>The description of each model that the vehicle catalogue names.</summary>
public static class CarBodies
{
    /// <summary>
    /// The match is exact, case included, so "buggy" or null reaches the last arm and throws.
    /// Nothing is cached here, so a repeated name runs its builder again.
    /// </summary>
    public static CarModel Describe(string model) =>
        model switch
        {
            "Hatchback" => Hatchback.Describe(),
            "HatchbackPremium" => Hatchback.Turbo(),
            "Pickup" => PickupTruck.Describe(),
            "PickupPremium" => PickupTruck.Monster(),
            "Van" => Van.Describe(),
            "IceCream" => IceCream.Describe(),
            "Estate" => Estate.Describe(),
            "Buggy" => Buggy.Describe(),
            "Coupe" => Coupe.Describe(),
            "Muscle" => Muscle.Describe(),
            "Rally" => Rally.Describe(),
            "HotRod" => HotRod.Describe(),
            "Roadster" => Roadster.Describe(),
            "Supercar" => Supercar.Describe(),
            "Fastback" => Fastback.Describe(),
            "OpenWheeler" => OpenWheeler.Describe(),
            "OpenWheelerPremium" => OpenWheeler.Royale(),
            _ => throw new ArgumentException($"There is no model called \"{model}\".", nameof(model)),
        };
}
