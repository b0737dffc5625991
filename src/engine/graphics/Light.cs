namespace Brantox.Engine.Graphics;

/// <summary>
/// A distant light, such as the sun, shining along its object's forward direction. A camera uses the two brightest:
/// of the lights below its own object when it has any, else of the rest. Only the brighter casts shadows.
/// </summary>
public sealed class Light : Component
{
    private static readonly List<Light> EnabledLights = [];

    public Color Color { get; set; } = new(1f, 0.96f, 0.86f);

    /// <summary>1 is full daylight.</summary>
    public float Intensity { get; set; } = 1f;

    public bool CastShadows { get; set; } = true;

    /// <summary>The light is used by cameras that draw any of these layers.</summary>
    public int CullingMask { get; set; } = ~0;

    internal static List<Light> All => EnabledLights;

    protected override void OnEnable() => EnabledLights.Add(this);

    protected override void OnDisable() => EnabledLights.Remove(this);
}
