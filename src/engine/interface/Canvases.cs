using System.Runtime.InteropServices;

namespace Brantox.Engine.Interface;

/// <summary>The live canvases, and the interface's share of a frame.</summary>
public static class Canvases
{
    private static readonly List<Canvas> Enabled = [];
    private static readonly List<Canvas> SortedRoots = [];

    /// <summary>The root canvases from back to front; valid until the next call.</summary>
    public static ReadOnlySpan<Canvas> Roots()
    {
        SortedRoots.Clear();
        foreach (var canvas in Enabled)
        {
            if (!canvas.IsRoot)
                continue;
            var place = SortedRoots.Count;
            while (place > 0 && SortedRoots[place - 1].SortingOrder > canvas.SortingOrder)
                place--;
            SortedRoots.Insert(place, canvas);
        }
        return CollectionsMarshal.AsSpan(SortedRoots);
    }

    /// <summary>Fits every canvas to the screen and lays it out. Runs after each frame's late handlers.</summary>
    public static void LayOut()
    {
        for (var i = 0; i < Enabled.Count; i++)
        {
            var canvas = Enabled[i];
            if (!canvas.IsRoot)
                continue;
            canvas.FitToScreen();
            Layout.Rebuild(canvas.RectTransform);
        }
    }

    internal static void Add(Canvas canvas) => Enabled.Add(canvas);

    internal static void Remove(Canvas canvas) => Enabled.Remove(canvas);
}
