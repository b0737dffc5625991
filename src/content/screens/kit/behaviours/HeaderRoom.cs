using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.Content.Screens;

/// <summary>Takes back the room that a window keeps for its header while the header is hidden.</summary>
public sealed class HeaderRoom : Component
{
    public float height;

    private LayoutGroup layout = null!;
    private Transform header = null!;
    private Insets padding;

    protected override void Wake()
    {
        (layout, header) = (Require<LayoutGroup>(), Require<Transform>("Header"));
        padding = layout.Padding;
    }

    protected override void LateUpdate() =>
        layout.Padding = header.Owner.ActiveSelf ? padding : padding with { Top = padding.Top - height / 2f };
}
