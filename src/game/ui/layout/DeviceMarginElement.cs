using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.UI;

/// <summary>Puts its own rectangle in the care of the <see cref="DeviceMargin"/> above it.</summary>
public sealed class DeviceMarginElement : Component
{
    public readonly DeviceMargin.Listener listener = new();

    internal DeviceMargin.Listener Bind()
    {
        listener.rect = Transform as RectTransform;
        return listener;
    }
}
