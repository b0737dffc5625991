namespace Brantox.Core;

/// <summary>The outside service that collects errors and what led up to them.</summary>
public interface ICrashReporter
{
    void Log(string message);

    void SetCustomKey(string key, string value);

    void RecordException(Exception exception);
}
