using Brantox.Core;
using Brantox.Economy;

namespace Brantox.Dev;

/// <summary>Puts the loaded profile in a state that would take hours of play to reach.</summary>
public static class ProfileSteps
{
    public static void Give(JourneyStep step)
    {
        int Number() => (int)step.Number(1);

        switch (step.Word(0))
        {
            case "coins":
                GameData.Currency.AddCoinsByCheat(Number() - GameData.Currency.coins);
                break;
            case "gems":
                GameData.Currency.AddGemsByCheat(Number() - GameData.Currency.gems);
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
            case "everything":
                GameData.UnlockEverything();
                break;
            default:
                GiveItem(step.Word(0));
                break;
        }
    }

    private static void GiveItem(string id)
    {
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
