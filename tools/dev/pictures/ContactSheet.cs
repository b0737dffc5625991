/*
 * Add collects shrunken pictures with their captions, and Save then writes them out in pages of up
 * to fifteen. For each page, LayOut sizes the display to fit and builds a canvas of texts and
 * images, which Save puts in the scene, renders for one frame and captures as a numbered PNG. The
 * display keeps the last page's size afterwards.
 */
using System.Numerics;
using Brantox.Desktop;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Interface;

namespace Brantox.Dev;

/// <summary>Small captioned copies of a set's pictures, on as many pages as they need.</summary>
internal sealed class ContactSheet
{
    private const int Columns = 3;
    private const int PerPage = 15;
    private const int CellWidth = 640;
    private const int CaptionHeight = 30;
    private const int Gap = 6;

    private readonly List<(string Caption, Texture Picture)> entries = [];

    /// <summary>
    /// The divisor is rounded up so that the copy fits the cell width: a width of 1920 gives 3,
    /// while 1921 already gives 4. Up to 640 it is 1.
    /// </summary>
    public void Add(string caption, Texture picture) =>
        entries.Add((caption, picture.Shrink((picture.Width + CellWidth - 1) / CellWidth)));

    /// <summary>Laid out with the game's own interface, so it needs an empty scene. A lone picture gets no sheet.</summary>
    public void Save(SimulatedHost host, string pathWithoutExtension)
    {
        if (entries.Count < 2)
            return;

        foreach ((int index, var page) in entries.Chunk(PerPage).Index())
        {
            SceneObject canvas = LayOut(page);
            Scenes.Add(canvas);
            host.RunFrame();
            string file = $"{pathWithoutExtension}-sheet{index + 1}.png";
            File.WriteAllBytes(file, host.Screenshot(smooth: false).EncodePng());
            Console.Error.WriteLine(file);
            // Removed at once, so that this page is not still in the scene when the next is
            // captured.
            canvas.DestroyNow();
        }
    }

    private static SceneObject LayOut((string Caption, Texture Picture)[] page)
    {
        // The largest width and height on the page set the size of all its cells, so pictures of
        // mixed sizes do not overlap.
        var cell = new Vector2(
            page.Max(entry => entry.Picture.Width) + Gap,
            page.Max(entry => entry.Picture.Height) + CaptionHeight
        );
        int rows = (page.Length + Columns - 1) / Columns;
        Display.Resize((int)cell.X * Math.Min(Columns, page.Length), (int)cell.Y * rows);

        var canvas = new SceneObject("Sheet", new RectTransform()).With(new Canvas());
        foreach ((int i, (string caption, Texture picture)) in page.Index())
        {
            // Heights count up from the bottom, so rows are flipped to put the first picture at
            // the top. With two rows, index 4 lands in column 1 of row 0, the lower one. The
            // caption sits at the cell's corner and the picture above it.
            Vector2 corner = cell * new Vector2(i % Columns, rows - 1 - i / Columns);
            canvas.With(
                Placed(new Text { Value = caption, FontSize = 18f }, corner, new Vector2(cell.X, CaptionHeight)),
                Placed(
                    new Image { Sprite = new Sprite(picture) },
                    corner + Vector2.UnitY * CaptionHeight,
                    new Vector2(picture.Width, picture.Height)
                )
            );
        }
        return canvas;
    }

    private static SceneObject Placed(Graphic graphic, Vector2 corner, Vector2 size)
    {
        var rect = new RectTransform();
        SceneObject placed = new SceneObject("Cell", rect).With(graphic);
        rect.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, corner, size);
        return placed;
    }
}
