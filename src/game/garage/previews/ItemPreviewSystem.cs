/*
 * Offers one shared instance whose sprite request answers null for each type, index and size, so
 * callers must accept null.
 */
using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.Garage;

/// <summary>Renders items' pictures.</summary>
public sealed class ItemPreviewSystem : Component
{
    public static ItemPreviewSystem instance = null!;

    public enum ItemType
    {
        Part,
    }

    public Sprite? CreateItemSprite(ItemType type, int index, int pixels) => null;
}
