/*
 * Wraps a tile object and shows on it either a paint of a vehicle or a part from the catalogue.
 * The choice between the two is fixed at construction and decides where each property looks, while
 * the item's index can change, so one tile serves many items in turn. The caller sets PartIndex
 * and then calls UpdateValues, which colours, draws and locks the tile and refreshes its equipped
 * mark. The badge for new items is refreshed separately, through UpdateNewIndicator.
 */
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Interface;
using Brantox.Services;
using Brantox.UI;

namespace Brantox.Garage;

/// <summary>The tile of one paint or part. Of its pieces only "Icon" must be there.</summary>
public sealed class SwatchButton
{
    private const int IconSize = 128;
    private const int GradientSize = 16;
    /// <summary>
    /// The sprite is cut to a 10 by 10 corner of the 16 by 16 texture, so only some of the
    /// gradient's pixels are seen.
    /// </summary>
    private const int GradientShown = 10;
    private const float TickLow = 30f;
    private const float TickHigh = 34f;

    private static readonly string[] UnusedPieces =
    [
        "LockedIcon",
        "TopBar",
        "TopText",
        "ProgressBar",
        "UnlockButton",
        "UpgradeButton",
        "StatText",
    ];

    public readonly Transform root;

    /// <summary>The tile's body, which holds everything that is drawn.</summary>
    public readonly SceneObject parentRoot;
    public readonly SceneObject? equippedIndicator;
    public readonly Button button;

    private readonly Image icon;
    private readonly Image? secondaryIcon;
    private readonly SceneObject? notificationIndicator;
    /// <summary>
    /// Matters only to a paint tile: a part is looked up in the catalogue, and its equipped slot is
    /// read from the current vehicle.
    /// </summary>
    private int vehicleIndex;

    public SwatchButton(
        Transform root,
        int partIndex,
        bool isColor,
        int vehicleIndex,
        Action<SwatchButton> onSelect,
        Action<SwatchButton>? onUpgrade = null,
        Action<SwatchButton>? onUnlock = null
    )
    {
        (this.root, PartIndex, this.isColor, this.vehicleIndex) = (root, partIndex, isColor, vehicleIndex);
        parentRoot = root.Owner.Require<SceneObject>("SwatchButtonParent");
        button = parentRoot.Require<Button>();
        icon = parentRoot.Require<Image>("Icon");
        secondaryIcon = parentRoot.Find("SecondaryIcon")?.GetComponent<Image>();
        equippedIndicator = parentRoot.Find("EquippedIndicator");
        notificationIndicator = parentRoot.Find("NotificationIndicator");
        notificationIndicator?.SetActive(false);
        secondaryIcon?.Owner.SetActive(false);

        // Hands over the tile rather than an index, so a tile that is refilled with another item
        // needs no new handler.
        button.Clicked += () => onSelect(this);
        parentRoot.Find("UpgradeButton")?.GetComponent<Button>()?.Clicked += () => onUpgrade?.Invoke(this);
        parentRoot.Find("UnlockButton")?.GetComponent<Button>()?.Clicked += () => onUnlock?.Invoke(this);
    }

    public bool isColor { get; }

    /// <summary>The paint's number within its vehicle, or the part's in the catalogue.</summary>
    public int PartIndex { get; set; }

    /// <summary>
    /// A paint has no entry in the part catalogue, where its PartIndex would find an unrelated
    /// part, so its type and rarity are fixed values.
    /// </summary>
    public PartType PartType => isColor ? PartType.ANTENNA : Part.partType;

    public RarityLevel RarityLevel => isColor ? RarityLevel.RARE : Part.rarityLevel;

    /// <summary>
    /// Looked up afresh at each call, so it follows PartIndex. A paint's index must also be its
    /// position in vehicleColors.
    /// </summary>
    public PartSerializedData Record =>
        isColor ? GameData.GetVehicle(vehicleIndex).vehicleColors[PartIndex] : GameData.GetPart(PartIndex);

    public int PartLevel => Record.partLevel;

    public int PartCardsCollected => Record.cardsCollected;

    public bool PartUnlocked => Record.available;

    public string ItemName =>
        isColor ? VehicleDatabase.instance.GetColorData(vehicleIndex, PartIndex).colorName : Part.prefabName;

    private PartData Part => PartDatabase.instance.GetData(PartIndex);

    private int EquippedIndex =>
        isColor
            ? GameData.GetVehicle(vehicleIndex).equippedColorIndex
            : GameData.CurrentVehicle.equippedPartIndices[PartType];

