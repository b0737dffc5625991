/*
 * Runs particle systems and a trail through simulated frames and checks their lifetime, spacing,
 * bounds and allocations. The expected numbers rest on 60 frames a second.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Particles;

namespace Brantox.Tests.Engine;

public sealed class ParticleTests : EngineTest
{
    [Fact]
    public void ASystemLivesUntilItsChildrenHavePlayedOut()
    {
        ParticleSystem system = SceneObject
            .Create("Root")
            .AddComponent(
                new ParticleSystem
                {
                    Burst = 9,
                    MaxParticles = 5,
                    Lifetime = 0.2f,
                }
            );
        SceneObject
            .Create("Child", system.Transform)
            .AddComponent(
                new ParticleSystem
                {
                    Rate = 30f,
                    Duration = 0.5f,
                    Lifetime = 0.5f,
                }
            );

        system.Play();
        // The burst of 9 is cut to MaxParticles, and it is there as soon as Play returns, before a
        // frame has run.
        Assert.Equal(5, system.Count);
        Host.RunFor(0.9f);
        // The root's particles are gone after 0.2 seconds, but the child emits for 0.5 and its
        // last particles live 0.5 more. The whole thus ends at about 1 second, between the two
        // checks.
        Assert.True(system.IsAlive);
        Host.RunFor(0.2f);
        Assert.False(system.IsAlive);
    }

    [Fact]
    public void AFastEmitterLeavesAnEvenStreamWithinItsBoundsAndAllocatesNothing()
    {
        ParticleSystem system = SceneObject
            .Create("Exhaust")
            .AddComponent(
                new ParticleSystem
                {
                    Rate = 240f,
                    Loop = true,
                    Lifetime = 0.2f,
                    PlayOnWake = true,
                }
            );
        var batch = new GeometryBatch();
        void Fly()
        {
            for (int frame = 0; frame < 30; frame++)
            {
                system.Transform.Position += new Vector3(0f, 0f, 2f);
                Host.RunFrame();
                batch.Begin(Vector3.Zero, Quaternion.Identity);
                system.Write(batch);
            }
        }

        long BytesOfAFlight()
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Fly();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The runtime's own one-off work lands where the machine's speed puts it; what a frame makes is in both.
        Fly();
        Assert.Equal(0, Math.Min(BytesOfAFlight(), BytesOfAFlight()));

        float[] places = [.. system.Particles.ToArray().Select(particle => particle.Position.Z).Order()];
        // Four particles leave per frame while the emitter moves 2 units, so they must be spread
        // 0.5 apart along the path instead of starting in clumps.
        Assert.All(places.Zip(places.Skip(1), (a, b) => b - a), gap => Assert.Equal(0.5f, gap, 0.01f));
        Assert.True(system.Bounds.Min.Z < places[0] && system.Bounds.Max.Z > places[^1]);
    }

    [Fact]
    public void ATrailKeepsItsLastSecondsAndDoesNotFollowAJump()
    {
        // With no width, the bounds measure the path alone: half a second at one unit a frame is
        // about 30 units.
        TrailRenderer trail = SceneObject.Create("Missile").AddComponent(new TrailRenderer { Time = 0.5f, Width = 0f });
        for (int frame = 0; frame < 90; frame++)
        {
            trail.Transform.Position += Vector3.UnitZ;
            Host.RunFrame();
        }

        Assert.InRange(trail.Bounds.Size.Z, 29f, 32f);
        // A jump of 90 units in one frame must clear the trail, which would otherwise stretch back
        // to the old place.
        trail.Transform.Position = Vector3.Zero;
        Host.RunFrame();
        Assert.Equal(0f, trail.Bounds.Size.Z);
    }
}
