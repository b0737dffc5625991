/*
 * Leads the player from a series card through a vehicle to the versus screen. A card's click
 * reaches SelectClassAndDistance, which stores the class and length and enters the Vehicle state;
 * confirming a vehicle enters Mode and at once picks a points race, for which SelectMode draws a
 * stored opponent. Enter alone sets screenState, and UpdateScreenState then shows what belongs to
 * it. Browsing changes the game's current vehicle itself, so the index found at opening is kept
 * for Leave to put back.
 */
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Flow;
using Brantox.Garage;
using Brantox.UI;
using static Brantox.Replay.BrantoxReplay;

namespace Brantox.Replay;

/// <summary>The way into a versus race: a series, then one of the player's vehicles of its class.</summary>
public sealed class ChooseChallengeTypeScreen : UIScreen
{
    private const int LeastRankLead = 2;
    private const int MostRankLead = 14;

    public required Image playerVehicle;

    private ChooseChallengeTypeState screenState;
    private int selectedClassType;
    private int selectedDistance;
    private int originalVehicleIndex;
    private DynamicIndexedPool<UISeriesCard> seriesCards = null!;
    private bool initialised;

    public static List<VehicleSerializedData> AvailableVehiclesOf(int vehicleClass) =>
        GameData.GetVehiclesAvailable.FindAll(vehicle => ClassBadge.Of(vehicle) == vehicleClass);

    public void Initialise()
    {
        // The handlers below are added with +=, so a second run would make each click act twice.
        if (initialised)
            return;

        initialised = true;
        OnClick("VehicleSelectButton", () => SelectVehicle(GameData.CurrentVehicle.index));
        OnClick("VehicleSelectButtons/Right", () => ChangeVehicle(increment: true));
        OnClick("VehicleSelectButtons/Left", () => ChangeVehicle(increment: false));
        OnClick("ChooseMode/Distance", () => SelectMode(ChallengeMode.Distance));
        OnClick("ChooseMode/Points", () => SelectMode(ChallengeMode.Points));
        OnClick("ChooseDistance/Short", () => SelectDistance(1500));
        OnClick("ChooseDistance/Medium", () => SelectDistance(2500));
        OnClick("ChooseDistance/Long", () => SelectDistance(5000));

        seriesCards = new DynamicIndexedPool<UISeriesCard>(
            Require<UISeriesCard>("ChooseClass/Viewport/Content/UISeriesCard")
        );
        for (int tier = 0; tier < VehicleStats.VEHICLE_CLASSES.Length; tier++)
            seriesCards[tier].Fill(tier, SelectClassAndDistance);
    }

    public void SelectClassAndDistance(int vehicleClass, int distance)
    {
        // The Vehicle state may fall back on the first vehicle of the class, so a class without
        // one must not get that far.
        if (AvailableVehiclesOf(vehicleClass).Count == 0)
            return;

        (selectedClassType, selectedDistance) = (vehicleClass, distance);
        // Comes after the class is stored, because entering the state runs Select, which reads the
        // class for the fee.
        Enter(ChooseChallengeTypeState.Vehicle);
    }

    /// <summary>
    /// Only stores the length, in metres; SelectMode reads it when it opens the versus screen.
    /// </summary>
    public void SelectDistance(int distance) => selectedDistance = distance;

    public void ChangeVehicle(bool increment)
    {
        // Needs at least one vehicle in the class, or the remainder below would divide by zero.
        // The arrows that lead here are shown only when there are two or more.
        int[] choices =
        [
            .. AvailableVehiclesOf(selectedClassType)
                .Select(vehicle => vehicle.index)
                .OrderBy(GameData.GetVehicleOrder),
        ];
        // Gives -1 when the current vehicle is not of the class: right then goes to the first
        // choice and left to the last. Otherwise both ends wrap: of three choices, right from 2
        // gives 0 and left from 0 gives 2.
        int at = Array.IndexOf(choices, GameData.CurrentVehicle.index);
        int previous = at > 0 ? at - 1 : choices.Length - 1;

        Select(choices[increment ? (at + 1) % choices.Length : previous]);
    }

    public void SelectVehicle(int vehicleIndex)
    {
        Select(vehicleIndex);
        Enter(ChooseChallengeTypeState.Mode);
        SelectMode(ChallengeMode.Points);
    }

