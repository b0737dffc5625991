using System.Numerics;
using Brantox.Content.Effects;
using Brantox.Core;
using Brantox.Engine.Graphics;
using Brantox.Vehicles;
using Brantox.World;

namespace Brantox.Content.Roads;

/// <summary>
/// A curtained shed over each half of the road, which swallows the traffic from both ends. This is where the traffic
/// can change direction without cars meeting head-on.
/// </summary>
public sealed class CarWash(float at) : Feature
{
    private const float Length = 22f;
    private const float HalfWidth = 6.6f;
    private const float Height = 6.5f;
    private const int Curtains = 12;

    public override void Build(SectionSite site)
    {
        site.Announce(Notice.TwoWayTraffic, at);
        foreach (int side in (int[])[-1, 1])
        {
            float x = side * site.Course.Lane(at);
            site.Model(site.Structures, at, x, Shed);
            site.Model(site.Solid, at, x, Walls);
            site.Screen(Screen, at, x);
            site.Trigger(new TriggerDespawn(), GameLayers.TriggerTrafficOnly, new(12f, 6f, 2f), at, x);
            site.Trigger(Rinse(), GameLayers.Trigger, new(2f * HalfWidth - 1.4f, 2f * Height, Length), at, x);
            site.KeepOut(at - Length, at + Length, x - HalfWidth - 2f, x + HalfWidth + 2f);
        }
    }

    // The walls and the roof, but not the curtains: the camera may look along the inside, and a driver thrown in
    // there is seen through the doorways.
    private static readonly Mesh Screen = new MeshBuilder("Sight")
        .Part(Walls)
        .Box(new Vector3(0f, Height + 0.5f, 0f), new Vector3(2f * HalfWidth + 2f, 1.6f, Length + 2f))
        .Build();

    // Whatever drives in or out through the curtains comes out in a cloud of foam.
    private static FXTrigger Rinse()
    {
        ParticleFX suds = EffectsContent.CarWashSuds;
        return new FXTrigger
        {
            enter = suds,
            exit = suds,
            sound = AudioManager.SoundType.SmallSplash,
        };
    }

    private static void Walls(MeshBuilder mesh) =>
        mesh.Mirror(half => half.Box(new Vector3(HalfWidth, Height / 2f, 0f), new Vector3(0.7f, Height, Length)));

    private static void Shed(MeshBuilder mesh)
    {
        Walls(mesh.Paint(Palette.Plaster));
        mesh.Paint(Palette.Blue, Finish.Reflective)
            .Box(new Vector3(0f, Height + 0.5f, 0f), new Vector3(2f * HalfWidth + 2f, 1.6f, Length + 2f), 0.3f)
            .Paint(Palette.White, Finish.Reflective);
        for (int i = 0; i < 5; i++)
            mesh.Blob(
                new(i * 2.1f - 4.2f, Height + 1.9f + i % 2 * 0.7f, -Length / 2f + 1f),
                new Vector3(1.5f + i % 2 * 0.4f),
                0.03f
            );

        mesh.Around(Vector3.UnitY, 2, Doorway);
    }

    private static void Doorway(MeshBuilder mesh)
    {
        const float Z = -Length / 2f;
        const float Width = 2f * HalfWidth / Curtains;
        for (int i = 0; i < Curtains; i++)
        {
            float x = i * Width - HalfWidth;
            mesh.Paint(i % 2 == 0 ? Palette.Teal : Palette.White, Finish.Reflective)
                .Sheet(
                    new(x, 0.25f, Z + 1f),
                    new(x, Height, Z + 1f),
                    new(x + Width, Height, Z + 1f),
                    new(x + Width, 0.25f, Z + 1f)
                );
        }

        mesh.Paint(Palette.Yellow, Finish.Reflective)
            .Mirror(half => half.Box(new Vector3(HalfWidth, Height / 2f, Z), new Vector3(1f, Height, 0.6f)));
    }
}
