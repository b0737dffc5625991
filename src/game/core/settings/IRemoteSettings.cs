namespace Brantox.Core;

/// <summary>The outside service that holds tuning values.</summary>
public interface IRemoteSettings
{
    /// <summary>Gets the latest values, unless the last ones are younger than the lifetime. They are not used yet.</summary>
    Task Fetch(TimeSpan cacheLifetime);

    /// <summary>Puts the values last fetched in force.</summary>
    void Activate();

    /// <summary>The value in force under that name, as text, or null when there is none.</summary>
    string? GetValue(string name);

    /// <summary>Asks for the token by which the service knows this installation.</summary>
    Task<string> RequestInstanceToken();
}
