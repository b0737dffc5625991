using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Brantox.Engine;

namespace Brantox.Core;

/// <summary>Small operations on scene objects, interface elements, colours, collections and texts.</summary>
public static partial class VorbexExtensions
{
    /// <summary>The component on the descendant at that path, which must exist, or on the root's own object.</summary>
    public static T? Get<T>(this SceneObject root, string? path = null)
        where T : class => Descendant(root, path).GetComponent<T>();

    /// <inheritdoc cref="Get{T}(SceneObject, string?)"/>
    public static T? Get<T>(this Component root, string? path = null)
        where T : class => root.Owner.Get<T>(path);

    /// <inheritdoc cref="Get{T}(SceneObject, string?)"/>
    public static T? Get<T>(this Transform root, string? path = null)
        where T : class => root.Owner.Get<T>(path);

    public static bool TryGet<T>(this SceneObject owner, [NotNullWhen(true)] out T? component)
        where T : class => owner.TryGetComponent(out component);

    public static bool TryGet<T>(this Component sibling, [NotNullWhen(true)] out T? component)
        where T : class => sibling.TryGetComponent(out component);

    public static bool TryLoadResource<T>(string path, [NotNullWhen(true)] out T? asset)
        where T : class => (asset = Assets.Load<T>(path)) != null;

    public static void TryComponentAction<T>(this SceneObject owner, Action<T> action)
        where T : class
    {
        if (owner.GetComponent<T>() is { } component)
            action(component);
    }

    public static void TryComponentAction<T>(this Component sibling, Action<T> action)
        where T : class => sibling.Owner.TryComponentAction(action);

    /// <summary>Acts on the nearest such component, starting with the object's own.</summary>
    public static void TryComponentActionOnParent<T>(this SceneObject owner, Action<T> action)
        where T : class
    {
        if (owner.GetComponentInParent<T>() is { } component)
            action(component);
    }

    public static void TryComponentActionOnParent<T>(this Component sibling, Action<T> action)
        where T : class => sibling.Owner.TryComponentActionOnParent(action);

    public static void TryComponentActionOnChildren<T>(
        this Component root,
        Action<T> action,
        bool includeInactive = false
    )
        where T : class => Array.ForEach(root.GetComponentsInChildren<T>(includeInactive), action);

    /// <summary>
    /// Every such component on the root's object and below it, or on its descendant at that path and below, save the
    /// root component itself.
    /// </summary>
    public static T[] GetChildren<T>(this Component root, string? path = null, bool includeInactive = false)
        where T : Component =>
        Array.FindAll(Descendant(root.Owner, path).GetComponentsInChildren<T>(includeInactive), found => found != root);

    /// <summary>The direct children, in order.</summary>
    public static Transform[] GetChildren(this Transform parent, bool includeInactive = false) =>
        Array.FindAll(parent.Children.ToArray(), child => includeInactive || child.Owner.ActiveSelf);

    /// <inheritdoc cref="GetChildren(Transform, bool)"/>
    public static SceneObject[] GetChildren(this SceneObject parent, bool includeInactive = false) =>
        Array.ConvertAll(parent.Transform.GetChildren(includeInactive), child => child.Owner);

    public static int GetSelfActiveChildCount(this Transform parent) => parent.GetChildren().Length;

    public static void EnableOnlyChild(this Transform parent, int index)
    {
        for (int i = 0; i < parent.ChildCount; i++)
            parent.GetChild(i).Owner.SetActive(i == index);
    }

    public static void EnableOnlyChild(this Transform parent, string name) =>
        parent.Owner.GetChildren(includeInactive: true).EnableOnly(name);

    /// <summary>Shows the children before that position and hides the rest.</summary>
    public static void EnableUpToChild(this Transform parent, int childIndex)
    {
        for (int i = 0; i < parent.ChildCount; i++)
            parent.GetChild(i).Owner.SetActive(i < childIndex);
    }

    public static void EnableOnly(this SceneObject[] objects, int index)
    {
        for (int i = 0; i < objects.Length; i++)
            objects[i].SetActive(i == index);
    }

    public static void EnableOnly(this SceneObject[] objects, string name)
    {
        foreach (SceneObject candidate in objects)
            candidate.SetActive(candidate.Name == name);
    }

    /// <summary>The scale is local whichever the space.</summary>
    public static void Set(this Transform transform, Vector3 position, Quaternion rotation, Vector3 scale, Space space)
    {
        if (space == Space.World)
            transform.SetPositionAndRotation(position, rotation);
        else
            (transform.LocalPosition, transform.LocalRotation) = (position, rotation);
        transform.LocalScale = scale;
    }

    public static void Clear(this Transform transform, Space space = Space.Self) =>
        transform.Set(Vector3.Zero, Quaternion.Identity, Vector3.One, space);

    /// <summary>Keeps the local position and rotation, and the size in the world.</summary>
    public static void ReparentKeepLocals(this Transform child, Transform? parent)
    {
        (Vector3 position, Quaternion rotation) = (child.LocalPosition, child.LocalRotation);
        child.SetParent(parent);
        (child.LocalPosition, child.LocalRotation) = (position, rotation);
    }

    public static bool HasLayer(this int mask, int layer) => (mask & (1 << layer)) != 0;

    public static bool HasLayer(this int mask, string layerName) => mask.HasLayer(GameLayers.NumberOf(layerName));

    public static void SetLayer(this ref int mask, int layer, bool on) =>
        mask = on ? mask | (1 << layer) : mask & ~(1 << layer);

    public static void SetLayer(this ref int mask, string layerName, bool on) =>
        mask.SetLayer(GameLayers.NumberOf(layerName), on);

    public static void SetLayerOfTree(this SceneObject root, int layer)
    {
        root.Layer = layer;
        foreach (Transform child in root.Transform.Children)
            child.Owner.SetLayerOfTree(layer);
    }

    public static string GetLayerName(this SceneObject owner) => GameLayers.NameOf(owner.Layer);

    /// <summary>Whether it is part of a template, rather than of a scene.</summary>
    public static bool isPrefab(this SceneObject owner) => !owner.IsInScene;

    /// <inheritdoc cref="isPrefab"/>
    public static bool IsPrefab(this Component component) => component.Owner.isPrefab();

    public static Vector3 xz(this Vector3 v) => v with { Y = 0f };

    public static Vector4 ToVector4(this Rect rect) => new(rect.X, rect.Y, rect.Width, rect.Height);

    private static SceneObject Descendant(SceneObject root, string? path) =>
        path == null ? root : root.Find(path) ?? throw new InvalidOperationException($"{root.Path} has no \"{path}\".");

    /// <summary>A wait that drives a callback from 0 to 1 over a stretch of game time.</summary>
    public sealed class WaitForLerp : Operation
    {
        private readonly float speed;
        private readonly Action<float> onUpdate;
        private float t;
        private int lastFrame = Clock.FrameCount;

        public WaitForLerp(Action<float> onUpdate, float duration)
        {
            // Not infinite for a duration of 0: a paused frame's time of 0 would turn it into NaN, which never ends.
            speed = duration > 0f ? 1f / duration : float.MaxValue;
            this.onUpdate = onUpdate;
            onUpdate(0f);
        }

        /// <summary>Asking is what moves it on, once a frame.</summary>
        public override bool IsDone
        {
            get
            {
                if (t < 1f && lastFrame != Clock.FrameCount)
                {
                    lastFrame = Clock.FrameCount;
                    t += Clock.DeltaTime * speed;
                    onUpdate(Maths.Clamp01(t));
                }
                return t >= 1f;
            }
        }
    }
}
