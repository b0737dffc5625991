/*
 * Calls onClosed, if one is given, as soon as the panel is shown.
 */
using Brantox.Engine;

namespace Brantox.Progression;

/// <summary>The missions panel.</summary>
public sealed class MissionScreen : Component
{
    public void Show(Action? onClosed) => onClosed?.Invoke();
}
