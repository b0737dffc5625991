namespace Brantox.Engine.Particles;

/// <summary>How a particle's mesh is turned.</summary>
public enum Facing
{
    /// <summary>Its x-y plane faces the camera and spins in place.</summary>
    Camera,

    /// <summary>It tumbles about an axis of its own.</summary>
    Tumbling,

    /// <summary>Its x-y plane lies level, like a ripple.</summary>
    Level,

    /// <summary>It faces the camera with its x axis drawn out along its flight, like a spark.</summary>
    Flight,
}
