/*
 * Runs the content registrations one after another from a single call to Register, and fills in
 * the physics layer table through CollisionLayers.Apply on the way, after the effects and before
 * the vehicles, drivers, garage, scenery and scenes.
 */
using Brantox.Content.Drivers;
using Brantox.Content.Effects;
using Brantox.Content.Garage;
using Brantox.Content.Scenery;
using Brantox.Content.Scenes;
using Brantox.Content.Screens;
using Brantox.Content.Sounds;
using Brantox.Content.Vehicles;

namespace Brantox.Content;

/// <summary>Tells the engine how to make every asset and scene that is built by code.</summary>
public static class GameContent
{
    public static void Register()
    {
        SoundsContent.Register();
        KitContent.Register();
        EconomyContent.Register();
        KitContent.Register();
        ProgressionContent.Register();
        EffectsContent.Register();
        CollisionLayers.Apply();
        VehicleContent.Register();
        DriverContent.Register();
        GarageContent.Register();
        SceneryContent.Register();
        ScenesContent.Register();
    }
}
