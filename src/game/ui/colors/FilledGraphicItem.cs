/*
 * Pairs graphics, in the order they were added, with pieces of content, and shows or hides the row
 * through its root's owner.
 */
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.UI;

/// <summary>A row of graphics that is filled with content in order.</summary>
public class FilledGraphicItem(Transform root)
{
    private readonly List<Graphic> graphics = [];

    public Transform transform => root;
    public bool active => root.Owner.ActiveSelf;

    public void AddGraphic(Graphic graphic) => graphics.Add(graphic);

    /// <summary>
    /// Pairing stops at the shorter list, so surplus graphics keep their content.
    /// </summary>
    public virtual void FillGraphics(params object?[] content)
    {
        foreach ((Graphic graphic, object? piece) in graphics.Zip(content))
            graphic.Set(piece);
    }

    public void SetActive(bool on) => root.Owner.SetActive(on);
}
