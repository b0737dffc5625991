using System.Numerics;
using Brantox.Engine;

namespace Brantox.Content.Vehicles;

/// <summary>
/// The description of a car, from which its showroom model and its drivable template are both built. Everything is in
/// metres, with the origin on the ground under the middle of the car as it stands on its wheels; z is forward.
/// </summary>
public sealed record CarModel
{
    /// <summary>The box that collides. Keep its floor 0.3 or more off the ground, or landings will scrape.</summary>
    public required Bounds Hull { get; init; }

    public required Axle Front { get; init; }
    public required Axle Rear { get; init; }

    /// <summary>One is named "Body". At most 15 can be damaged; where they overlap, a hit goes to the first.</summary>
    public required CarPart[] Parts { get; init; }

    /// <summary>Where the driver's hips are.</summary>
    public required Vector3 Seat { get; init; }

    /// <summary>A roof with no opening in it, and glass all round, close the seats in.</summary>
    public bool ClosedCabin { get; init; }

    public required Mount[] Antennas { get; init; }

    /// <summary>A plate is read from behind, so one on the nose is turned 180 degrees.</summary>
    public required Mount[] Plates { get; init; }

    /// <summary>The ends of the exhausts, where trails and boost flames start. They blow backwards.</summary>
    public required Mount[] Exhausts { get; init; }

    /// <summary>Guns shoot straight ahead, so they must sit lower than a traffic car's roof.</summary>
    public required Mount[] Guns { get; init; }
    public required Mount Launcher { get; init; }
}
