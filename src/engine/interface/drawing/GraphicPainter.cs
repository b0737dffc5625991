using System.Numerics;

namespace Brantox.Engine.Interface;

/// <summary>
/// Takes one graphic's mesh to the screen. Shadows, outlines and smoothed edges all become further triangles here,
/// so that a pixel costs at most one texture sample, which matters without a graphics card.
/// </summary>
internal readonly struct GraphicPainter
{
    // The smoothed band of a field is about two pixels wide; this sharpens it to little more than one.
    private const float FieldSharpness = 1.8f;

    // A blur falls to this opacity halfway out and then tails off, which hides its rim.
    private const float BlurKnee = 0.3f;

    private readonly Graphic graphic;
    private readonly GraphicMesh mesh;
    private readonly Shading shading;
    private readonly Matrix3x2 toScreen;
    private readonly Color tint;
    private readonly float canvasScale;
    private readonly float pixelsPerUnit;

    public GraphicPainter(Graphic graphic, float canvasScale, float alpha)
    {
        (this.graphic, this.canvasScale) = (graphic, canvasScale);
        mesh = graphic.MeshAtScale(canvasScale);
        shading = graphic.Shading;
        toScreen = graphic.RectTransform.LocalToScreen;
        tint = graphic.Tint * Color.White.WithAlpha(alpha);
        pixelsPerUnit = MathF.Sqrt(MathF.Abs(toScreen.GetDeterminant()));
    }

    /// <summary>Where each pass of a graphic keeps what it painted.</summary>
    internal enum Slot
    {
        DropShadow,
        FieldShadow,
        FieldOutline,
        Body,
    }

    internal enum Layer
    {
        Body,
        FieldOutline,
        FieldShadow,
    }

    private float DiagonalPixels => Vector2.Distance(mesh.Min, mesh.Max) * canvasScale;

    public static Rect ScreenArea(Rect local, Matrix3x2 toScreen)
    {
        var middle = Vector2.Transform(local.Center, toScreen);
        var reach =
            Vector2.Abs(new Vector2(toScreen.M11, toScreen.M12) * local.Width / 2f)
            + Vector2.Abs(new Vector2(toScreen.M21, toScreen.M22) * local.Height / 2f);
        return Rect.FromMinMax(middle - reach, middle + reach);
    }

    public void Paint(DrawList list, Rect clip, Shadow? shadow)
    {
        if (mesh.VertexCount == 0 || !(pixelsPerUnit > 0f))
            return;
        if (shadow != null)
            Paint(
                list,
                clip,
                new Pass(Layer.Body, shadow.EffectDistance, shadow.EffectColor, shadow.Softness),
                graphic.PaintedFor(Slot.DropShadow)
            );
        if (shading == Shading.DistanceField)
        {
            var first = mesh.Vertices[0];
            if (first.Uv3 != Vector2.Zero)
                Paint(
                    list,
                    clip,
                    new Pass(Layer.FieldShadow, first.Uv3 * DiagonalPixels),
                    graphic.PaintedFor(Slot.FieldShadow)
                );
            if (first.Tangent.W > 0f)
                Paint(list, clip, new Pass(Layer.FieldOutline), graphic.PaintedFor(Slot.FieldOutline));
        }
        Paint(list, clip, new Pass(Layer.Body), graphic.PaintedFor(Slot.Body));
    }

    private void Paint(DrawList list, Rect clip, Pass pass, PaintedPass painted)
    {
        var fringe = mesh.ContourCount > 0 ? MathF.Max(1f, pass.Blur * pixelsPerUnit) : 0f;
        var placement = Inset(fringe / pixelsPerUnit) * Matrix3x2.CreateTranslation(pass.Offset) * toScreen;
        var solid = ScreenArea(Rect.FromMinMax(mesh.Min, mesh.Max), placement);
        var area = Rect.FromMinMax(solid.Min - new Vector2(fringe), solid.Max + new Vector2(fringe));
        if (!area.Overlaps(clip) || clip.Width <= 0f || clip.Height <= 0f)
            return;

        // Most graphics look the same from frame to frame: what they painted last is still right.
        var inputs = new Inputs(mesh, mesh.Version, toScreen, canvasScale, tint, graphic.BottomTint, shading, pass);
        var isKept = painted.Inputs == inputs;
        if (isKept ? painted.IsClear : IsClear(pass))
        {
            painted.KeepClear(inputs);
            return;
        }

        // What the mask does not cut needs no clip, and can share a batch with what is outside the mask.
        var isCut = Vector2.Max(area.Min, clip.Min) != area.Min || Vector2.Min(area.Max, clip.Max) != area.Max;
        var isField = shading is Shading.DistanceField or Shading.Glyphs;
        var state = new DrawState(graphic.MainTexture, isField, isCut ? clip : new Rect(Vector2.Zero, Display.Size));
        var batch = list.BatchFor(state, area.Intersection(clip));
        if (isKept)
        {
            painted.CopyTo(batch);
            return;
        }

        (int firstVertex, int firstIndex) = (batch.Vertices.Length, batch.Indices.Length);
        AddBody(batch, pass, placement);
        for (var i = 0; i < mesh.ContourCount; i++)
            AddFringe(batch, pass, placement, mesh.Contour(i), fringe);
        painted.Keep(inputs, batch, firstVertex, firstIndex);
    }

    // Invisible graphics that only catch the pointer are common, and often fill the screen.
    private bool IsClear(Pass pass)
    {
        foreach (ref readonly var vertex in mesh.Vertices)
        {
            if (ColorOf(vertex, pass).A > 0f)
                return false;
        }
        return true;
    }

    // Draws a shape smaller by half its fringe all round, so that the fringe is centred on the true edge.
    private Matrix3x2 Inset(float fringe)
    {
        var size = Vector2.Max(mesh.Max - mesh.Min, new Vector2(float.Epsilon));
        var scale = Vector2.Max(size - new Vector2(fringe), size * 0.1f) / size;
        return Matrix3x2.CreateScale(scale, (mesh.Min + mesh.Max) / 2f);
    }

    private void AddBody(DrawBatch batch, Pass pass, Matrix3x2 placement)
    {
        var first = batch.Vertices.Length;
        foreach (ref readonly var vertex in mesh.Vertices)
        {
            var position = Vector2.Transform(vertex.Position, placement);
            batch.AddVertex(new DrawVertex(position, vertex.Uv0, EdgeOf(vertex, pass.Layer), ColorOf(vertex, pass)));
        }

        var indices = mesh.Indices;
        for (var i = 0; i < indices.Length; i += 3)
            batch.AddTriangle(first + indices[i], first + indices[i + 1], first + indices[i + 2]);
    }

    private void AddFringe(
        DrawBatch batch,
        Pass pass,
        Matrix3x2 placement,
        ReadOnlySpan<InterfaceVertex> contour,
        float width
    )
    {
        var rings = width > 1f ? 3 : 2;
        var first = batch.Vertices.Length;
        var outwards = width * MathF.Sign(placement.GetDeterminant());
        for (var i = 0; i < contour.Length; i++)
        {
            var next = (i + 1) % contour.Length;
            var point = contour[i];
            var before = Vector2.TransformNormal(point.Position - contour[i == 0 ? ^1 : i - 1].Position, placement);
            var after = Vector2.TransformNormal(contour[next].Position - point.Position, placement);
            var (position, reach) = (Vector2.Transform(point.Position, placement), Mitre(before, after) * outwards);

            var color = ColorOf(point, pass);
            batch.AddVertex(new DrawVertex(position, point.Uv0, default, color));
            if (rings == 3)
                batch.AddVertex(
                    new DrawVertex(position + reach / 2f, point.Uv0, default, color.WithAlpha(color.A * BlurKnee))
                );
            batch.AddVertex(new DrawVertex(position + reach, point.Uv0, default, color.WithAlpha(0f)));

            for (var ring = 0; ring < rings - 1; ring++)
            {
                var (here, there) = (first + i * rings + ring, first + next * rings + ring);
                batch.AddTriangle(here, here + 1, there + 1);
                batch.AddTriangle(here, there + 1, there);
            }
        }
    }

    // Where a corner goes when both of its sides move one unit to their right; a sharp one is cut short.
    private static Vector2 Mitre(Vector2 before, Vector2 after)
    {
        var along = (Vector2.Normalize(before) + Vector2.Normalize(after)) / 2f;
        return new Vector2(along.Y, -along.X) / MathF.Max(along.LengthSquared(), 0.25f);
    }

    private Color ColorOf(in InterfaceVertex vertex, Pass pass)
    {
        Color color = vertex.Color;
        if (pass.Silhouette is { } silhouette)
            return silhouette.WithAlpha(silhouette.A * color.A * tint.A);

        // The layers beneath fade faster than the body, or they would show through it as a dark blot.
        var beneath = color.A * tint.A;
        if (shading == Shading.Glyphs && vertex.Uv2.Y > 0f)
            return color.WithAlpha(color.A * tint.A * tint.A);
        if (pass.Layer == Layer.FieldShadow)
            return Color.From(new Vector4(vertex.Normal, vertex.Uv2.Y * beneath * beneath));
        if (pass.Layer == Layer.FieldOutline)
            return Color.From(vertex.Tangent with { W = beneath * beneath });

        if (graphic.BottomTint != Color.White)
            color *= Color.Lerp(
                graphic.BottomTint,
                Color.White,
                Maths.InverseLerp(mesh.Min.Y, mesh.Max.Y, vertex.Position.Y)
            );
        return color * tint;
    }

    private Vector2 EdgeOf(in InterfaceVertex vertex, Layer layer)
    {
        if (shading == Shading.Glyphs)
            return Ramp(vertex.Uv1.X, (1f / pixelsPerUnit + vertex.Uv2.X) / vertex.Uv1.Y);
        if (shading != Shading.DistanceField)
            return Vector2.Zero;

        var band = vertex.Uv1.Y - vertex.Uv1.X;
        var perUnit = band / 2f * canvasScale;
        var outline = layer == Layer.Body ? 0f : MathF.Max(vertex.Tangent.W, 0f) * DiagonalPixels * perUnit;
        var spread = layer == Layer.FieldShadow ? vertex.Uv2.X : 0f;
        return Ramp(0.5f - outline, band / FieldSharpness * canvasScale / pixelsPerUnit + spread);
    }

    // The ramp must start above 0, where the field ends, or the whole quad would show as a faint box.
    private static Vector2 Ramp(float middle, float width)
    {
        width = Math.Clamp(width, 1e-3f, 1f);
        var start = MathF.Max(middle - width / 2f, 0.01f);
        return new Vector2(1f, -start) / width;
    }

    /// <summary>Everything that a pass's vertices are worked out from.</summary>
    internal readonly record struct Inputs(
        GraphicMesh Mesh,
        int MeshVersion,
        Matrix3x2 ToScreen,
        float CanvasScale,
        Color Tint,
        Color BottomTint,
        Shading Shading,
        Pass Pass
    );

    internal readonly record struct Pass(
        Layer Layer,
        Vector2 Offset = default,
        Color? Silhouette = null,
        float Blur = 0f
    );
}
