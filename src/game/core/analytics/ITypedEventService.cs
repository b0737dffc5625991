namespace Brantox.Core;

/// <summary>The outside service that records events with typed parameters. Its names cannot contain a hyphen.</summary>
public interface ITypedEventService
{
    /// <summary>Each value is a string, a long or a double.</summary>
    void Log(string name, IReadOnlyList<KeyValuePair<string, object>>? parameters);
}
