namespace Brantox.Content.Vehicles;

/// <summary>The four wheels' places, in the order of a car's children.</summary>
public enum Corner
{
    FL,
    FR,
    BL,
    BR,
}
