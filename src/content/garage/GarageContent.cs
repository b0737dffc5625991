using System.Numerics;
using Brantox.Content.Vehicles;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Garage;

namespace Brantox.Content.Garage;

/// <summary>Registers the workshop, and the studio in which items are photographed.</summary>
public static class GarageContent
{
    // Far enough under the world that no other camera sees what is being photographed.
    private const float StudioDepth = 600f;

    // A wheel shows its face and a little tread; a plate is read from behind.
    private static readonly float[] PartTurns = [68f, 20f, 168f, 0f];
    private static readonly float[] VehicleTurns = [0f, 0f, -40f];

    public static void Register()
    {
        Assets.Register(Workshop.RoomPath, WorkshopRoom.Build);
        Assets.Register("ItemPreviewSystem", Studio);
    }

    private static SceneObject Studio() =>
        new SceneObject("ItemPreviewSystem")
            .With(new ItemPreviewSystem { renderEdgeWidth = 0.05f })
            .With(
                new SceneObject("Camera")
                    .With(
                        new Camera
                        {
                            Clear = CameraClear.Color,
                            Background = Color.Clear,
                            CullingMask = 1 << GameLayers.ItemPreviewSystem,
                            FarClip = 40f,
                            ShadowRange = 0f,
                            Atmosphere = Workshop.Indoors(),
                            Enabled = false,
                        }
                    )
                    .With(Workshop.Lights(pitch: 36f)),
                new SceneObject("RenderPosition").At(Vectors.Down * StudioDepth),
                new SceneObject("Pool").With(
                    new SceneObject("PartPreview").With(
                        new PartPreviewObject { displayRotation = PartTurns, offset = new Vector2(0f, 1f) }
                    ),
                    new SceneObject("VehiclePreview").With(
                        new VehiclePreviewObject { displayRotation = VehicleTurns, offset = new Vector2(0f, 2f) }
                    )
                )
            );
}
