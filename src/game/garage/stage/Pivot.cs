using Brantox.Engine;

namespace Brantox.Garage;

/// <summary>Lets the player swing the garage camera round the vehicle.</summary>
public sealed class Pivot : Component
{
    public bool interactable = true;
}
