using System.Numerics;
using Brantox.Engine.Graphics;

namespace Brantox.Engine.Particles;

/// <summary>Throws out small short-lived shapes. Playing, stopping and clearing reach the systems on its children too.</summary>
public sealed partial class ParticleSystem : BatchedRenderer
{
    // An emitter that moves faster than this was put somewhere else, and must not strew particles along the way.
    private const float TeleportSpeed = 400f;

    private Particle[] particles = [];
    private ParticleSystem[]? children;
    private ParticleSystem? parent;
    private Vector3 lastPosition;
    private float elapsed;
    private float owed;

    public ParticleSystem() => Material = Plain;

    public int MaxParticles { get; set; } = 100;

    /// <summary>Plays whenever its object is switched on.</summary>
    public bool PlayOnWake { get; set; }

    /// <summary>Particles thrown at once when it starts playing.</summary>
    public int Burst { get; set; }

    /// <summary>Particles a second while it plays.</summary>
    public float Rate { get; set; }

    /// <summary>Seconds for which it keeps up its rate, unless it loops.</summary>
    public float Duration { get; set; }
    public bool Loop { get; set; }

    /// <summary>Particles stay with the object as it moves, instead of being left behind in the world.</summary>
    public bool Local { get; set; }

    /// <summary>Ignores the time scale.</summary>
    public bool RealTime { get; set; }

    public EmitterShape Shape { get; set; }
    public Spread Lifetime { get; set; } = 1f;
    public Spread StartSpeed { get; set; }
    public Spread StartSize { get; set; } = 1f;
    public ParticleColor StartColor { get; set; } = Color.White;

    /// <summary>The share of the emitter's own velocity that particles emitted at its rate start with.</summary>
    public float InheritVelocity { get; set; }

    /// <summary>Metres a second squared, downwards; negative makes smoke rise.</summary>
    public float Gravity { get; set; }

    /// <summary>How quickly a particle loses its own velocity, for each second.</summary>
    public float Drag { get; set; }

    /// <summary>Each particle also moves at a steady velocity between these two, and with its parent system's drift.</summary>
    public Vector3 DriftMin { get; set; }
    public Vector3 DriftMax { get; set; }

    public bool IsEmitting { get; private set; }
    public int Count { get; private set; }

    /// <summary>The live particles, newest last, for changing in place.</summary>
    public Span<Particle> Particles => particles.AsSpan(0, Count);

    /// <summary>Whether it or a child still emits or has particles.</summary>
    public bool IsAlive => IsEmitting || Count > 0 || Array.Exists(Children, static child => child.IsAlive);

    private ParticleSystem[] Children => children ??= FindChildren();

    /// <summary>Starts emitting, unless it already is.</summary>
    public void Play()
    {
        Begin();
        foreach (ParticleSystem child in Children)
            child.Play();
    }

    /// <summary>Stops emitting; the live particles play out.</summary>
    public void Stop()
    {
        IsEmitting = false;
        foreach (ParticleSystem child in Children)
            child.Stop();
    }

    public void Clear()
    {
        Count = 0;
        foreach (ParticleSystem child in Children)
            child.Clear();
    }

    /// <summary>Throws particles from the shape, as many of them as there is room for.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count; i++)
            EmitFromShape(Transform.Position, Vector3.Zero);
    }

    /// <summary>Throws one particle, if there is room, from a point in the space that the particles live in.</summary>
    public void Emit(Vector3 position, Vector3 velocity)
    {
        if (Count >= MaxParticles)
            return;
        if (particles.Length < MaxParticles)
            Array.Resize(ref particles, MaxParticles);

        if (Count == 0)
            ResetExtent();
        particles[Count] = new Particle
        {
            Position = position,
            Velocity = velocity,
            Color = StartColor.Pick(),
            Size = StartSize.Pick(),
            Lifetime = Lifetime.Pick(),
            Luck = new Vector3(SharedRandom.Value, SharedRandom.Value, SharedRandom.Value),
        };
        Enclose(particles[Count++]);
    }

    protected override void Wake() => Array.Resize(ref particles, MaxParticles);

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnWake)
            Begin();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        (IsEmitting, Count) = (false, 0);
    }

    protected override void LateUpdate()
    {
        float seconds = RealTime ? Clock.RealDeltaTime : Clock.DeltaTime;
        if (seconds <= 0f)
            return;
        if (Count > 0)
            Simulate(seconds);
        if (IsEmitting)
            EmitAtRate(seconds);
    }

    private void Begin()
    {
        if (IsEmitting || !IsRunning)
            return;
        (IsEmitting, elapsed, owed, lastPosition) = (true, 0f, 0f, Transform.Position);
        Emit(Burst);
    }

    private void EmitAtRate(float seconds)
    {
        Vector3 position = Transform.Position;
        if (Vector3.Distance(position, lastPosition) > TeleportSpeed * seconds)
            lastPosition = position;

        // Spread along the frame's path, or a fast emitter would leave clumps.
        Vector3 inherited = (position - lastPosition) / seconds * InheritVelocity;
        float due = Rate * seconds;
        for (owed += due; owed >= 1f; owed--)
        {
            float ago = (owed - 1f) / due;
            EmitFromShape(Vector3.Lerp(position, lastPosition, ago) + inherited * (ago * seconds), inherited);
        }

        lastPosition = position;
        elapsed += seconds;
        IsEmitting = Loop || elapsed < Duration;
    }

    private void EmitFromShape(Vector3 origin, Vector3 inherited)
    {
        (Vector3 point, Vector3 direction) = Shape.Pick();
        Vector3 velocity = direction * StartSpeed.Pick();
        Quaternion rotation = Transform.Rotation;
        if (Local)
            Emit(point, velocity);
        else
            Emit(origin + Vector3.Transform(point, rotation), Vector3.Transform(velocity, rotation) + inherited);
    }

    private void Simulate(float seconds)
    {
        float kept = MathF.Exp(-Drag * seconds);
        var fall = new Vector3(0f, -Gravity * seconds, 0f);
        Vector3 carried = parent is null ? Vector3.Zero : (parent.DriftMin + parent.DriftMax) / 2f;

        ResetExtent();
        for (int i = Count - 1; i >= 0; i--)
        {
            ref Particle particle = ref particles[i];
            particle.Age += seconds;
            if (particle.Age >= particle.Lifetime)
            {
                particle = particles[--Count];
                continue;
            }

            particle.Velocity = (particle.Velocity + fall) * kept;
            particle.Position +=
                (particle.Velocity + Vector3.Lerp(DriftMin, DriftMax, particle.Luck) + carried) * seconds;
            Enclose(particle);
        }
    }

    private ParticleSystem[] FindChildren()
    {
        ParticleSystem[] found =
        [
            .. Transform
                .Children.ToArray()
                .Select(child => child.Owner.GetComponent<ParticleSystem>())
                .OfType<ParticleSystem>(),
        ];
        foreach (ParticleSystem child in found)
            child.parent = this;
        return found;
    }
}
