using Brantox.Engine;

namespace Brantox.UI;

/// <summary>Drives every playing tween from linked lists, so that one at rest costs nothing.</summary>
public sealed class TweenManager : Component
{
    private static TweenManager? _instance;

    // The head of each update type's list, indexed by its value.
    private readonly TweenNode?[] startNodes = new TweenNode?[(int)BaseTween.UpdateType.FixedUpdate + 1];

    public static TweenNode Play(BaseTween tween)
    {
        if (_instance is null)
            CreateInstance();
        ref TweenNode? head = ref _instance!.startNodes[(int)tween.updateType];
        var node = new TweenNode(tween) { next = head };
        head?.prev = node;
        return head = node;
    }

    /// <summary>The node keeps its own links, so that a walk that stands on it can go on.</summary>
    public static void Stop(TweenNode node)
    {
        node.stopped = true;
        if (_instance is null)
            return;
        ref TweenNode? head = ref _instance.startNodes[(int)node.updateType];
        if (head == node)
            head = node.next;
        node.prev?.next = node.next;
        node.next?.prev = node.prev;
    }

    public static void CreateInstance()
    {
        foreach (TweenManager manager in Scenes.FindAll<TweenManager>(includeInactive: true))
        {
            _instance ??= manager;
            if (manager != _instance)
                manager.Owner.Destroy();
        }
        _instance ??= SceneObject.Create(nameof(TweenManager)).AddComponent<TweenManager>();
        _instance.Owner.KeepAcrossLoads();
    }

    protected override void Wake()
    {
        if (_instance is not null && _instance != this)
            Owner.Destroy();
    }

    protected override void Update() => Walk(BaseTween.UpdateType.Update, Clock.RealDeltaTime);

    protected override void LateUpdate() => Walk(BaseTween.UpdateType.LateUpdate, Clock.RealDeltaTime);

    // Steps only run while the time scale is above zero.
    protected override void FixedUpdate() =>
        Walk(BaseTween.UpdateType.FixedUpdate, Clock.FixedDeltaTime / MathF.Max(Clock.TimeScale, 0.001f));

    protected override void OnDestroy()
    {
        if (_instance == this)
            _instance = null;
    }

    // A tween that another stops during the walk is passed over, rather than moved once more after its stop.
    private void Walk(BaseTween.UpdateType type, float realSeconds)
    {
        for (TweenNode? node = startNodes[(int)type]; node is not null; node = node.next)
        {
            if (!node.stopped)
                node.tween.UpdateTween(node.tween.ignoreTimeScale ? realSeconds : Clock.DeltaTime);
        }
    }

    /// <summary>One play of a tween, as a link in its update type's list.</summary>
    public sealed class TweenNode(BaseTween tween)
    {
        public readonly BaseTween tween = tween;
        public readonly BaseTween.UpdateType updateType = tween.updateType;
        internal TweenNode? next;
        internal TweenNode? prev;
        internal bool stopped;
    }
}
