namespace Brantox.Content.Vehicles;

/// <summary>A pair of wheels.</summary>
/// <param name="Z">Above 0 for the front pair, below for the rear.</param>
/// <param name="HalfTrack">From the car's centre line to the middle of a tyre.</param>
public readonly record struct Axle(float Z, float HalfTrack, float Radius);
