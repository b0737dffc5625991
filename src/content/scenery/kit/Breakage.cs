using Brantox.Content.Effects;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Physics;
using Brantox.Vehicles;
using Brantox.World;

namespace Brantox.Content.Scenery;

/// <summary>How a kind of prop breaks: its sound, its pieces and what it costs the car.</summary>
/// <param name="Material">Its name tells the section's combiner how to file the merged props.</param>
/// <param name="Layer">Decides from how far a single prop is drawn.</param>
/// <param name="Damage">The share of the car's speed that becomes damage.</param>
internal sealed record Breakage(
    Material Material,
    int Layer,
    AudioManager.SoundType Sound,
    ParticleBurst Burst,
    float Damage
)
{
    // Up to here a prop is so light that it does the car no harm, and the driver's body breaks it too.
    private const float Harmless = 0.05f;
    private const float Heavy = 0.3f;
    private const int PiecesPerMetre = 4;
    private const int FewestPieces = 10;

    public static Breakage Tree { get; } =
        new(new("Trees"), GameLayers.LargeTallDetail, AudioManager.SoundType.TreeHit, Bursts.Leaves, 0.4f);
    public static Breakage Rock { get; } =
        new(new("Rock"), GameLayers.LargeGroundDetail, AudioManager.SoundType.RockHit, Bursts.Rock, 0.5f);
    public static Breakage Timber { get; } =
        new(new("Fence"), GameLayers.LargeGroundDetail, AudioManager.SoundType.FenceHit, Bursts.Wood, Harmless);
    public static Breakage Bush { get; } =
        new(new("Grass"), GameLayers.SmallGroundDetail, AudioManager.SoundType.GrassHit, Bursts.Grass, Harmless);
    public static Breakage Hay { get; } = Timber with { Sound = AudioManager.SoundType.GrassHit, Burst = Bursts.Hay };
    public static Breakage Metal { get; } =
        Timber with
        {
            Material = Tree.Material,
            Layer = Tree.Layer,
            Burst = Bursts.Metal,
            Damage = 0.15f,
        };

    public bool IsLight => Damage <= Harmless;

    /// <summary>Something small and harmless that flies into chunks of one colour.</summary>
    public static Breakage Trinket(Color color) => Bush with { Sound = Timber.Sound, Burst = Bursts.Of(color) };

    public SceneObject Build(Prop prop)
    {
        Bounds box = prop.Mesh.Bounds;
        int count = FewestPieces + (int)(PiecesPerMetre * Math.Max(box.Size.Y, box.Size.Z));
        var pieces = new SceneObject("Pieces").With(new DestructiblePart { burst = Burst, emissionCount = count });
        pieces.Transform.LocalPosition = box.Center;
        pieces.Transform.LocalScale = box.Size * 0.8f;

        var shown = new MeshRenderer { Mesh = prop.Mesh, Material = Material };
        return new SceneObject(prop.Mesh.Name) { Layer = GameLayers.Destructible }
            .With(new SceneObject("Mesh") { Layer = Layer }.With(shown), pieces)
            .With(
                new BoxCollider
                {
                    IsTrigger = true,
                    Centre = Vectors.Up * prop.Bulk.Y / 2f,
                    Size = prop.Bulk,
                },
                new Destructible
                {
                    sfx = Sound,
                    magnitudeImpactScale = Damage,
                    crashesPlayer = Damage >= Heavy,
                    applyImpactForce = !IsLight,
                    ragdollAffected = IsLight,
                }
            );
    }
}
