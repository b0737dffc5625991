using System.Numerics;
using Brantox.Content.Vehicles;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Audio;
using Brantox.Engine.Graphics;
using Brantox.Garage;
using Brantox.UI;

namespace Brantox.Content.Garage;

/// <summary>The eight-sided workshop that the menus stand over, with its light and the camera rig at its middle.</summary>
public static class Workshop
{
    public const string RoomPath = "Garage/Workshop";

    /// <summary>Metres from the middle to each wall.</summary>
    public const float Reach = 10.5f;

    /// <summary>The turntable's top is at height 0, and the floor this far below it.</summary>
    public const float Step = 0.2f;

    private const float CameraDistance = 8.4f;

    /// <param name="idleTurn">Degrees a frame by which the camera circles when left alone.</param>
    public static SceneObject Build(float idleTurn = 0f) =>
        new SceneObject("Workshop")
            .With(new SceneAtmosphere { Atmosphere = Indoors() })
            .With(Template.Copy(Assets.Require<SceneObject>(RoomPath)), Rig(idleTurn));

    public static Atmosphere Indoors() =>
        new()
        {
            Fog = false,
            AmbientSky = new Color(0.6f, 0.63f, 0.72f),
            AmbientEquator = new Color(0.58f, 0.59f, 0.68f),
            AmbientGround = new Color(0.42f, 0.42f, 0.5f),
        };

    /// <summary>A warm light from above the viewer's left shoulder, and a cool one from behind on the right.</summary>
    public static SceneObject Lights(float pitch) =>
        new SceneObject("Lights").With(
            new SceneObject("Key").At(Vector3.Zero, new Vector3(pitch, 38f, 0f)).With(new Light { Intensity = 1f }),
            new SceneObject("Rim")
                .At(Vector3.Zero, new Vector3(14f, -125f, 0f))
                .With(
                    new Light
                    {
                        Color = new Color(0.6f, 0.82f, 1f),
                        Intensity = 0.4f,
                        CastShadows = false,
                    }
                )
        );

    // The lights go round with the camera, so that the car is at its best from every side.
    private static SceneObject Rig(float idleTurn) =>
        new SceneObject("CameraRig")
            .At(Vectors.Up * 0.8f, new Vector3(9f, 220f, 0f))
            .With(
                new Pivot
                {
                    xMinRotation = 0f,
                    xMaxRotation = 38f,
                    dampTime = 0.35f,
                    autoSpeed = Vectors.Up * idleTurn,
                }
            )
            .With(
                Lights(pitch: 44f),
                new SceneObject("Camera")
                    .At(Vectors.Back * CameraDistance)
                    .With(
                        new Camera
                        {
                            Clear = CameraClear.Color,
                            Background = Palette.Navy,
                            FieldOfView = 35f,
                            FarClip = 60f,
                            ShadowRange = 22f,
                            CullingMask = 1 << GameLayers.Default | 1 << GameLayers.TransparentFX,
                        },
                        new AudioListener(),
                        new AspectRatio()
                    )
            );
}