    /// <summary>Draws an opponent and opens the versus screen, or returns to the series when none can be raced.</summary>
    public void SelectMode(ChallengeMode mode)
    {
        ChallengeData[] candidates = Array.FindAll(
            ChallengeDatabase.instance.data,
            row => row.vehicleTier == selectedClassType && row.challengeMode == mode
        );
        ChallengeData? opponent = candidates.Length > 0 ? candidates.RandomElement() : null;
        // One test covers both failures: no row for this class and mode, and a row whose replay
        // does not load.
        if (opponent?.LoadReplay() is not { } replay)
        {
            Enter(ChooseChallengeTypeState.Class);
            return;
        }

        // The rank shown for the opponent is what its car requires plus a random lead, not the
        // rank stored in the replay.
        int rank =
            VehicleDatabase.instance.GetData(replay.vehicleID).rankRequired
            + SharedRandom.Range(LeastRankLead, MostRankLead + 1);
        VersusScreen.Open().SetupChallenge(replay, opponent.index, selectedDistance, rank);
    }

    public void UpdateScreenState()
    {
        // Each card works out its lock afresh, since coins and owned vehicles may have changed
        // since the last state.
        foreach (UISeriesCard card in seriesCards)
            card.UpdateCard();

        bool choosingVehicle = screenState == ChooseChallengeTypeState.Vehicle;
        List<VehicleSerializedData> choices = AvailableVehiclesOf(selectedClassType);
        Show("ChooseClass", screenState == ChooseChallengeTypeState.Class);
        Show("ChooseMode", screenState == ChooseChallengeTypeState.Mode);
        Show("ChooseDistance", screenState == ChooseChallengeTypeState.Distance);
        Show("VehicleSelectButtons", choosingVehicle && choices.Count > 1);
        Show("VehicleSelectButton", choosingVehicle);
        Show("Entry", choosingVehicle);
        VehicleDiorama.instance.SetVehicleDisplay(choosingVehicle);
        // Keeps the current vehicle if it is of the class, else takes the first available. Select
        // makes that choice current, so the confirm button can simply read
        // GameData.CurrentVehicle.
        if (choosingVehicle)
            Select(ClassBadge.OfCurrentVehicle == selectedClassType ? GameData.CurrentVehicle.index : choices[0].index);
    }

    protected override void Wake() => Initialise();

    protected override void OnEnable()
    {
        // Taken at each opening: the player may have changed cars in the garage since the last.
        originalVehicleIndex = GameData.CurrentVehicle.index;
        playerVehicle.SetActiveContent(VehicleDiorama.GetPlayerVehicleImage());
        TitleText.instance.SetText(Translation.Get("titletext.challenges"));
        CostumeDiorama.instance.pivot.SetActive(false);
        new TopBarControls(this).ShowBack(GoBack);
        // Sets the state anew, so a screen that was last left in Mode opens on the series again.
        Enter(ChooseChallengeTypeState.Class);
    }

    private void OnClick(string path, Action action) => Require<Button>(path).Clicked += action;

    private void Show(string path, bool shown) => Require<SceneObject>(path).SetActive(shown);

    private void Enter(ChooseChallengeTypeState state)
    {
        screenState = state;
        UpdateScreenState();
    }

    private void Select(int vehicleIndex)
    {
        VehicleScreen.instance.OrNull()?.currentMode = VehicleScreen.CustomiserMode.Summary;
        GameManager.SetCurrentVehicle(vehicleIndex);
        VehicleDiorama.instance.AdjustCameraRig(VehicleScreen.CustomiserMode.Summary);
        Require<VehicleStats>("Entry/Stats").UpdateBars(vehicleIndex, normalized: false, animate: true);
        Require<Text>("Entry/Fee/Text").ShowNumber(ChallengeDatabase.FeeOf(selectedClassType));
    }

    private void GoBack()
    {
        AudioManager.instance.PlaySoundEffect(AudioManager.SoundType.UI_Button_Back);
        if (screenState == ChooseChallengeTypeState.Vehicle)
            Enter(ChooseChallengeTypeState.Class);
        else if (screenState == ChooseChallengeTypeState.Class)
            Transitions.Switch(Leave);
    }

    private void Leave()
    {
        // Only backing out comes through here; a player who goes on to the versus screen keeps the
        // chosen vehicle as the current one.
        if (GameData.CurrentVehicle.index != originalVehicleIndex)
            GameManager.SetCurrentVehicle(originalVehicleIndex);
        UIScreenManager.instance.Back();
    }
}
