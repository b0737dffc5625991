using Brantox.Engine;

namespace Brantox.Vehicles;

/// <summary>The physical figure that takes the seated driver's place in a crash and is thrown out of the car.</summary>
public sealed partial class Ragdoll : Component
{
    public enum Gender
    {
        None,
        Male,
        Female,
    }
}
