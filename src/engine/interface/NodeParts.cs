/*
 * Collects one node's visibility and its drawing components into a value, which Of takes from the
 * cache a RectTransform keeps per PartsVersion, or from a fresh Find for other transforms.
 */
namespace Brantox.Engine.Interface;

/// <summary>The enabled components of one object that drawing and ray casts care about, found in one pass.</summary>
internal readonly record struct NodeParts(
    bool IsHidden,
    Graphic? Graphic,
    Shadow? Shadow,
    CanvasGroup? Group,
    Mask? Mask
)
{
    public static NodeParts Of(SceneObject node) => node.Transform is RectTransform rect ? rect.Parts : Find(node);

    public static NodeParts Find(SceneObject node)
    {
        var parts = new NodeParts { IsHidden = !node.ActiveSelf };
        var components = node.Components;
        // Stops once the node is hidden, so the other parts may then be incomplete.
        for (var i = 0; i < components.Length && !parts.IsHidden; i++)
        {
            // The disabled canvas must be matched before the general disabled case, which would
            // skip it and leave the node visible. A later enabled component of the same kind
            // replaces an earlier one.
            parts = components[i] switch
            {
                Canvas { Enabled: false } => parts with { IsHidden = true },
                { Enabled: false } => parts,
                Graphic graphic => parts with { Graphic = graphic },
                Shadow shadow => parts with { Shadow = shadow },
                CanvasGroup group => parts with { Group = group },
                Mask mask => parts with { Mask = mask },
                _ => parts,
            };
        }
        return parts;
    }
}
