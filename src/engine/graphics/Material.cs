using System.Numerics;

namespace Brantox.Engine.Graphics;

/// <summary>How a surface is drawn. Its colour is the vertex colour times the tint times the texture.</summary>
public sealed class Material(string name = "") : IShared
{
    /// <summary>Lit and opaque, which suits anything made with <c>MeshBuilder</c>. Shared: copy it to change it.</summary>
    public static Material Default { get; } = new("Default");

    public string Name { get; set; } = name;
    public bool Lit { get; set; } = true;
    public Blend Blend { get; set; }
    public Color Tint { get; set; } = Color.White;

    /// <summary>Costly over a large part of the screen on the software rasteriser: prefer vertex colours.</summary>
    public Texture? Texture { get; set; }
    public Vector2 TextureScale { get; set; } = Vector2.One;
    public Vector2 TextureOffset { get; set; }

    /// <summary>The least gloss of any vertex, from 0 to 1.</summary>
    public float Gloss { get; set; }

    /// <summary>How much sky a fully glossy surface shows.</summary>
    public float Reflection { get; set; } = 0.3f;

    /// <summary>How tight the sun's highlight is, from 0 to 1.</summary>
    public float Shininess { get; set; } = 0.5f;

    /// <summary>How bright the sun's highlight is.</summary>
    public float Highlight { get; set; } = 0.5f;

    /// <summary>The least light the surface is ever seen in, which keeps it readable at night and in shade.</summary>
    public float LightLevel { get; set; }

    /// <summary>Added after lighting.</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>The least night glow of any vertex, from 0 to 1.</summary>
    public float NightGlow { get; set; }

    /// <summary>Drawn only by night, like the pool of light under a lamp.</summary>
    public bool NightOnly { get; set; }

    public bool Fog { get; set; } = true;
    public bool DoubleSided { get; set; }

    /// <summary>Wins over a surface that it lies on, for markings, skid marks and painted shadows.</summary>
    public bool Decal { get; set; }

    /// <summary>A see-through mesh shows only its nearest surface and not its own insides, as a ghost should.</summary>
    public bool NearestSurfaceOnly { get; set; }

    /// <summary>See-through surfaces are drawn by rising order, then far to near, and decals before the rest.</summary>
    public int Order { get; set; }

    public static Material Unlit(string name, Blend blend = Blend.Opaque, Texture? texture = null) =>
        new(name)
        {
            Lit = false,
            Blend = blend,
            Texture = texture,
        };

    public Material Copy() => (Material)MemberwiseClone();
}
