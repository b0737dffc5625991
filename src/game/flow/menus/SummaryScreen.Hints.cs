/*
 * Redraws the hub from the profile: rank and boxes, arrows, badges, the unlock button, the stat
 * bars and the beginner's tips. Refresh is the one entry point, run as the hub opens, after a car
 * is changed or unlocked, and through UpdateSummaryScreenState. Its last step, GuideNewPlayer,
 * picks a tip from the tutorial state and may also move that state on, so Refresh is not purely a
 * redraw.
 */
using System.Numerics;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Progression;
using Brantox.UI;

namespace Brantox.Flow;

public sealed partial class SummaryScreen
{
    private static readonly Vector2 ChestTipOffset = new(-470f, -350f);

    private static int NewCosmetics =>
        GameData.CurrentVehicle.vehicleColors.Count(paint => paint.isNew) + GameData.Parts.Count(part => part.isNew);

    /// <summary>
    /// Counts the stock cars not yet available whose required rank the player has met. At rank 5, a
    /// car that requires 5 counts and one that requires 6 does not.
    /// </summary>
    private static int VehiclesWithinReach =>
        GameData
            .GetVehiclesUnavailable.Select(car => VehicleDatabase.instance.GetData(car.index))
            .Count(row =>
                row.vehicleType == VehicleData.VehicleType.STOCK && row.rankRequired <= GameData.RankData.rank
            );

    private void Refresh()
    {
        ShowRankAndBoxes();
        Require<SceneObject>("VehicleSelectButtons").SetActive(GameData.GetVehiclesAvailable.Count > 1);
        ShowBadge("CustomiseButton", NewCosmetics);
        ShowBadge("Collection", VehiclesWithinReach);
        // Set directly rather than through ShowBadge because there is no count to print: the badge
        // means that the coins cover the next upgrade, an exact match included.
        BadgeOf("UpgradeButton")
            .SetActive(GameData.Currency.coins >= VehicleDatabase.CalculateNextUpgradeCost(CurrentIndex));
        Require<SceneObject>("UnlockCurrentVehicle").SetActive(!GameData.CurrentVehicle.available);
        vehicleStats.UpdateBars(CurrentIndex, false, false);
        GuideNewPlayer();
    }

    private SceneObject BadgeOf(string button) => Require<SceneObject>($"BottomButtons/{button}/NotificationIndicator");

    private void ShowBadge(string button, int count)
    {
        BadgeOf(button).SetActive(count > 0);
        BadgeOf(button).Require<Text>("NotificationText").ShowNumber(count);
    }

    private void GuideNewPlayer()
    {
        // Matches the tutorial state together with whether a loot box is held. A pair not listed,
        // such as SecondRun with a box, falls to the default and gets no tip.
        switch (GameData.RankData.gameDataState, HasBox: GameData.GetNumberOfLootBoxes() > 0)
        {
            case (GameDataState.ShowCustomization, HasBox: true):
                Transform slot = LootBoxIncubationManager.instance.lootBoxSlots[0].root;
                Highlight(
                    slot,
                    "Tip : Reward Chests",
                    "You've been awarded a chest. Open it to receive items to customize your vehicle.",
                    upsideDown: false
                );
                TutorialHighlighter.instance.AnchorTooltipToObject(slot.Owner, ChestTipOffset, 0f);
                break;
            case (GameDataState.ShowCustomization, HasBox: false):
                Highlight(
                    Require<Transform>("BottomButtons/CustomiseButton"),
                    "Tip : Customize",
                    "You've collected a new cosmetic item. To customize your car, visit the customize screen.",
                    upsideDown: true
                );
                break;
            case (GameDataState.SecondRun, HasBox: false):
                Highlight(
                    PlayButton.Transform,
                    "Tip : Keep Playing!",
                    "Tap the play button to play again.",
                    upsideDown: true
                );
                break;
            // Ends the tutorial without a tip. The blocker is not touched on this pass; the next
            // Refresh finds FreePlay and takes the default case, which hides it.
            case (GameDataState.ShowUpgrade, HasBox: true):
                GameData.RankData.gameDataState = GameDataState.FreePlay;
                break;
            default:
                Require<SceneObject>("TutorialBlocker").SetActive(false);
                break;
        }
    }

    private static void Highlight(Transform control, string title, string text, bool upsideDown) =>
        TutorialHighlighter.instance.HighlightElement(title, text, upsideDown, 0f, control.Owner);
}
