namespace Brantox.Content.Vehicles;

/// <summary>The description of each model that the vehicle catalogue names.</summary>
public static class CarBodies
{
    public static CarModel Describe(string model) =>
        model switch
        {
            _ => Hatchback.Describe(),
        };
}
