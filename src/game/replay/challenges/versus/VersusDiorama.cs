using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Garage;

namespace Brantox.Replay;

/// <summary>A turntable on the versus screen, with copies of vehicles and parts that it shares with no other stand.</summary>
/// <remarks>The garage's stand does the work, so both stages fit, paint and settle a vehicle the same way.</remarks>
public sealed class VersusDiorama : Component
{
    public required Material vehicleMaterial;
    public required Transform vehiclePlatform;

    [NotCopied]
    private VehicleStand? stand;

    /// <summary>The point on the platform on which the vehicle stands.</summary>
    public Transform pivot => vehiclePlatform.Owner.Require<Transform>("Pivot");

    public DioramaDetails currentDiorama => Stand.currentDiorama;

    private VehicleStand Stand => stand ??= new VehicleStand(pivot, vehicleMaterial.Copy());

    public void SetVehicleBody(int index, bool clean) => Stand.ShowBody(index, clean);

    public void SetColor(int colorIndex) => Stand.Paint(colorIndex);

    public void ChangePart(int partIndex) => Stand.Fit(partIndex);

    public void SetVehicleParts(int wheelIndex, int antennaIndex, int plateIndex, int effectIndex) =>
        Array.ForEach([wheelIndex, antennaIndex, plateIndex, effectIndex], ChangePart);

    public void SetBounds() => Stand.Settle();

    public void SetVehicleDisplay(bool show) => vehiclePlatform.Owner.SetActive(show);
}
