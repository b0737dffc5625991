/*
 * Exercises the garage's stage: how vehicles stand on it, how it is painted, turned by dragging
 * and photographed. Each test opens its own GarageVisit in isolation and reaches the stage through
 * the static Stage property. The picture tests depend on the visit's withWindow flag: with it the
 * visit itself is the picture taker and counts each Draw, and without it no taker is provided by
 * the visit and packaged pictures must serve.
 */
using System.Numerics;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Input;
using Brantox.Garage;
using Brantox.UI;
using static Brantox.Tests.Garage.GarageVisit;

namespace Brantox.Tests.Garage;

public sealed class StageTests
{
    [Fact]
    public void EveryVehicleStandsOnItsTyresOnTheTurntableInItsOwnParts() =>
        Isolated.Run(static () =>
        {
            using var visit = new GarageVisit();
            foreach (VehicleSerializedData vehicle in GameData.Vehicles)
            {
                // As in the showroom, where the stage is hidden while the vehicle changes.
                Stage.SetVehicleDisplay(false);
                Stage.ChangeVehicle(vehicle.index);

                Assert.All(vehicle.equippedPartIndices.Values, part => Assert.True(Stage.Stand.IsFitted(part)));
                // The first wheel's parent holds one child for each of the four wheels, so old
                // wheels left behind by a change would raise the count.
                Assert.Equal(4, Stage.Stand.FirstPart(PartType.WHEEL)!.Parent!.ChildCount);
                Bounds box = Bounds.Around([.. Stage.Stand.WorldVertices()]);
                // The lowest vertex must lie at height 0, so the car neither floats nor sinks, and
                // its length must be centred on the turntable.
                Assert.Equal(0f, box.Min.Y, 0.001f);
                Assert.Equal(0f, box.Center.Z, 0.001f);
            }

            int Objects() => Stage.GetComponentsInChildren<Transform>(includeInactive: true).Length;
            // Counted with the last vehicle on stage after each has been shown once. A second
            // round ends on the same vehicle, so a higher count would mean that changing leaves
            // objects behind.
            int once = Objects();
            GameData.Vehicles.ForEach(vehicle => Stage.ChangeVehicle(vehicle.index));
            Assert.Equal(once, Objects());
        });

    [Fact]
    public void TheStageKnowsTheShapeOfTheWindowAndFollowsAResize() =>
        Isolated.Run(static () =>
        {
            using var visit = new GarageVisit();
            Assert.Equal(AspectRatio.CurrentAspect.Aspect_16_9, AspectRatio.currentAspect);
            Display.Resize(1024, 768);
            Assert.Equal(AspectRatio.CurrentAspect.Aspect_4_3, AspectRatio.currentAspect);
        });

    [Fact]
    public void PaintsDoNotAddUpOrReachTheModel() =>
        Isolated.Run(static () =>
        {
            using var visit = new GarageVisit();
            static Color32[] Colours(SceneObject car) =>
                [.. car.GetComponentsInChildren<MeshRenderer>().SelectMany(piece => piece.Mesh!.Colors)];
            SceneObject model = VehicleDatabase.instance.GetFBX(Stage.currentDioramaIndex);
            SceneObject shown = Stage.Stand.currentDiorama.root.Owner;
            (Color32[] modelled, Color32[] first) = (Colours(model), Colours(shown));

            Stage.ChangeColor(3, playEffects: false);
            Assert.NotEqual(first, Colours(shown));
            // Going back to paint 0 must restore the colours seen at the start. If paints were
            // laid over one another, paint 3 would still show through.
            Stage.ChangeColor(0, playEffects: false);

            Assert.Equal(first, Colours(shown));
            Assert.Equal(modelled, Colours(model));
        });

