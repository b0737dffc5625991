using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Vehicles;

namespace Brantox.Garage;

/// <summary>
/// For tuning a paint by eye: paints the cars under its roots and paints them again whenever a value of the paint
/// changes. The game paints through the garage's stage instead.
/// </summary>
public sealed class ColorTesting : Component
{
    public Transform[] vehicleRoots = [];
    public required VehicleColorData colorData;
    public required Material vehicleMaterial;

    private MeshRenderer[] meshes = [];
    private int[] swatchIndexes = [];
    private Color32[][] untouchedColors = [];
    private SwatchValues[] lastSwatches = [];
    private FinishValues lastFinish;

    protected override void Start()
    {
        meshes =
        [
            .. vehicleRoots.SelectMany(root => root.Owner.GetComponentsInChildren<MeshRenderer>(includeInactive: true)),
        ];
        foreach (MeshRenderer piece in meshes)
            piece.Material = vehicleMaterial;
        swatchIndexes = Array.ConvertAll(meshes, piece => VehicleSetup.SwatchOf(piece.Name) ?? 0);
        untouchedColors = Array.ConvertAll(meshes, piece => piece.OwnMesh().Colors.ToArray());
        Repaint();
    }

    protected override void FixedUpdate()
    {
        if (!lastSwatches.SequenceEqual(colorData.swatches.Select(SwatchValues.Of)) || lastFinish != Finish)
            Repaint();
    }

    private FinishValues Finish =>
        new(colorData.cubeReflection, colorData.shine, colorData.specularPower, colorData.lightLevel);

    private void Repaint()
    {
        lastSwatches = [.. colorData.swatches.Select(SwatchValues.Of)];
        foreach ((int i, MeshRenderer piece) in meshes.Index())
        {
            piece.SetColors(untouchedColors[i]);
            VehicleSetup.ColorShift(colorData, swatchIndexes[i], piece);
        }

        VehicleSetup.ApplyPaintFinish(vehicleMaterial, colorData);
        lastFinish = Finish;
    }

    private readonly record struct SwatchValues(
        float HueOffset,
        float HueMultiplier,
        float Hue,
        float Saturation,
        float Value,
        float Specular
    )
    {
        public static SwatchValues Of(ColorSwatch swatch) =>
            new(
                swatch.main_baseHueOffset,
                swatch.hueMultiplier,
                swatch.main_hue,
                swatch.main_saturation,
                swatch.main_value,
                swatch.main_specular
            );
    }

    private readonly record struct FinishValues(float Reflection, float Shine, float Highlight, float LightLevel);
}
