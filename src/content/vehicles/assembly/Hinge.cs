using System.Numerics;

namespace Brantox.Content.Vehicles;

/// <summary>How a part swings once it is knocked loose.</summary>
/// <param name="OpenDegrees">How far it can turn about the axis, clockwise looking back along it, as Euler angles do.</param>
/// <param name="SecondsToFall">From swinging loose to flying off; 0 for a part that stays on.</param>
public sealed record Hinge(Vector3 Anchor, Vector3 Axis, float OpenDegrees, float SecondsToFall = 4f)
{
    /// <summary>A door hung at its front edge, on whichever side that is.</summary>
    public static Hinge Door(Vector3 frontEdge) => new(frontEdge, Vector3.UnitY, -75f * MathF.Sign(frontEdge.X), 5f);

    /// <summary>A bonnet hung at its back edge.</summary>
    public static Hinge Bonnet(Vector3 backEdge) => new(backEdge, Vector3.UnitX, -60f, 2.5f);

    /// <summary>A boot lid or tailgate hung at its front or top edge.</summary>
    public static Hinge Lid(Vector3 frontEdge) => new(frontEdge, Vector3.UnitX, 70f, 6f);

    /// <summary>A bumper or a wing that droops from one end.</summary>
    public static Hinge Bumper(Vector3 end) => new(end, Vector3.UnitZ, 12f * MathF.Sign(end.X), 3f);
}
