using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Interface;
using Brantox.Garage;

namespace Brantox.Tests.Garage;

/// <summary>
/// Takes the pictures that a window would, each painted in one colour that says which car stood on the garage's
/// stage, so that a test can tell which car a picture shows.
/// </summary>
internal sealed class StagePainter : IPictureTaker
{
    private const byte NoStage = byte.MaxValue;

    public void Draw(Camera camera, Texture picture, int samples)
    {
        byte car = VehicleDiorama.instance.Exists() ? (byte)VehicleDiorama.instance.currentDioramaIndex : NoStage;
        picture.Pixels.Fill(new Color32(car, 0, 0, 255));
    }

    /// <summary>The car in a picture this painter took, or in a packaged one.</summary>
    public static int CarIn(Sprite? picture)
    {
        Assert.NotNull(picture);
        for (int car = 0; car < VehicleDatabase.instance.data.Length; car++)
        {
            if (picture.Texture.Name == Path.GetFileNameWithoutExtension(VehicleDiorama.PackagedPicturePath(car)))
                return car;
        }
        return picture.Texture[0, 0].R;
    }
}
