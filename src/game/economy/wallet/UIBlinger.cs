using System.Numerics;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.UI;

namespace Brantox.Economy;

/// <summary>Named streams and bursts of small pictures across the screen, on a canvas that outlives every scene.</summary>
public sealed class UIBlinger : Component
{
    public static UIBlinger instance = null!;

    private static readonly Vector2 ReferenceSize = new(640f, 360f);

    private readonly Dictionary<string, UIBlingRenderer> blingTypes = [];

    public static void Initialise()
    {
        if (instance.Exists())
            return;
        instance = new UIBlinger();
        SceneObject canvas = new SceneObject("UIBlingerCanvas", new RectTransform()).With(
            new Canvas { SortingOrder = 1 },
            new VorbexCanvasScaler { referenceResolution = ReferenceSize },
            instance
        );
        Scenes.Add(canvas);
        canvas.KeepAcrossLoads();
    }

    /// <summary>Of two types with one id, the first stays.</summary>
    public static void AddBlingType(string id, Sprite? sprite, int maxCount, BlingParams blingParams)
    {
        Initialise();
        var renderer = new UIBlingRenderer
        {
            sprite = sprite,
            maxCount = maxCount,
            blingParams = blingParams,
            RaycastTarget = false,
        };
        if (!instance.blingTypes.TryAdd(id, renderer))
            return;
        new SceneObject(id, new RectTransform()).With(renderer).Transform.ReparentKeepLocals(instance.Transform);
        renderer.RectTransform.Stretch();
    }

    public static void AddBlingType(
        string id,
        Sprite? sprite,
        int maxCount,
        float size,
        float speed,
        float impulseScale,
        float convergence,
        float maxEmissionDuration,
        Curve scaleOverLifetime
    ) =>
        AddBlingType(
            id,
            sprite,
            maxCount,
            new BlingParams
            {
                size = size,
                speed = speed,
                impulseScale = impulseScale,
                convergence = convergence,
                maxEmissionDuration = maxEmissionDuration,
                scaleOverLifetime = scaleOverLifetime,
            }
        );

    /// <summary>Positions are in pixels. A stream answers its routine and calls back once for each group it emits.</summary>
    public static Routine? Bling(
        int amount,
        string id,
        Vector2 screenPos,
        Vector2 screenTargetPos,
        Action? onComplete = null,
        BlingParams? customBlingParams = null
    ) =>
        instance
            .blingTypes[id]
            .Bling(
                amount,
                screenPos / Display.Size,
                screenTargetPos / Display.Size,
                Display.Aspect,
                onComplete,
                customBlingParams
            );

    protected override void LateUpdate()
    {
        foreach (UIBlingRenderer renderer in blingTypes.Values)
            renderer.Process(Clock.DeltaTime);
    }

    /// <summary>How the pictures of a bling look and move.</summary>
    public sealed class BlingParams
    {
        /// <summary>On a canvas of 640 by 360.</summary>
        public float size = 1f;
        public float speed = 1f;

        /// <summary>The strongest first push, in screen widths a second.</summary>
        public float impulseScale = 1f;

        /// <summary>How quickly that push fades.</summary>
        public float convergence = 1f;

        /// <summary>Above 0, the pictures leave as a stream over this many seconds.</summary>
        public float maxEmissionDuration;
        public Curve scaleOverLifetime = Curve.Constant(1f);
    }
}
