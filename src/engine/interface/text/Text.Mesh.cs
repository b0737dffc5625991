/*
 * Turns the broken lines of a text into quads that sample the glyph atlas. PopulateMesh adds the
 * shadow, the outline and the letters in that order, each through AddLayer, which places the lines
 * and has AddGlyph add a quad for each visible glyph. MeshAtScale marks the mesh dirty when the
 * atlas has changed generation, since the quads hold atlas coordinates.
 */
using System.Numerics;
using Brantox.Engine.Graphics;

namespace Brantox.Engine.Interface;

// The shadow, the outline and the letters are three layers of quads, so no letter's outline cuts into its neighbour.
public sealed partial class Text
{
    private const float SpreadEms = GlyphAtlas.Spread / GlyphAtlas.TexelsPerEm;

    // Room kept round a layer's edge for smoothing it, in pixels.
    private const float SmoothingRoom = 1.5f;

    private int atlasGeneration;

    /// <summary>Up to about a sixth of the font size.</summary>
    public float OutlineWidth
    {
        get;
        set => SetAndRebuild(ref field, value);
    }

    public Color OutlineColor
    {
        get;
        set => SetAndRebuild(ref field, value);
    } = Color.Black;

    /// <summary>There is a shadow when this or its softness is not zero.</summary>
    public Vector2 ShadowOffset
    {
        get;
        set => SetAndRebuild(ref field, value);
    }

    public float ShadowSoftness
    {
        get;
        set => SetAndRebuild(ref field, value);
    }

    public Color ShadowColor
    {
        get;
        set => SetAndRebuild(ref field, value);
    } = new(0f, 0f, 0f, 0.5f);

    public override Texture MainTexture => GlyphAtlas.Texture;

    public override Shading Shading => Shading.Glyphs;

    internal override GraphicMesh MeshAtScale(float canvasScale)
    {
        if (atlasGeneration != GlyphAtlas.Generation)
            SetMeshDirty();
        // Noted before the mesh is built: should building it change the generation, the next call
        // sees the difference and rebuilds.
        atlasGeneration = GlyphAtlas.Generation;
        return base.MeshAtScale(canvasScale);
    }

    protected override void PopulateMesh(GraphicMesh mesh)
    {
        // Also keeps the division by FontSize below from meeting zero.
        if (length == 0 || FontSize <= 0f)
            return;
        var size = DrawnFontSize;
        // Outline and shadow are set for the full font size and shrink with the letters: at 40
        // drawn as 20, an outline of 4 becomes 2.
        var shrink = size / FontSize;
        var outline = MathF.Max(OutlineWidth, 0f) * shrink;
        // The shadow grows by the outline's width, so it is cast by the outlined letters.
        if (ShadowOffset != Vector2.Zero || ShadowSoftness > 0f)
            AddLayer(mesh, size, Faded(ShadowColor), outline, ShadowSoftness * shrink, ShadowOffset * shrink);
        if (outline > 0f)
            AddLayer(mesh, size, Faded(OutlineColor), outline, 0f, Vector2.Zero);
        AddLayer(mesh, size, Color, 0f, 0f, Vector2.Zero);
    }

    // The layers beneath fade faster than the letters, or they would show through them as a dark blot.
    private Color Faded(Color layer) => layer with { A = layer.A * Color.A * Color.A };

    private void AddLayer(GraphicMesh mesh, float size, Color color, float growth, float blur, Vector2 offset)
    {
        // Must be decided before Thickening is added to growth, or the letters of a heavy text
        // would count as a layer beneath.
        var isBeneath = growth > 0f || blur > 0f || offset != Vector2.Zero;
        var reach = SpreadEms * size;
        growth += Thickening * size;
        // Half the blur falls outside the edge, and the smoothing room turns from pixels into
        // units: 1.5 pixels at scale 2 are 0.75 units. The atlas holds nothing beyond reach, so
        // the margin stops there.
        var margin = MathF.Min(reach, growth + blur / 2f + SmoothingRoom / (Canvas?.ScaleFactor ?? 1f));
        // Uv1 carries the level at which the edge lies, 0.5 without growth and 0 when growth
        // equals reach, and then the span from 0 to 1 in units.
        var ink = new InterfaceVertex(default, color)
        {
            Uv1 = new Vector2(0.5f - growth / (2f * reach), 2f * reach),
            Uv2 = new Vector2(blur, isBeneath ? 1f : 0f),
        };
        // Cuts the unused border from each quad. The last half texel puts its edge on texel
        // centres even when the margin takes the whole reach.
        var trimTexels = (reach - margin) / size * GlyphAtlas.TexelsPerEm + 0.5f;

        var lines = BrokenFor(size);
        var spareBefore = Alignment.SpareBefore();
        var room = RectTransform.Size;
        var top = TopLeft.Y - (room.Y - HeightInEms(lines) * size) * spareBefore.Y;
        // Centres the capitals in the line: with a line height of 1.2 and capitals of 0.7, the
        // baseline lies 0.95 ems down, leaving 0.25 above and below them.
        var baseline = top - (Fonts.LineHeight + Fonts.CapHeight) / 2f * size;
        foreach (var line in lines.Lines)
        {
            var letters = lines.Letters.Slice(line.First, line.Count);
            var left = TopLeft.X + (room.X - line.Width * size) * spareBefore.X;
            foreach (var letter in letters)
            {
                // Starts run on through the whole text, so the line's first one is taken off.
                var pen = new Vector2(left + (letter.Start - letters[0].Start) * size, baseline) + offset;
                if (letter.Glyph is { IsBlank: false } glyph)
                    AddGlyph(mesh, glyph, ink with { Position = pen }, size, trimTexels);
            }
            baseline -= Fonts.LineHeight * LineSpacing * size;
        }
    }

    private void AddGlyph(GraphicMesh mesh, Glyph glyph, InterfaceVertex pen, float size, float trim)
    {
        GlyphAtlas.Include(glyph);
        var far = glyph.TexelSize - new Vector2(trim);
        mesh.AddQuad(Corner(trim, far.Y), Corner(trim, trim), Corner(far.X, trim), Corner(far.X, far.Y));

        InterfaceVertex Corner(float column, float row)
        {
            var ems = (glyph.TexelOffset + new Vector2(column, -row)) / GlyphAtlas.TexelsPerEm;
            // Leaning about half the capital height moves tops right and feet left, so the text
            // stays centred.
            ems.X += (ems.Y - Fonts.CapHeight / 2f) * Slant;
            return pen with
            {
                Position = pen.Position + ems * size,
                Uv0 = GlyphAtlas.ToUv(glyph.AtlasTopLeft + new Vector2(column, row)),
            };
        }
    }
}
