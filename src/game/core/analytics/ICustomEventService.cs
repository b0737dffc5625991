namespace Brantox.Core;

/// <summary>The outside service that records named events with free-form values.</summary>
public interface ICustomEventService
{
    /// <summary>Each value is a string, an int, a float or a bool.</summary>
    void Record(string name, IReadOnlyDictionary<string, object>? values);

    void Flush();
}
