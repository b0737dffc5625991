/*
 * Builds the train as a row of four carriages under one root that carries the Train behaviour, the
 * first red and the rest blue.
 */
using System.Numerics;
using Brantox.Content.Effects;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Physics;
using Brantox.Vehicles;
using Brantox.World;

namespace Brantox.Content.Scenery;

/// <summary>The train of the level crossings. Its nose is at its origin and it faces along z.</summary>
public static class Trains
{
    /// <summary>
    /// Four pitches of 13 make 52, which counts the gap behind the last carriage too.
    /// </summary>
    public const float Length = Carriages * Pitch;

    private const int Carriages = 4;
    private const float Pitch = 13f;

    private static readonly Vector3 Size = new(3.2f, 4.4f, 12f);

    public static SceneObject Build() =>
        new SceneObject("Train") { Layer = GameLayers.TrafficVehicle }
            .With([.. Enumerable.Range(0, Carriages).Select(Carriage)])
            .With(new Train());

    private static SceneObject Carriage(int place)
    {
        SceneObject carriage = new MeshBuilder("Carriage")
            .Paint(place == 0 ? Palette.Red : Palette.Blue, Finish.Paint)
            .Box(Vector3.Zero, Size, 0.4f)
            .ToObject();
        carriage.Layer = GameLayers.TrafficVehicle;
        // The first centre lies half a carriage back, which puts the nose at the origin. Carriage
        // 0 spans 0 to -12 and carriage 1 spans -13 to -25, leaving a metre between them. The
        // underside rides 0.2 above the ground.
        carriage.Transform.LocalPosition = new(0f, Size.Y / 2f + 0.2f, -Size.Z / 2f - place * Pitch);

        var wreckage = new SceneObject("Wreckage").With(
            new DestructiblePart { burst = Bursts.Wreck, emissionCount = 40 }
        );
        wreckage.Transform.LocalScale = Size;
        return carriage.With(wreckage).With(new BoxCollider { Size = Size }, new TrainCarriage());
    }
}
