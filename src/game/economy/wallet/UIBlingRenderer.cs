/*
 * Keeps the pictures in flight for one bling type and draws them as rectangles in a single mesh.
 * Bling adds items at once or, through the Stream routine, in groups over several frames.
 * UIBlinger calls Process in each LateUpdate to advance the items, drop those that have arrived
 * and mark the mesh dirty, so that PopulateMesh rebuilds it from activeItems.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Interface;

namespace Brantox.Economy;

/// <summary>Moves all the flying pictures of one type and draws them as one mesh. Positions run from 0 to 1.</summary>
public sealed class UIBlingRenderer : Graphic
{
    public Sprite? sprite;

    /// <summary>The most that callers send in one bling.</summary>
    public int maxCount;
    public UIBlinger.BlingParams blingParams = new();

    private readonly List<Item> activeItems = [];
    private readonly Queue<ActionCounter> activeCounters = [];

    public override Texture? MainTexture => sprite?.Texture;

    public Routine? Bling(
        int amount,
        Vector2 viewportPos,
        Vector2 viewportTarget,
        float aspect,
        Action? onComplete,
        UIBlinger.BlingParams? customParams = null
    )
    {
        UIBlinger.BlingParams tuning = customParams ?? blingParams;
        if (tuning.maxEmissionDuration > 0f)
            return StartRoutine(Stream(amount, tuning.maxEmissionDuration, EmitBurstBling));
        EmitBurstBling(amount);
        return null;

        void EmitBurstBling(int count)
        {
            // Positions are fractions of width and height, so the vertical push is scaled by the
            // aspect: on a 16:9 screen 1.78 heights are as long as the full width, and the burst
            // comes out round.
            var stretch = new Vector2(1f, aspect) * tuning.impulseScale;
            for (int i = 0; i < count; i++)
                activeItems.Add(new Item(viewportPos, viewportTarget, SharedRandom.InsideUnitCircle * stretch, tuning));
            if (onComplete is not null)
                activeCounters.Enqueue(new ActionCounter { count = count, callback = onComplete });
            SetMeshDirty();
        }
    }

    internal void Process(float seconds)
    {
        if (activeItems.Count == 0)
            return;
        // Backwards, so that RemoveAt shifts only items already advanced.
        for (int i = activeItems.Count - 1; i >= 0; i--)
        {
            if (!activeItems[i].Advance(seconds))
                continue;
            activeItems.RemoveAt(i);
            // An arrival counts against the oldest group, whichever group the picture came from.
            // The counter leaves the queue before its callback runs, so the callback may start
            // another bling.
            if (activeCounters.TryPeek(out ActionCounter? oldest) && --oldest.count <= 0)
                activeCounters.Dequeue().callback();
        }
        SetMeshDirty();
    }

    protected override void PopulateMesh(GraphicMesh mesh)
    {
        // The sprite's own corner of its texture, which may be a sheet of many pictures.
        (Vector2 uvMin, Vector2 uvMax) = (sprite?.UvMin ?? Vector2.Zero, sprite?.UvMax ?? Vector2.One);
        foreach (Item item in activeItems)
        {
            Vector2 centre = (item.Position - new Vector2(0.5f)) * RectTransform.Size;
            var half = new Vector2(item.Size / 2f);
            mesh.AddRectangle(new InterfaceVertex(centre - half, Color, uvMin), centre + half, uvMax);
        }
    }

    private static IEnumerator<Wait> Stream(int amount, float seconds, Action<int> emit)
    {
        // 100 pictures over 0.5 seconds at 60 frames a second make 33 groups of 3 and a last one
        // of 1. At least 1 goes each frame, so a small amount ends early.
        int perFrame = Math.Max(1, (int)MathF.Round(amount / (seconds / Clock.DeltaTime)));
        for (int remaining = amount; remaining > 0; remaining -= perFrame)
        {
            emit(Math.Min(perFrame, remaining));
            yield return Wait.Frame;
        }
    }

    private sealed class Item(Vector2 start, Vector2 target, Vector2 impulse, UIBlinger.BlingParams tuning)
    {
        private const float ArrivedSqrMagnitude = 0.001f;

        // Kept above zero: an item born on its target would otherwise be sized by 0 / 0.
        private readonly float startSqrMagnitude = MathF.Max(Vector2.DistanceSquared(start, target), float.Epsilon);
        private float progression;

        public Vector2 Position { get; private set; } = start;
        /// <summary>
        /// The distances are squared, so halfway there the curve is read at 0.75.
        /// </summary>
        public float Size => tuning.scaleOverLifetime.Evaluate(1f - SqrMagnitude / startSqrMagnitude) * tuning.size;

        private float SqrMagnitude => Vector2.DistanceSquared(Position, target);

        /// <summary>True once it has arrived.</summary>
        public bool Advance(float seconds)
        {
            // The pull is a share of the way each frame, which would go on in a paused game.
            if (seconds <= 0f)
                return false;
            // The share grows in flight: at speed 1 it reaches 0.5 after half a second.
            progression += tuning.speed * seconds;
            Position = Vectors.Lerp(Position + impulse * seconds, target, progression);
            impulse = Vectors.Lerp(impulse, Vector2.Zero, progression * tuning.convergence);
            return SqrMagnitude < ArrivedSqrMagnitude;
        }
    }

    private sealed class ActionCounter
    {
        public int count;
        public required Action callback;
    }
}
