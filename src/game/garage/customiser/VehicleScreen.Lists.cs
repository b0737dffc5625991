/*
 * Makes the paint strip and the part strip, and fills the one that the mode calls for. The private
 * MakeTiles runs once, from Wake; after that the two update methods sort the records and pass them
 * to Fill, which reuses the tiles. Fill runs as a routine that ShowMode starts, having stopped the
 * one before, so that two fills never write to the same tiles. Meanwhile Update hides the bodies
 * of part tiles that lie off screen.
 */
using System.Numerics;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.UI;

namespace Brantox.Garage;

// The strips of tiles, which are made once and filled a tile at a time so that no frame takes many pictures.
public sealed partial class VehicleScreen
{
    private const float PaintTileSeconds = 0.025f;
    private const float PartTileSeconds = 0.01f;
    private const float OffScreenMargin = 96f;

    private SwatchButton[] paintSwatchSelections = [];
    private SwatchButton[] masterSwatchList = [];
    private ScrollView paintScrollView = null!;
    private ScrollView partScrollView = null!;
    private Canvas canvas = null!;
    private Routine? activeCoroutine;

    public IEnumerator<Wait> UpdateSwatchesForPaints(int vehicleID)
    {
        // Counted against the paints that the vehicle comes in, so that a full collection fills the bar.
        int paints = VehicleDatabase.instance.GetData(vehicleID).colors.Length;
        // This method is no iterator itself, so the order is settled when it is called and not at
        // the routine's first step. Owned paints come first, since false sorts before true.
        PartSerializedData[] records =
        [
            .. GameData.GetVehicle(vehicleID).vehicleColors.Take(paints).OrderBy(paint => !paint.available),
        ];
        return Fill(paintScrollView, paintSwatchSelections, records, vehicleID, PaintTileSeconds);
    }

    public IEnumerator<Wait> UpdateSwatchesForParts(PartType partType)
    {
        // Ownership outranks rarity: an owned part of the lowest level stands before a locked one
        // of the highest. The catalogue's order only settles ties.
        PartSerializedData[] records =
        [
            .. PartDatabase
                .instance.parts[(int)partType]
                .OrderBy(row => !GameData.GetPart(row.index).available)
                .ThenByDescending(row => row.rarityLevel)
                .ThenBy(row => row.order)
                .Select(row => GameData.GetPart(row.index)),
        ];
        return Fill(partScrollView, masterSwatchList, records, GameData.CurrentVehicle.index, PartTileSeconds);
    }

    private static SwatchButton[] MakeTiles(ScrollView list, int count, bool isColor, Action<SwatchButton> onSelect)
    {
        SceneObject template = list.Require<SceneObject>("Viewport/Content/SwatchButton");
        template.SetActive(false);

        // The index is only a starting value, which Fill replaces with that of the record shown.
        SwatchButton Tile(int index)
        {
            SceneObject tile = Template.Copy(template);
            tile.Transform.SetParent(list.Content, keepWorldPose: false);
            return new SwatchButton(tile.Transform, index, isColor, GameData.CurrentVehicle.index, onSelect);
        }

        return [.. Enumerable.Range(0, count).Select(Tile)];
    }

    private void MakeTiles()
    {
        canvas = GetComponentInParent<Canvas>()!;
        paintScrollView = Require<ScrollView>("PaintScrollView");
        partScrollView = Require<ScrollView>("PartScrollView");
        // Sized for the longest list, so no fill runs short: with vehicles of 12 and 20 paints, 20
        // tiles are made.
        int mostPaints = VehicleDatabase.instance.data.Max(vehicle => vehicle.colors.Length);
        int mostParts = PartDatabase.instance.parts.Max(ofType => ofType.Length);
        paintSwatchSelections = MakeTiles(paintScrollView, mostPaints, isColor: true, OnPaintSelect);
        masterSwatchList = MakeTiles(partScrollView, mostParts, isColor: false, OnPartSelect);
    }

    private IEnumerator<Wait> Fill(
        ScrollView list,
        SwatchButton[] tiles,
        PartSerializedData[] records,
        int vehicle,
        float pause
    )
    {
        paintScrollView.Owner.SetActive(list == paintScrollView);
        partScrollView.Owner.SetActive(list == partScrollView);
        list.JumpTo(Vector2.Zero);
        // All are hidden first, as the loop below shows them one by one and the surplus must stay
        // hidden.
        foreach (SwatchButton tile in tiles)
            tile.SetActive(false);

        int collected = records.Count(record => record.available);
        Require<Text>("ProgressBar/Text").ShowFraction(collected, records.Length);
        // With 3 of 12 collected the bar is filled to 0.25.
        Require<Image>("ProgressBar/Background/Foreground").FillAmount = Maths.InverseLerp(
            0f,
            records.Length,
            collected
        );

        // Zip stops at the shorter side, so 20 tiles and 12 records fill 12 tiles.
        foreach ((SwatchButton tile, PartSerializedData record) in tiles.Zip(records))
        {
            // Must come before UpdateValues, which finds the record, tier and picture through it.
            tile.PartIndex = record.index;
            tile.UpdateValues(vehicle, displayIcon: false);
            tile.root.Owner.Name = tile.ItemName;
            tile.UpdateNewIndicator(isCategory: false, tile.PartType);
            yield return Wait.Seconds(pause);
        }
    }

    private void HideTilesOffScreen()
    {
        // The margin grows with the canvas: at a scale of 2 it is 192.
        float margin = OffScreenMargin * canvas.ScaleFactor;
        // Only the body is switched, because the root's active state tells which tiles are in use.
        foreach (SwatchButton tile in masterSwatchList)
            tile.parentRoot.SetActive(tile.root.Position.X > -margin && tile.root.Position.X < Display.Width + margin);
    }
}
