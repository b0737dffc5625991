using System.Numerics;

namespace Brantox.Content.Vehicles;

/// <summary>One named piece of a car's bodywork, and what a hit does to it.</summary>
/// <param name="Name">Without underscores.</param>
public sealed record CarPart(string Name, Coats Clean)
{
    public const string BodyName = "Body";

    /// <summary>
    /// What it looks like after a hit; without this it never changes. "Body" must have it, and shows it from the very
    /// first scrape, so keep that one mild.
    /// </summary>
    public Coats? Damaged { get; init; }

    /// <summary>With this the damaged version swings loose and then flies off.</summary>
    public Hinge? Hinge { get; init; }

    /// <summary>The wheel that a hard hit here bends.</summary>
    public Corner? Wheel { get; init; }

    /// <summary>Where smoke rises once it is damaged.</summary>
    public Vector3? Smoke { get; init; }

    /// <summary>The names of the parts that a hit here damages too.</summary>
    public string[] Relatives { get; init; } = [];
}
