using System.Diagnostics.CodeAnalysis;

namespace Brantox.Engine;

/// <summary>The one way to ask whether a scene object, transform or component is still there.</summary>
public static class Existence
{
    public static bool Exists([NotNullWhen(true)] this IDestroyable? thing) => thing is { IsDestroyed: false };

    /// <summary>Turns a destroyed thing into null, for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? OrNull<T>(this T? thing)
        where T : class, IDestroyable => thing.Exists() ? thing : null;
}
