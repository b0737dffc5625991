/*
 * Runs the customiser's modes, keeps the tabs in step with them and applies the item that is
 * picked. ChangeCustomiserMode marks the category being left as seen, records the new mode and
 * calls ShowMode, which tells listeners, refreshes the tabs and starts the routine that fills the
 * strip. A click on a tile reaches OnPaintSelect or OnPartSelect, which change the car and its
 * record and end in CompleteChoice, where the profile is saved and the marks are redrawn. Wake
 * makes the tabs and tiles that all of this relies on.
 */
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Input;
using Brantox.Engine.Interface;
using Brantox.Flow;
using Brantox.UI;

namespace Brantox.Garage;

/// <summary>The customiser, where the player paints the current vehicle and fits its parts.</summary>
public sealed partial class VehicleScreen : UIScreen
{
    private const float BackTipDelaySeconds = 2f;

    /// <summary>
    /// Indexed by the mode's number, so the order must be that of the enum from Paint to Trails.
    /// </summary>
    private static readonly string[] TitleKeys =
    [
        "titletext.paintjob",
        "titletext.wheels",
        "titletext.antenna",
        "titletext.plates",
        "titletext.trails",
    ];

    public static VehicleScreen instance = null!;

    /// <summary>Starts as a mode that has no tab, which stands for none yet.</summary>
    public CustomiserMode currentMode = CustomiserMode.ChallengePreview;

    /// <summary>The colour of a tab that can be chosen.</summary>
    public Color blue;

    /// <summary>The colour of the chosen tab.</summary>
    public Color green;
    public Transform? playButton;

    /// <summary>
    /// The mode before the current one, kept so that ReturnToPreviousMode can swap the two.
    /// </summary>
    private CustomiserMode lastMode = CustomiserMode.ChallengePreview;
    private PartTabButton[] partTabButtons = [];
    private Button backButton = null!;

    /// <summary>
    /// Static, so a handler stays attached after its owner or this screen is gone, until it is
    /// removed.
    /// </summary>
    public static event Action<CustomiserMode>? OnModeChanged;

    /// <summary>The first five are the customiser's tabs; the rest are camera angles for other screens and for pictures.</summary>
    public enum CustomiserMode
    {
        /// <summary>
        /// Order and names both count: code tests for a tab by comparing with Costume, PartTypeOf
        /// subtracts Wheels, and Wake finds each tab's object by the member's name.
        /// </summary>
        Paint,
        Wheels,
        Antenna,
        Plates,
        Trails,
        Costume,
        Summary,
        CardPreview,
        ChallengePreview,
        Upgrade,
    }

    /// <summary>
    /// Wheels, 1, gives part type 0 and Trails, 4, gives 3, so the part types must run in the same
    /// order as these modes. Any other mode gives null.
    /// </summary>
    public static PartType? PartTypeOf(CustomiserMode mode) =>
        mode is >= CustomiserMode.Wheels and <= CustomiserMode.Trails ? (PartType)(mode - CustomiserMode.Wheels) : null;

    /// <summary>The profile's records of what a mode lists.</summary>
    public static IReadOnlyList<PartSerializedData> RecordsOf(CustomiserMode mode) =>
        mode == CustomiserMode.Paint ? GameData.CurrentVehicle.vehicleColors
        : PartTypeOf(mode) is { } type ? GameData.GetPartsOfType(type)
        : [];

    public static void MarkCategoryAsSeen(CustomiserMode mode)
    {
        // A mode that lists nothing falls through both tests, so the starting mode can be passed
        // here without effect.
        if (mode == CustomiserMode.Paint)
            GameData.MarkVehiclePaintColorsAsSeen(GameData.CurrentVehicle.index);
        else if (PartTypeOf(mode) is { } type)
            GameData.MarkPartCategoryAsSeen(type);
    }

    /// <summary>For development: dresses the current vehicle at random, in things owned or not.</summary>
    public static void RandomiseParts()
    {
        VehicleSerializedData vehicle = GameData.CurrentVehicle;
        vehicle.equippedColorIndex = vehicle.vehicleColors.RandomIndex();
        foreach (PartType type in Enum.GetValues<PartType>())
            vehicle.equippedPartIndices[type] = PartDatabase.instance.GetAllPartIndicesOfType(type).RandomElement();
        VehicleDiorama.instance.ChangeVehicle(vehicle.index);
    }

    public void ChangeCustomiserMode(CustomiserMode mode)
    {
        // Done while currentMode still names the category being left, and before ShowMode recounts
        // the badges, so that its tab loses the number.
        MarkCategoryAsSeen(currentMode);
        (lastMode, currentMode) = (currentMode, mode);
        ShowMode(mode);
        if (mode == CustomiserMode.Costume)
            UIScreenManager.Open<CostumeScreen>();
        SetFirstButtonForNavigation();
    }

    /// <summary>
    /// After going from Paint to Costume this makes Paint current and Costume last. It tells the
    /// listeners but fills no strip, which is left to OnEnable.
    /// </summary>
    public void ReturnToPreviousMode()
    {
        (currentMode, lastMode) = (lastMode, currentMode);
        OnModeChanged?.Invoke(currentMode);
    }

    public void SetPartTabButtonState(PartTabButton button, bool selected)
    {
        // The chosen tab cannot be clicked, so a click does not restart the fill that is already
        // showing.
        button.button.Interactable = !selected;
        button.button.Require<Image>().Color = selected ? green : blue;
    }

    public void SetFirstButtonForNavigation() => Gamepad.SetFirstButtonForNavigation(backButton);