    public static Sprite GetGradientSprite(VehicleData data, int colorIndex, int previewIndex)
    {
        VehicleColorData paint = data.colors[colorIndex];
        // The name is the cache key. It holds the paint's name and not its index, so two paints of
        // one vehicle need different names to get their own pictures.
        string fileName = FormattableString.Invariant($"{data.id}_{paint.colorName}_{previewIndex}.png");
        if (ImageCache.instance.LoadImage(fileName) is { } cached)
            return cached;

        var texture = new Texture(GradientSize, GradientSize);
        // The gradient runs through the pixels in the order they are stored: of the 256, pixel 0
        // takes it at 0, pixel 128 at 0.5 and the last at 255/256, just short of its end.
        for (int i = 0; i < texture.Pixels.Length; i++)
            texture.Pixels[i] = paint.previewColors[previewIndex].Evaluate((float)i / texture.Pixels.Length);
        var sprite = new Sprite(texture, new Rect(0f, 0f, GradientShown, GradientShown));
        ImageCache.instance.StoreImage(fileName, sprite, forceRecreate: false);
        return sprite;
    }

    public void SetActive(bool active) => root.Owner.SetActive(active);

    /// <param name="vehicle">The vehicle whose paints the tile stands for.</param>
    /// <param name="displayIcon">Shows the item even while it is locked.</param>
    public void UpdateValues(int vehicle, bool displayIcon)
    {
        // Set before anything else, because a paint's record, picture and equipped index are all
        // found through it.
        vehicleIndex = vehicle;
        Color tier = PartDatabase.instance.partTierBGColors[(int)RarityLevel];
        parentRoot.GetComponent<Image>()?.Color = tier;
        parentRoot.Find("Background")?.GetComponent<Image>()?.Color = tier;

        bool revealed = PartUnlocked || displayIcon;
        // No picture is made for an item that stays hidden, which keeps a strip of locked tiles
        // cheap to fill.
        if (revealed)
            GenerateSprite();
        SetActive(true);
        icon.Owner.SetActive(revealed);
        parentRoot.Find("LockedBackground")?.SetActive(!revealed);
        parentRoot.Find("LockedText")?.SetActive(!revealed);
        // A reused tile may still show the second gradient of its last paint, as GenerateSprite is
        // skipped for a hidden one. A locked paint shown through displayIcon loses its second
        // gradient here too.
        if (isColor && !PartUnlocked)
            secondaryIcon?.Owner.SetActive(false);
        foreach (string piece in UnusedPieces)
            parentRoot.Find(piece)?.SetActive(false);
        UpdateEquippedIndicator();
    }

    public void UpdateEquippedIndicator()
    {
        // Only the heights are set, so the mark moves between 30 and 34 and keeps its sideways
        // position; a mark without a tween is just switched on or off.
        if (equippedIndicator?.GetComponent<TweenPosition>() is { } bob)
            (bob.from.Y, bob.to.Y) = (TickLow, TickHigh);
        equippedIndicator?.SetActive(PartIndex == EquippedIndex);
    }

    /// <summary>Badges the item if it is new or, for a tile that stands for a category, counts the new ones.</summary>
    public void UpdateNewIndicator(bool isCategory, PartType partCategory)
    {
        if (notificationIndicator is null)
            return;
        // A category is counted over the current vehicle's paints or over the given part type,
        // whatever item the tile itself holds.
        if (isCategory)
            PartTabButton.ShowNewItems(
                notificationIndicator,
                isColor ? GameData.CurrentVehicle.vehicleColors : GameData.GetPartsOfType(partCategory)
            );
        else
            notificationIndicator.SetActive(Record.isNew);
    }

    public void GenerateSprite()
    {
        if (isColor)
            ShowPaint(VehicleDatabase.instance.GetData(vehicleIndex));
        else if (PartType == PartType.EFFECT)
            icon.Sprite = HardIcon();
        else
            icon.Sprite = ItemPreviewSystem.instance.CreateItemSprite(
                ItemPreviewSystem.ItemType.Part,
                PartIndex,
                IconSize
            );
    }

    private void ShowPaint(VehicleData vehicle)
    {
        icon.Sprite = GetGradientSprite(vehicle, PartIndex, 0);
        // The second gradient is asked for only when there are at least two, since index 1 would
        // otherwise run past the end of previewColors.
        bool twoTone = vehicle.colors[PartIndex].previewColors.Length > 1;
        secondaryIcon?.SetActiveContent(twoTone ? GetGradientSprite(vehicle, PartIndex, 1) : null);
    }

    private Sprite? HardIcon()
    {
        // The cache is tried first and the part database second. A null result is not cached, so
        // the next call looks again.
        Sprite? sprite = ImageCache.instance.LoadImage(Part.hardIcon) ?? PartDatabase.instance.GetHardIcon(PartIndex);
        if (sprite is not null)
            ImageCache.instance.CacheImage(Part.hardIcon, sprite);
        return sprite;
    }
}
