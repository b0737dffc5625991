using System.Numerics;

namespace Brantox.Engine.Graphics;

/// <summary>A soft glow around a lamp, or around the sun, that always faces the camera.</summary>
public sealed class Flare : BatchedRenderer
{
    private const int Spokes = 12;
    private const float CoreShare = 0.3f;
    private const float CoreEdgeOpacity = 0.35f;
    private const float DistantMetres = 250f;

    private static readonly Material Glow = Material.Unlit("Flare", Blend.Additive);
    private static readonly Material DistantGlow = new("Distant flare")
    {
        Lit = false,
        Blend = Blend.Additive,
        Fog = false,
    };

    public Flare() => Material = Glow;

    public Color Color { get; set; } = Color.White;
    public float Brightness { get; set; } = 1f;

    /// <summary>Metres across, or degrees when distant.</summary>
    public float Size { get; set; } = 1f;

    /// <summary>Stands in the sky, where a sun shining along this object's forward direction would be.</summary>
    public bool Distant
    {
        get => Material == DistantGlow;
        set => Material = value ? DistantGlow : Glow;
    }

    public override Bounds Bounds => new(Transform.Position, new Vector3(Distant ? 1e6f : Size));

    public override void Write(GeometryBatch batch)
    {
        if (Distant)
        {
            float radius = DistantMetres * MathF.Tan(float.DegreesToRadians(Size / 2f));
            WriteDisc(batch, batch.Eye - Transform.Forward * DistantMetres, radius);
            return;
        }

        // Drawn a little in front of the lamp, or the housing would cut the glow in half.
        Vector3 position = Transform.Position;
        WriteDisc(batch, position + Mesh.UnitOrUp(batch.Eye - position) * (Size / 3f), Size / 2f);
    }

    private void WriteDisc(GeometryBatch batch, Vector3 centre, float radius)
    {
        int middle = batch.Vertex(centre, Faded(1f));
        for (int i = 0; i < Spokes; i++)
        {
            (float sin, float cos) = MathF.SinCos(MathF.Tau * i / Spokes);
            Vector3 spoke = (batch.Right * cos + batch.Up * sin) * radius;
            int inner = batch.Vertex(centre + spoke * CoreShare, Faded(CoreEdgeOpacity));
            int outer = batch.Vertex(centre + spoke, Faded(0f));
            int nextInner = middle + 1 + (i + 1) % Spokes * 2;
            batch.Triangle(middle, inner, nextInner);
            batch.Quad(inner, outer, nextInner + 1, nextInner);
        }
    }

    private Color Faded(float share) => Color with { A = Color.A * Brightness * share };
}
