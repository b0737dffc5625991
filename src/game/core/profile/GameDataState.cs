namespace Brantox.Core;

/// <summary>How far a new player has come through the onboarding. The numbers are stored in the save file.</summary>
public enum GameDataState
{
    FirstRun,
    ShowCustomization,
    SecondRun,
    ShowUpgrade,
    ShowShowroom,
    ThirdRun,
    FreePlay,
}
