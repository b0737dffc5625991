/*
 * Checks the game's data tables for rows that contradict one another or their own place in the
 * table. Vehicles, parts, packs, prizes and costumes refer to each other by id or position, so a
 * gap or a slip in one table shows up as a wrong item elsewhere. The tests read the loaded
 * databases directly; only the one on part types changes a row, and it puts the row back.
 */
using Brantox.Core;
using Brantox.Economy;
using Brantox.Engine;
using Brantox.Progression;
using Brantox.Vehicles;

namespace Brantox.Tests.Core;

public sealed class CatalogueTests : EngineTest
{
    [Fact]
    public void EveryVehicleRowIsComplete()
    {
        VehicleData[] rows = VehicleDatabase.instance.data;
        // Sorted, the order values must be exactly 0 to n - 1, which catches a gap as well as a
        // duplicate.
        Assert.Equal(Enumerable.Range(0, rows.Length), rows.Select(row => row.order).Order());
        Assert.All(
            rows,
            row =>
            {
                // Counts distinct colours, so a repeated one fails just as a missing one does.
                Assert.Equal(VehicleSerializedData.NUMBER_OF_VEHICLE_COLORS, row.colors.Distinct().Count());
                // A cost belongs to the step between two levels, so there is one fewer than there
                // are levels.
                Assert.Equal(PartDatabase.MaxUpgradeLevel - 1, row.upgradeCosts.Length);
                Assert.Equal(PartType.WHEEL, PartDatabase.instance.GetData(row.defaultWheelId)?.partType);
                // Holds both ways: a premium vehicle must be the upgrade of some row, and no other
                // type may be.
                Assert.Equal(
                    row.vehicleType == VehicleData.VehicleType.PREMIUM,
                    rows.Any(other => other.premiumUpgradeId == row.id)
                );
            }
        );
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    public void APartOfNoKnownTypeHasNoTemplateAndIsFittedNowhere(int type)
    {
        PartData row = PartDatabase.instance.GetData(0);
        PartType known = row.partType;
        row.partType = (PartType)type;
        try
        {
            Assert.Null(PartDatabase.instance.GetPrefab(0));
        }
        finally
        {
            // The row belongs to the shared database, so its type must be restored even when the
            // assertion fails, or later lookups would see the broken row.
            row.partType = known;
        }
        // Shows that the missing template was due to the type alone and that the failed lookup
        // left nothing behind.
        Assert.NotNull(PartDatabase.instance.GetPrefab(0));
    }

    [Fact]
    public void EachCoatTurnsBodyworkIntoItsColour() =>
        Assert.All(
            VehicleDatabase
                .instance.data.SelectMany(row => row.colors)
                .SelectMany(paint => paint.coats.Zip(paint.swatches)),
            pair =>
            {
                (Color coat, ColorSwatch s) = pair;
                // The swatch's shift, applied to pure red, must give exactly the coat stored
                // beside it.
                Color painted = new Color32(255, 0, 0).HSVShift(
                    s.main_baseHueOffset,
                    s.hueMultiplier,
                    s.main_hue,
                    s.main_saturation,
                    s.main_value,
                    s.main_specular
                );
                Assert.Equal(coat, painted);
            }
        );

    /// <summary>
    /// Packs with a negative vehicle id are left out. In the others the order counts too: the first
    /// part must be of the first type, and so on through the enum.
    /// </summary>
    [Fact]
    public void EachPackHoldsPartsOfTheRightTypes() =>
        Assert.All(
            PackDatabase.instance.data.Where(pack => pack.vehicleId >= 0),
            pack =>
                Assert.Equal(
                    Enum.GetValues<PartType>(),
                    pack.PartIndices.Select(i => PartDatabase.instance.GetData(i).partType)
                )
        );

    /// <summary>
    /// Tiers count from 1 and positions from 0.
    /// </summary>
    [Fact]
    public void NoTierOfDailyPrizesIsMissing() =>
        Assert.All(DailyPrizeDatabase.instance.data, (prizes, position) => Assert.Equal(position + 1, prizes[0].tier));

    [Fact]
    public void CostumesKnowTheirPlacesAndTheStartersAreOneOfEach()
    {
        Assert.All(CostumeDatabase.data, (row, position) => Assert.Equal(position, row.index));
        // The range leaves out its end, so these are rows 21 and 22, the man first.
        Assert.Equal(
            [Ragdoll.Gender.Male, Ragdoll.Gender.Female],
            CostumeDatabase.data[21..23].Select(row => row.gender)
        );
    }
}
