namespace Brantox.Core;

/// <summary>The outside service that follows players through runs, ranks and advertisements.</summary>
public interface IFunnelService
{
    /// <summary>Each value is a string, an int or a bool.</summary>
    void Report(string name, IReadOnlyDictionary<string, object> values);

    void SendBuffer();
}
