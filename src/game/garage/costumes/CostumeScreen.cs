/*
 * Fills a scroll list with a tile for each costume of one gender and stores the picked one as the
 * current costume in the saved game. Enabling the screen builds the list for the gender of the
 * costume being worn, and the two gender buttons rebuild it. The tiles live in one dictionary
 * keyed by costume index, which a rebuild empties and refills. A pick goes through SelectCostume,
 * which saves and then moves the worn mark without a rebuild.
 */
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Flow;
using Brantox.UI;
using Brantox.Vehicles;

namespace Brantox.Garage;

/// <summary>Lists the costumes of one gender, and dresses the driver in the one that is picked.</summary>
public sealed class CostumeScreen : UIScreen
{
    private const int IconSize = 256;
    /// <summary>
    /// Characters cut from the front of an id to name its tile, so an id of "ab12" gives
    /// "Button_12"; a shorter id than this makes the slice throw.
    /// </summary>
    private const int IdPrefixLength = 2;

    public required Button femaleButton;
    public required Button maleButton;

    private readonly Dictionary<int, SceneObject> tiles = [];

    /// <summary>
    /// Null until a tile is picked: opening the screen marks the worn costume but does not set
    /// this.
    /// </summary>
    public CostumeData? selectedCostume { get; private set; }

    public static Sprite RenderCostumeSprite(SceneObject template, int size)
    {
        SceneObject model = Template.Copy(template);
        model.SetLayerOfTree(GameLayers.ItemPreviewSystem);
        Sprite picture = ItemPreviewSystem.instance.CreateItemSprite(model, size, 0f, 0f);
        // Destroyed at once, because the capture leaves the model under the studio's spawn point,
        // where the next picture would catch it as well.
        model.DestroyNow();
        return picture;
    }

    public static void OpenVehicleScreen()
    {
        // Undoes the switch to the Costume mode before the customiser opens, since its OnEnable
        // refills the strip only for a mode that has a tab.
        VehicleScreen.instance.ReturnToPreviousMode();
        SummaryScreen.instance.OrNull()?.vehicleStats.Owner.SetActive(true);
        CostumeDiorama.ToggleCostumeDummy(false);
        UIScreenManager.Open<VehicleScreen>();
    }

    public static void Exit()
    {
        GameData.Save(sync: false);
        Transitions.Leave(GameManager.LoadGameScene);
    }

    public void SetGender(Ragdoll.Gender gender) => BuildCostumeTabs(gender);

    public void BuildCostumeTabs(Ragdoll.Gender gender)
    {
        maleButton.Interactable = gender != Ragdoll.Gender.Male;
        femaleButton.Interactable = gender == Ragdoll.Gender.Male;
        foreach (SceneObject tile in tiles.Values)
            tile.DestroyNow();
        // Emptied along with the objects, or MarkWornCostume would go on to touch destroyed tiles
        // of the other gender.
        tiles.Clear();

        SceneObject template = Require<SceneObject>("ScrollView/Viewport/Content/Template");
        template.SetActive(false);
        // False sorts before true, so available costumes come first; the sort is stable and keeps
        // the table's order within each group.
        foreach (
            CostumeData row in CostumeDatabase.data.Where(row => row.gender == gender).OrderBy(row => !IsAvailable(row))
        )
            tiles[row.index] = MakeTile(template, row);
        MarkWornCostume();
    }

    public void SelectCostume(int index)
    {
        selectedCostume = CostumeDatabase.GetData(index);
        GameManager.SetCurrentCostume(index);
        GameData.Save(sync: false);
        // Comes after the new index is set, because the mark is worked out from the index that
        // GameData reports.
        MarkWornCostume();
    }

    protected override void Wake()
    {
        // Subscribed here and not in OnEnable, which would add another handler at each opening.
        femaleButton.Clicked += () => SetGender(Ragdoll.Gender.Female);
        maleButton.Clicked += () => SetGender(Ragdoll.Gender.Male);
    }

    protected override void OnEnable()
    {
        BuildCostumeTabs(CostumeDatabase.GetData(GameData.GetCurrentCostumeIndex).gender);
        SummaryScreen.instance.OrNull()?.vehicleStats.Owner.SetActive(false);
        TitleText.instance.SetText(Translation.Get("titletext.costumes"));
        new TopBarControls(this).ShowBack(GoBack);
    }

    private static bool IsAvailable(CostumeData row) => GameData.GetCostume(row.index).available;

    // Twice, since this screen is reached by way of the customiser.
    private static void GoBack()
    {
        AudioManager.instance.PlaySoundEffect(AudioManager.SoundType.UI_Button_Back);
        Transitions.Switch(() =>
        {
            UIScreenManager.instance.Back();
            UIScreenManager.instance.Back();
        });
    }

    private SceneObject MakeTile(SceneObject template, CostumeData row)
    {
        bool available = IsAvailable(row);
        SceneObject tile = Template.Instantiate(template, template.Transform.Parent);
        tile.Name = "Button_" + row.id[IdPrefixLength..];
        tile.Require<Text>("Text").Value = row.displayName;
        // A locked costume passes null, which spares the work of making a preview that would not
        // be shown.
        tile.Require<Image>("Image")
            .SetActiveContent(available ? VehicleDiorama.GenerateCostumePreview(row.GetPrefabPath(), IconSize) : null);
        tile.Require<SceneObject>("LockedBackground").SetActive(!available);
        tile.Require<SceneObject>("LockedText").SetActive(!available);
        tile.Require<Button>().Clicked = available ? () => SelectCostume(row.index) : null;
        tile.SetActive(true);
        return tile;
    }

    private void MarkWornCostume()
    {
        // When the worn costume is of the other gender no index matches, and no tile is marked.
        foreach ((int index, SceneObject tile) in tiles)
            tile.Find("EquippedIndicator")?.SetActive(index == GameData.GetCurrentCostumeIndex);
    }
}
