using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.Garage;

/// <summary>The garage's stage.</summary>
public sealed class VehicleDiorama : Component
{
    public static VehicleDiorama instance = null!;
    public required Pivot cameraPivot;

    public static void FlagPlayerImageAsDirty() { }

    public static Sprite? GetPlayerVehicleImage() => null;

    public static IEnumerator<Wait> GeneratePlayerVehicleImage()
    {
        yield break;
    }

    public static Sprite? GenerateVehiclePreview(
        int vehicleIndex,
        int currentVehicleIndex,
        VehicleScreen.CustomiserMode mode,
        string filename,
        int pixels,
        bool forceRecreate
    ) => null;

    public static Sprite? GenerateCostumePreview(string path, int pixels) => null;

    public void ChangeVehicle(int index) { }

    public void ChangeColor(int colorIndex, bool playEffects) { }

    public void SetPart(int index) { }

    public void SetVehicleDisplay(bool show) { }

    public void AdjustCameraRig(VehicleScreen.CustomiserMode mode) { }

    protected override void Wake() => instance = this;
}
