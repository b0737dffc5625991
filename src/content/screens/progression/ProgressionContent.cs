/*
 * Registers a sprite factory for each loot box tier and each mission picture under the path by
 * which it is requested. Register has to run before the first such request.
 */
using Brantox.Engine;
using Brantox.Progression;

namespace Brantox.Content.Screens;

/// <summary>Registers the pictures of loot boxes and missions.</summary>
public static class ProgressionContent
{
    // The names are those that missions give as their image.
    private static readonly (string Name, Icons Icon, Color Color)[] MissionIcons =
    [
        ("road", Icons.Road, Ink.White),
        ("flag", Icons.Flag, Ink.White),
        ("pass", Icons.Speed, Ink.Sky),
        ("near", Icons.Warning, Ink.Yellow),
        ("crash", Icons.Car, Ink.Red),
        ("smash", Icons.Flame, Ink.Orange),
        ("tree", Icons.Tree, Ink.Green),
        ("rock", Icons.Rock, Ink.Muted),
        ("jump", Icons.Ramp, Ink.Orange),
        ("corkscrew", Icons.Restart, Ink.Violet),
        ("train", Icons.Train, Ink.Red),
        ("junction", Icons.Signal, Ink.Yellow),
        ("gun", Icons.Gun, Ink.Orange),
        ("missile", Icons.Missile, Ink.Red),
        ("boost", Icons.Boost, Ink.Sky),
        ("repair", Icons.Repair, Ink.Green),
        ("box", Icons.Box, Ink.Orange),
    ];

    /// <summary>
    /// Tier paths contain the enum member's name, so renaming a tier also changes its path.
    /// </summary>
    public static void Register()
    {
        foreach (LootBox.Tier tier in Enum.GetValues<LootBox.Tier>())
            Assets.Register($"Common/Shop/{tier}Box", () => ChestArt.Of(tier));
        // The entry "road" becomes MISSION_ICON_PATH + "/road" and yields the Road icon in white.
        // Each lambda captures its own pass's icon and colour, since foreach variables are fresh
        // on every pass.
        foreach ((string name, Icons icon, Color color) in MissionIcons)
            Assets.Register($"{MissionScreen.MISSION_ICON_PATH}/{name}", () => icon.EmblemSprite(color));
    }
}