    public void Play()
    {
        // Hidden before the transition starts, so that it cannot be pressed again while that runs.
        playButton?.Owner.SetActive(false);
        Transitions.Leave(() =>
        {
            GameData.Save(sync: false);
            LoadingBar.LoadGameSequence();
        });
    }

    public void OnPaintSelect(SwatchButton tile)
    {
        // Both the vehicle and the paint must be owned; otherwise the click changes nothing and
        // nothing is saved.
        if (!GameData.CurrentVehicle.available || !tile.PartUnlocked)
            return;

        // Counted once, and only when the paint changes, as a part is: a repaint is one change, not two.
        VehicleDiorama.instance.SetColor(tile.PartIndex, playEffects: true);
        GameData.CurrentVehicle.equippedColorIndex = tile.PartIndex;
        CompleteChoice(tile, paintSwatchSelections);
    }

    public void OnPartSelect(SwatchButton tile)
    {
        if (!tile.PartUnlocked)
            return;

        VehicleDiorama.instance.SetPart(tile.PartIndex);
        AudioManager.instance.PlaySoundEffect(AudioManager.SoundType.EquipPart);
        // There is one slot for each part type, so the new part replaces only the one of its own
        // type.
        GameData.CurrentVehicle.equippedPartIndices[tile.PartType] = tile.PartIndex;
        CompleteChoice(tile, masterSwatchList);
    }

    protected override void Wake()
    {
        instance = this;
        // The leading "../" is there because the button lies outside this screen's own tree.
        backButton = Require<Button>("../" + UIScreenManager.BackButtonPath);
        // Only the modes before Costume have a tab. Each needs an object under "PartTab" named
        // exactly like the enum member, and each handler captures its own mode.
        partTabButtons =
        [
            .. Enum.GetValues<CustomiserMode>()
                .Where(mode => mode < CustomiserMode.Costume)
                .Select(mode => new PartTabButton(
                    Require<Transform>($"PartTab/{mode}"),
                    mode,
                    () => ChangeCustomiserMode(mode)
                )),
        ];
        MakeTiles();
        BindOffer();
    }

    protected override void OnEnable()
    {
        SetFirstButtonForNavigation();
        ListenForLootBoxClosing();
        new TopBarControls(this).ShowBack(GoBack);

        // Back from the shop, which has taken the title and may have sold something.
        if (currentMode < CustomiserMode.Costume)
            ShowMode(currentMode);

        // Moves the tutorial on once: the next state, SecondRun, is the one in which
        // CompleteChoice points at the back button.
        if (GameData.RankData.gameDataState != GameDataState.ShowCustomization)
            return;

        TutorialHighlighter.instance.RemoveHightlights();
        GameData.RankData.gameDataState = GameDataState.SecondRun;
    }

    protected override void Update()
    {
        // Only in development: it fits parts that the player does not own.
        if (App.IsDevelopmentBuild && Controls.WasPressed(Key.Q))
            RandomiseParts();
        HideTilesOffScreen();
        FollowVideoState();
    }

    private void ShowMode(CustomiserMode mode)
    {
        // Raised as well when OnEnable shows the same mode again, so a listener can hear one mode
        // twice in a row.
        OnModeChanged?.Invoke(mode);
        foreach (PartTabButton tab in partTabButtons)
        {
            tab.UpdateNewItems();
            SetPartTabButtonState(tab, selected: tab.customiserMode == mode);
        }

        // Stopped for every mode, even one without a strip, or the old routine would go on writing
        // to the shared tiles.
        activeCoroutine?.Stop();
        if (mode >= CustomiserMode.Costume)
            return;

        // The return above keeps the index within the five keys.
        TitleText.instance.SetText(Translation.Get(TitleKeys[(int)mode]));
        activeCoroutine = StartRoutine(
            PartTypeOf(mode) is { } type
                ? UpdateSwatchesForParts(type)
                : UpdateSwatchesForPaints(GameData.CurrentVehicle.index)
        );
    }

    private void CompleteChoice(SwatchButton chosen, SwatchButton[] tiles)
    {
        // Tested before isNew is cleared below, so the tip appears only for an item that was still
        // new when picked.
        if (chosen.Record.isNew && GameData.RankData.gameDataState == GameDataState.SecondRun)
            TutorialHighlighter.instance.HighlightElement(
                "",
                "",
                upsideDownPointer: false,
                BackTipDelaySeconds,
                backButton.Owner
            );

        // Cleared before the save and before the badges are redrawn, so that both show the item as
        // seen.
        chosen.Record.isNew = false;
        GameData.CurrentVehicle.previewDirty = true;
        GameData.Save(sync: false);

        chosen.UpdateNewIndicator(isCategory: false, chosen.PartType);
        foreach (PartTabButton tab in partTabButtons)
            tab.UpdateNewItems();
        // The whole strip is refreshed, since the tile that was equipped before must lose its mark
        // as the chosen one gains it.
        foreach (SwatchButton tile in tiles)
            tile.UpdateEquippedIndicator();
    }

    private void GoBack()
    {
        AudioManager.instance.PlaySoundEffect(AudioManager.SoundType.UI_Button_Back);
        // Must run before the mode is overwritten, or the category just viewed would keep its new
        // items.
        MarkCategoryAsSeen(currentMode);
        // Set directly, with no event and no change to lastMode. As Summary has no tab, the next
        // OnEnable starts no fill unless the mode is changed first.
        currentMode = CustomiserMode.Summary;
        UIScreenManager.instance.Back();
    }
}
