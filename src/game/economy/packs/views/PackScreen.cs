/*
 * Fills a pool of tabs from a pack's product IDs and keeps them laid out for the screen's shape.
 * Wake has to run before Show, since it finds the grid and the tab that the others are cloned
 * from. Show then forces UpdateContentOrientation, which turns the scrolling at once but leaves
 * sizes and gamepad links to LayOutTabs a frame later; Update asks for the same when the shape
 * changes. FixedUpdate moves the view after a gamepad's selection.
 */
using System.Numerics;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.UI;

namespace Brantox.Economy;

/// <summary>The contents of a pack, a tab for each item, in a row on a wide screen and in a column on a tall one.</summary>
public sealed partial class PackScreen : Component
{
    private const float CellMargin = 16f;
    private const float ScrollDeadZone = 0.05f;
    private const float ScrollEasing = 0.75f;
    private const float SidewaysScrollSpeed = 2000f;
    private const float UprightScrollSpeed = 1000f;

    private readonly List<PackScreenItem> packContentTabs = [];

    private Button backBtn = null!;
    private ScrollView itemsView = null!;
    private GridLayout packGrid = null!;
    private PackItem[] packContents = [];
    private Vector2 cellSize;
    private int lastAspect;

    private static bool IsLandscape => Display.Height < Display.Width;

    public void Show(string productId)
    {
        if (PurchasePacks.GetPackFromPackProductID(productId) is { } pack)
            Show(pack);
    }

    public void Show(PurchasePacks.Pack pack)
    {
        Require<Text>("Header/Text").Value = pack.title;
        packContents = CreatePackContentList(pack.productIDs);

        // At least one tab for every item, or a pack larger than the catalogue's largest would lose the rest.
        while (
            packContentTabs.Count < Math.Max(packContents.Length, AllPacksScreen.instance.OrNull()?.largestPack ?? 0)
        )
            packContentTabs.Add(Template.Instantiate(packContentTabs[0], packGrid.Transform));

        // Tabs left over from a larger pack are hidden and kept: with 3 items and 8 tabs, tabs 0
        // to 2 show.
        foreach ((int i, PackScreenItem tab) in packContentTabs.Index())
        {
            tab.Owner.SetActive(i < packContents.Length);
            if (i < packContents.Length)
                tab.Show(packContents[i], onPress: null);
        }

        // Forced, so that gamepad navigation is linked over this pack's tabs and not the last one's.
        UpdateContentOrientation(force: true);
        UpdateState();
    }

    public void UpdateState()
    {
        EnableInteraction(true);
        SceneObject status = Require<SceneObject>("TransactionStatus");
        status.Transform.GetChild(0).Owner.Require<Text>().Value = Translation.Get("pack.alreadyowned");
        // Shown once no item is left to unlock, which holds for an empty pack too.
        status.SetActive(Array.TrueForAll(packContents, item => item.IsUnlocked()));
    }

    public void EnableInteraction(bool interactable) => Require<CanvasGroup>().Interactable = interactable;

    public void CloseScreen()
    {
        AudioManager.instance.PlaySoundEffect(AudioManager.SoundType.UI_Button_Back);
        Owner.SetActive(false);
    }

    protected override void Wake()
    {
        backBtn = Require<Button>("Back");
        backBtn.Clicked += CloseScreen;
        itemsView = GetComponentInChildren<ScrollView>(includeInactive: true)!;
        packGrid = itemsView.Content.Owner.Require<GridLayout>();
        packContentTabs.Add(GetComponentInChildren<PackScreenItem>(includeInactive: true)!);
        // Measured before the grid resizes the tab, as LayOutTabs stretches one side and keeps
        // this length for the other.
        cellSize = packContentTabs[0].Require<RectTransform>().Size;
        Require<SceneObject>("TransactionStatus").SetActive(false);
    }

    protected override void OnEnable() => UpdateContentOrientation(force: true);

    protected override void Update()
    {
        UpdateContentOrientation(force: false);
        if (Gamepad.GetButtonDown(Gamepad.Button.BACK))
            CloseScreen();
    }

    // Eases the selected tab towards the middle of the screen.
    protected override void FixedUpdate()
    {
        if (!Gamepad.UsingGamepad() || Gamepad.GetCurrentlySelected()?.GetComponent<PackScreenItem>() is not { } tab)
            return;
        int axis = IsLandscape ? 0 : 1;
        // Zero in the middle and positive beyond it: on a screen 1920 wide, a tab at 1440 gives
        // 0.25, so the scroll position rises.
        float offCentre = tab.Transform.Position[axis] / Display.Size[axis] - 0.5f;
        if (MathF.Abs(offCentre) <= ScrollDeadZone)
            return;

        // Dividing by the content's length turns a speed into a share of the list: 0.02 s at 2000
        // over a length of 4000 is 0.01, which ScrollEasing cuts to 0.0075.
        float step =
            Clock.FixedDeltaTime
            * (IsLandscape ? SidewaysScrollSpeed : UprightScrollSpeed)
            / itemsView.Content.Size[axis];
        Vector2 position = itemsView.NormalizedPosition;
        position[axis] = Maths.Clamp01(position[axis] + MathF.Sign(offCentre) * step * ScrollEasing);
        itemsView.NormalizedPosition = position;
    }

    private void UpdateContentOrientation(bool force)
    {
        // Whole-number division, so resizing within one ratio starts no new layout: 1920 by 1080
        // gives 1, 1080 by 1920 gives 0. The test for zero avoids dividing by it.
        int aspect = Display.Height == 0 ? 0 : Display.Width / Display.Height;
        if (aspect == lastAspect && !force)
            return;
        lastAspect = aspect;
        packGrid.Constraint = IsLandscape ? GridConstraint.FixedRowCount : GridConstraint.FixedColumnCount;
        (itemsView.Horizontal, itemsView.Vertical) = (IsLandscape, !IsLandscape);

        // A frame later, when the view has its new size.
        StartRoutine(Routines.Then(Wait.Frame, LayOutTabs));
    }

    private void LayOutTabs()
    {
        // The view's size, not the screen's: the header and the status line take part of it, and tabs would be cut.
        Vector2 room = itemsView.Viewport.Size - new Vector2(CellMargin);
        packGrid.CellSize = IsLandscape ? cellSize with { Y = room.Y } : cellSize with { X = room.X };
        Layout.Rebuild(itemsView.Content);
        // Back to the first tab either way: X at 0 is the row's start, Y at 1 the column's top.
        itemsView.NormalizedPosition = Vector2.UnitY;

        Button[] tabs = [.. packContentTabs.Take(packContents.Length).Select(tab => tab.button)];
        backBtn.Navigation = new Navigation(NavigationMode.Explicit, Down: tabs.FirstOrDefault());
        // Links run over the visible tabs alone. In a row every tab leads up to the back button;
        // in a column just the first does, the others leading to the tab before. An index past
        // either end gives null, not an exception.
        foreach ((int i, Button tab) in tabs.Index())
        {
            (Button? before, Button? after) = (tabs.ElementAtOrDefault(i - 1), tabs.ElementAtOrDefault(i + 1));
            tab.Navigation = IsLandscape
                ? new Navigation(NavigationMode.Explicit, before, after, Up: backBtn)
                : new Navigation(NavigationMode.Explicit, Up: before ?? backBtn, Down: after);
        }
    }
}
