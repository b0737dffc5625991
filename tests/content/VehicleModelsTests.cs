/*
 * Goes through the vehicle and part databases and checks that the rows lead to models that can be
 * drawn, painted and shown in the shop, and that lettering refuses a character by name.
 */
using Brantox.Content.Vehicles;
using Brantox.Core;
using Brantox.Engine.Graphics;
using Brantox.Tests.Vehicles;

namespace Brantox.Tests.Content;

public sealed class VehicleModelsTests
{
    [Fact]
    public void EveryCarHasWholePanelsThatTakePaint() =>
        Isolated.Run(static () =>
        {
            using var road = new FlatRoad();
            foreach (VehicleData row in VehicleDatabase.instance.data)
            {
                CarPart[] parts = CarBodies.Describe(row.fbxName).Parts;
                // At least one clean part must have a second set of surfaces besides its first.
                Assert.Contains(parts, part => part.Clean.Second is not null);
                // The damaged coats are taken as present: a part without them would stop the test
                // with a null reference as its surfaces are read.
                foreach (Coats coats in parts.SelectMany(part => new[] { part.Clean, part.Damaged! }))
                {
                    Assert.NotEmpty(coats.Surfaces);
                    foreach ((int swatch, Mesh mesh) in coats.Surfaces)
                    {
                        Assert.True(mesh.Positions.All(corner => corner.Length() < 5f), row.id);
                        // Surfaces other than swatch 2 must hold pure shades of red, with no green
                        // or blue at any corner.
                        Assert.True(swatch == 2 || mesh.Colors.All(colour => colour is { R: > 0, G: 0, B: 0 }), row.id);
                    }
                }
            }
        });

    [Fact]
    public void EveryPartInTheCatalogueIsModelledAndEveryTrailHasAnIcon() =>
        Isolated.Run(static () =>
        {
            using var road = new FlatRoad();
            PartDatabase parts = PartDatabase.instance;
            foreach (PartData row in parts.data)
            {
                Assert.NotEmpty(
                    Assert
                        .IsType<Brantox.Engine.SceneObject>(parts.GetPrefab(row.index))
                        .GetComponentsInChildren<Renderer>()
                );
                // Holds both ways: an effect without an icon fails, and so does another part that
                // has one.
                Assert.Equal(row.partType == PartType.EFFECT, parts.GetHardIcon(row.index) is not null);
            }
        });

    [Fact]
    public void LetteringNamesACharacterThatItCannotWrite()
    {
        var failure = Assert.Throws<ArgumentException>(() => new MeshBuilder().Letters("B9", 1f));
        Assert.Contains("'9'", failure.Message);
    }
}
