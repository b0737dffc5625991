using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Vehicles;

namespace Brantox.Garage;

/// <summary>
/// A paint being tuned: a main and a secondary group of shifts for the two meshes of a car that is painted in two
/// coats. A tool for making paints; the game paints through the vehicle catalogue.
/// </summary>
public sealed class ColorSettings
{
    private const string Meshes = "Body/Meshes/";
    private const string LowDetail = Meshes + "LowLOD/";
    private const string MainMesh = "Mesh_Main";
    private const string SecondaryMesh = "Mesh_Secondary";

    public string colorName = "";
    public Color swatchMain = Color.White;
    public Color swatchSecondary = Color.White;

    public float main_baseHueOffset;
    public float main_hue = 1f;
    public float main_saturation = 1f;
    public float main_value = 1f;
    public float main_specular = 1f;

    public float secondary_baseHueOffset;
    public float secondary_hue = 1f;
    public float secondary_saturation = 1f;
    public float secondary_value = 1f;
    public float secondary_specular = 1f;

    /// <summary>Turns the hue and scales the rest; the alpha, which is how much the paint reflects, is scaled too.</summary>
    public Color32 GetColor(Color32 colour, bool main)
    {
        (float offset, float hue, float saturation, float value, float specular) = main
            ? (main_baseHueOffset, main_hue, main_saturation, main_value, main_specular)
            : (secondary_baseHueOffset, secondary_hue, secondary_saturation, secondary_value, secondary_specular);

        (float h, float s, float v) = ((Color)colour).ToHsv();
        Color32 shifted = Color.FromHsv(
            ((h + offset) % 1f + hue) % 1f,
            Maths.Clamp01(s * saturation),
            Maths.Clamp01(v * value)
        );
        return shifted with { A = (byte)Maths.Clamp(colour.A * specular, 0f, byte.MaxValue) };
    }

    /// <summary>Gives the target the source's colours, each shifted by one of the groups.</summary>
    public void UpdateVertexColors(Color32[] source, MeshRenderer target, bool main) =>
        target.SetColors(Array.ConvertAll(source, colour => GetColor(colour, main)));

    /// <summary>
    /// Paints a car's two coats at one level of detail. It always starts from the colours as modelled, which the car
    /// keeps the first time, so that paints never add up.
    /// </summary>
    public void LoadColors(Vehicle vehicle, bool lowLOD)
    {
        string folder = lowLOD ? LowDetail : Meshes;
        MeshRenderer? main = Find(vehicle.Owner, folder + MainMesh);
        MeshRenderer? secondary = Find(vehicle.Owner, folder + SecondaryMesh);

        if (lowLOD && !vehicle.hasLoadedColorsLowLOD)
        {
            (vehicle.mainColorLowLOD, vehicle.secondaryColorLowLOD) = (ColoursOf(main), ColoursOf(secondary));
            vehicle.hasLoadedColorsLowLOD = true;
        }
        else if (!lowLOD && !vehicle.hasLoadedColorsHighLOD)
        {
            (vehicle.mainColorHighLOD, vehicle.secondaryColorHighLOD) = (ColoursOf(main), ColoursOf(secondary));
            vehicle.hasLoadedColorsHighLOD = true;
        }

        Paint(main, lowLOD ? vehicle.mainColorLowLOD : vehicle.mainColorHighLOD, isMain: true);
        Paint(secondary, lowLOD ? vehicle.secondaryColorLowLOD : vehicle.secondaryColorHighLOD, isMain: false);
    }

    /// <summary>Paints a prop's two coats, starting from the colours of the template it was made from.</summary>
    public void ApplyToProp(SceneObject template, SceneObject target)
    {
        Paint(Find(target, Meshes + MainMesh), ColoursOf(Find(template, Meshes + MainMesh)), isMain: true);
        Paint(Find(target, Meshes + SecondaryMesh), ColoursOf(Find(template, Meshes + SecondaryMesh)), isMain: false);
    }

    private static MeshRenderer? Find(SceneObject root, string path) => root.Find(path)?.GetComponent<MeshRenderer>();

    private static Color32[]? ColoursOf(MeshRenderer? piece) => piece?.Mesh?.Colors.ToArray();

    private void Paint(MeshRenderer? target, Color32[]? untouched, bool isMain)
    {
        if (target is not null && untouched is not null)
            UpdateVertexColors(untouched, target, isMain);
    }
}
