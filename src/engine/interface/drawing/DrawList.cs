using System.Numerics;
using System.Runtime.InteropServices;

namespace Brantox.Engine.Interface;

/// <summary>Gathers everything visible on the canvases into as few draw calls as keep the picture the same.</summary>
public sealed class DrawList
{
    private const float Invisible = 0.5f / byte.MaxValue;

    private readonly List<DrawBatch> pool = [];
    private int count;

    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(pool)[..count];

    public void Gather()
    {
        var atlasGeneration = GlyphAtlas.Generation;
        GatherCanvases();

        // The atlas started over on the way, from under the texts that were already gathered.
        if (atlasGeneration != GlyphAtlas.Generation)
            GatherCanvases();
    }

    /// <summary>The earliest place for a graphic: it may join any batch that nothing it overlaps is drawn after.</summary>
    internal DrawBatch BatchFor(DrawState state, Rect area)
    {
        DrawBatch? found = null;
        for (var i = count - 1; i >= 0; i--)
        {
            if (pool[i].State == state)
                found = pool[i];
            if (pool[i].Overlaps(area))
                break;
        }
        found ??= StartBatch(state);
        found.Cover(area);
        return found;
    }

    private DrawBatch StartBatch(DrawState state)
    {
        if (count == pool.Count)
            pool.Add(new DrawBatch());
        pool[count].Restart(state);
        return pool[count++];
    }

    private void GatherCanvases()
    {
        count = 0;
        foreach (var canvas in Canvases.Roots())
            Gather(canvas.Transform, canvas.ScaleFactor, 1f, new Rect(Vector2.Zero, Display.Size));
    }

    private void Gather(Transform node, float canvasScale, float alpha, Rect clip)
    {
        var parts = NodeParts.Of(node.Owner);
        alpha *= parts.Group?.Alpha ?? 1f;
        if (parts.IsHidden || alpha < Invisible)
            return;

        if (parts.Graphic is { } graphic && (graphic.Tint.A * alpha) >= Invisible)
            new GraphicPainter(graphic, canvasScale, alpha).Paint(this, clip, parts.Shadow);
        if (parts.Mask is { RectTransform: var window })
            clip = clip.Intersection(GraphicPainter.ScreenArea(window.Rect, window.LocalToScreen));
        foreach (var child in node.Children)
            Gather(child, canvasScale, alpha, clip);
    }
}
