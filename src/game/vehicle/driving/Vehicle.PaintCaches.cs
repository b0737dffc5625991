using Brantox.Engine;

namespace Brantox.Vehicles;

// The colours as modelled, kept for each level of detail by the paint tuning tool, which starts every paint from them.
public sealed partial class Vehicle
{
    public bool hasLoadedColorsHighLOD;
    public bool hasLoadedColorsLowLOD;
    public Color32[]? mainColorHighLOD;
    public Color32[]? secondaryColorHighLOD;
    public Color32[]? mainColorLowLOD;
    public Color32[]? secondaryColorLowLOD;
}
