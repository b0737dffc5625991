using Brantox.Content.Effects;
using Brantox.Content.Screens;
using Brantox.Content.Sounds;

namespace Brantox.Content;

/// <summary>Tells the engine how to make every asset and scene that is built by code.</summary>
public static class GameContent
{
    public static void Register()
    {
        SoundsContent.Register();
        KitContent.Register();
        EffectsContent.Register();
    }
}