    [Fact]
    public void DraggingTheStageTurnsItAndItCoastsButDraggingAControlDoesNot() =>
        Isolated.Run(static () =>
        {
            using var visit = new GarageVisit();
            visit.Host.RunFor(3f);
            static float Yaw() => Stage.cameraPivot.Transform.EulerAngles.Y;
            // Drags 100 units to the right in ten steps and returns the signed turn. DeltaAngle
            // keeps that right across a full circle: from 350 to 15 degrees is 25.
            float Swipe(Vector2 from)
            {
                float before = Yaw();
                Controls.MoveMouse(from);
                Controls.SetMouseButton(MouseButton.Left, true);
                for (int frame = 1; frame <= 10; frame++)
                {
                    // The frame runs before the move, so the press is seen at the starting point,
                    // and whether that point lies on a control decides what the drag does.
                    visit.Host.RunFrame();
                    Controls.MoveMouse(from + new Vector2(10f * frame, 0f));
                }

                Controls.SetMouseButton(MouseButton.Left, false);
                visit.Host.RunFrame();
                return Maths.DeltaAngle(before, Yaw());
            }

            // The control is tried first, while the stage is still. After the other swipe the
            // stage coasts, and that turn would be counted here.
            Assert.Equal(0f, Swipe(visit.Player.Point("VehicleStats")), 0.1f);
            Assert.InRange(Swipe(Display.Size / 2f), 20f, 30f);

            float released = Yaw();
            visit.Host.RunFor(4f);
            float stopped = Yaw();
            visit.Host.RunFor(1f);
            // The stage must travel on by 20 to 90 degrees after release, and then hold still for
            // the further second.
            Assert.InRange(Maths.DeltaAngle(released, stopped), 20f, 90f);
            Assert.Equal(stopped, Yaw(), 0.1f);
        });

    [Fact]
    public void PicturesAreTakenOnceUntilTheCarChanges() =>
        Isolated.Run(static () =>
        {
            using var visit = new GarageVisit(withWindow: true);
            GameData.GetPart(Part("wheel.daisy")).unlocked = true;
            int Taken(params string[] clicks)
            {
                int before = visit.PicturesTaken;
                visit.Click(clicks);
                return visit.PicturesTaken - before;
            }

            int cards = VehicleDatabase.instance.data.Count(row => row.vehicleType == VehicleData.VehicleType.STOCK);
            Assert.Equal(cards, Taken("BottomButtons/Collection", "TopLeftLayout/Back"));
            Assert.Equal(0, Taken("BottomButtons/Collection", "TopLeftLayout/Back"));
            Assert.Equal(2, Taken("CustomiseButton", "PartTab/Wheels"));
            // Returning to the tab and fitting other wheels needs no new swatch pictures. The
            // change does outdate the picture of the current car, so the collection below retakes
            // that one card and no other.
            Assert.Equal(0, Taken("PartTab/Paint", "PartTab/Wheels", "SwatchButtonParent[1]", "TopLeftLayout/Back"));
            Assert.Equal(1, Taken("BottomButtons/Collection"));
        });

    [Fact]
    public void WithNoWindowNothingIsCachedAndEveryVehicleHasAPackagedPicture() =>
        Isolated.Run(static () =>
        {
            using var visit = new GarageVisit();
            visit.Click("BottomButtons/Collection");

            foreach (VehicleSerializedData vehicle in GameData.Vehicles)
            {
                Assert.Null(
                    ItemPreviewSystem.GetSprite(VehicleDiorama.PictureNameOf(vehicle.index), VehicleDiorama.PictureSize)
                );
                // GetPlayerVehicleImage takes no argument and goes by the current vehicle, so each
                // vehicle has to be made current in turn.
                GameData.SetCurrentVehicle(vehicle.index);
                Texture picture = VehicleDiorama.GetPlayerVehicleImage()!.Texture;
                // A clear corner and a solid point within the picture together rule out both an
                // empty image and one with a filled background.
                Assert.Equal(0, picture[0, 0].A);
                Assert.Equal(255, picture[256, 240].A);
            }
        });
}
