/*
 * Each call to Give carries out one journey step: the step's first word picks a case, and the
 * second gives an amount, an index, an enum name or a comma-separated list of ids. Most cases
 * write straight into GameData, while stats and missions both start from the missions document
 * shipped with the game. A word that matches no case is taken as an item id and looked up in the
 * databases by GiveItem, which throws a JourneyException if none of them has it.
 */
using System.Text.Json.Nodes;
using Brantox.Core;
using Brantox.Economy;
using Brantox.Engine;
using Brantox.Progression;

namespace Brantox.Dev;

/// <summary>Puts the loaded profile in a state that would take hours of play to reach.</summary>
public static class ProfileSteps
{
    public static void Give(JourneyStep step)
    {
        // A local function rather than a variable, so the second word is read as a number only in
        // the cases that need one.
        int Number() => (int)step.Number(1);

        switch (step.Word(0))
        {
            case "coins":
                // The amount is a target, not an addition: with 300 coins held, "coins 1000" adds
                // 700 and "coins 100" adds -200. The gems case works alike, whereas the runs case
                // passes its number on as it is.
                GameData.Currency.AddCoinsByCheat(Number() - GameData.Currency.coins);
                CoinBar.instance.OrNull()?.SyncCoinAmount();
                break;
            case "gems":
                GameData.Currency.AddGemsByCheat(Number() - GameData.Currency.gems);
                GemBar.instance.OrNull()?.SyncGemAmount();
                break;
            case "rank":
                GameData.RankData.rank = Number();
                break;
            case "runs":
                GameData.AddRuns(Number());
                break;
            case "onboarding":
                GameData.RankData.gameDataState = Enum.Parse<GameDataState>(step.Word(1));
                break;
            case "paint":
                Award(GameData.CurrentVehicle.vehicleColors[Number()]);
                break;
            case "box":
                GameData.AddRankRewardLootBox(LootBoxManager.CreateLootBox(Enum.Parse<LootBox.Tier>(step.Word(1)))!);
                break;
            case "missions":
                AssignMissions(step.Word(1).Split(","));
                break;
            case "stats":
                // Each stat listed in the shipped missions gets the same number.
                foreach (JsonNode? stat in ShippedMissions()["stats"]!.AsArray())
                    BrantoxMissions.AddStat((string)stat!, Number());
                break;
            case "everything":
                GameData.UnlockEverything();
                break;
            default:
                GiveItem(step.Word(0));
                break;
        }
    }

    private static JsonNode ShippedMissions() => JsonNode.Parse(Assets.Require<TextAsset>("Brantox/missions").Text)!;

    // Until the next launch, these are the only missions there are to draw.
    private static void AssignMissions(string[] ids)
    {
        JsonNode document = ShippedMissions();
        // Only the first achievement set is filtered, and in a freshly parsed copy, so the next
        // call starts again from the full list.
        document["achSets"]![0]!["achievements"]!
            .AsArray()
            .RemoveAll(mission => !ids.Contains((string?)mission!["id"]));
        var config = new MissionsSystem.Config();
        config.Setup(document.ToJsonString());
        MissionsSystem.PushNextConfig(config);
        MissionsSystem.onChangedMissionsConfig += BrantoxMissions.RefreshMissions;
    }

    private static void GiveItem(string id)
    {
        // The first database that knows the id wins: vehicles, then parts, costumes and packs.
        if (VehicleDatabase.instance.GetData(id) is { } vehicle)
            GameData.UnlockVehicle(vehicle.index);
        else if (PartDatabase.instance.GetData(id) is { } part)
            Award(GameData.GetPart(part.index));
        else if (CostumeDatabase.GetData(id) is { } costume)
            GameData.GetCostume(costume.index).unlocked = true;
        else if (PackDatabase.instance.GetData(id) is not null)
            GameData.ApplyNonConsumable(id);
        else
            throw new JourneyException($"There is nothing called \"{id}\" to give.");
    }

    private static void Award(PartSerializedData item) => item.unlocked = item.isNew = true;
}
