using Brantox.Engine;

namespace Brantox.UI;

/// <summary>Shows the key caps of a hint while the keys or a pad are in use, and hides them for the mouse.</summary>
public sealed class ShownForKeys : Component
{
    public required SceneObject[] caps;

    protected override void Update()
    {
        bool shown = KeyNavigation.Hand != InputHand.Mouse;
        foreach (SceneObject cap in caps)
        {
            if (cap.ActiveSelf != shown)
                cap.SetActive(shown);
        }
    }
}
