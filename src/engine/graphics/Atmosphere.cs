namespace Brantox.Engine.Graphics;

/// <summary>The ambient light, fog and sky of a scene. It starts as a clear midday.</summary>
public sealed record Atmosphere
{
    private Color? equator;
    private Color? ground;

    static Atmosphere() => Runtime.Stopped += () => Current = new Atmosphere();

    public static Atmosphere Current { get; set; } = new();

    /// <summary>The colour that white takes in shade when it faces up.</summary>
    public Color AmbientSky { get; set; } = new(0.58f, 0.65f, 0.78f);

    /// <summary>The same facing sideways. Unless set, it follows <see cref="AmbientSky"/>.</summary>
    public Color AmbientEquator
    {
        get => equator ?? AmbientSky * new Color(1.08f, 0.98f, 0.9f);
        set => equator = value;
    }

    /// <summary>The same facing down. Unless set, it follows <see cref="AmbientSky"/>.</summary>
    public Color AmbientGround
    {
        get => ground ?? AmbientSky * new Color(0.82f, 0.7f, 0.56f);
        set => ground = value;
    }

    public bool Fog { get; set; } = true;

    /// <summary>Also the colour of the horizon.</summary>
    public Color FogColor { get; set; } = new(0.76f, 0.89f, 0.97f);
    public float FogStart { get; set; } = 50f;
    public float FogEnd { get; set; } = 700f;

    /// <summary>Lights the lamps, brings out the stars and turns the sun into a moon.</summary>
    public bool IsNight { get; set; }

    public Sky Sky { get; set; } = new();

    public Atmosphere Copy() => this with { Sky = Sky with { } };
}
