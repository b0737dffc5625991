using Brantox.Engine;
using Brantox.Flow;
using static Brantox.Content.Screens.Kit;

namespace Brantox.Content.Screens;

/// <summary>What the window shows when the game cannot start: the reason, over the menus' backdrop.</summary>
public static class StartRefusalLayout
{
    public static SceneObject[] Build(string reason) =>
        [Overlay("Behind", 0, Backdrop()), SceneInterface(Group("Refusal").With(new StartRefusal { reason = reason }))];
}
