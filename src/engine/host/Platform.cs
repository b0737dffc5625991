/*
 * Provide fills one shared table by type; for a missing entry Find gives null and Get throws.
 */
namespace Brantox.Engine;

/// <summary>The outside services that the host provides, each by its interface.</summary>
public static class Platform
{
    private static readonly Dictionary<Type, object> Services = [];

    /// <summary>
    /// The key is T as the caller names it, not the object's class; providing T again replaces the
    /// earlier object.
    /// </summary>
    public static void Provide<T>(T service)
        where T : class => Services[typeof(T)] = service;

    public static T? Find<T>()
        where T : class => (T?)Services.GetValueOrDefault(typeof(T));

    public static T Get<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"The host provides no {typeof(T).Name}.");

    internal static void Clear() => Services.Clear();
}
