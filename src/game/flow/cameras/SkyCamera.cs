using Brantox.Engine;

namespace Brantox.Flow;

/// <summary>The camera of the far background.</summary>
public sealed class SkyCamera : Component
{
    public static SkyCamera? instance;

    public bool flareVisible;
}
