using System.Text.Json;
using System.Text.Json.Serialization;
using Brantox.Core;
using Brantox.Engine;

namespace Brantox.Desktop;

/// <summary>
/// Stands in for the analytics services, attribution and the crash reporter by writing whatever they are told to one
/// log of JSON lines among the player's files. Nothing is sent anywhere, and nothing is buffered.
/// </summary>
public sealed class LocalAnalytics
    : ICustomEventService,
        ITypedEventService,
        IResourceFlowService,
        IFunnelService,
        IAttributionService,
        ICrashReporter
{
    public const string FileName = "analytics.jsonl";

    private static readonly JsonSerializerOptions Json = new()
    {
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    private readonly RollingFile file = new(Path.Combine(PlayerFiles.Data, FileName));

    private IAttributionService.IReceiver? receiver;

    // Told once until a line gets through again, or every event would add a line to the log.
    private bool refusalLogged;

    // A crash reporter also hears of the exceptions that nobody hands it.
    static LocalAnalytics() =>
        Log.ExceptionLogged += failure => Platform.Find<ICrashReporter>()?.RecordException(failure);

    public static void Install()
    {
        var log = new LocalAnalytics();
        Platform.Provide<ICustomEventService>(log);
        Platform.Provide<ITypedEventService>(log);
        Platform.Provide<IResourceFlowService>(log);
        Platform.Provide<IFunnelService>(log);
        Platform.Provide<IAttributionService>(log);
        Platform.Provide<ICrashReporter>(log);
    }

    void ICustomEventService.Record(string name, IReadOnlyDictionary<string, object>? values) =>
        Write("custom", name, values);

    void ICustomEventService.Flush() { }

    void ITypedEventService.Log(string name, IReadOnlyList<KeyValuePair<string, object>>? parameters) =>
        Write("typed", name, parameters?.ToDictionary());

    void IResourceFlowService.Initialise() => Write("resources", "initialise", null);

    void IResourceFlowService.Record(
        IResourceFlowService.Flow flow,
        string currency,
        float amount,
        string itemType,
        string itemId
    ) =>
        Write(
            "resources",
            flow.ToString(),
            new
            {
                currency,
                amount,
                itemType,
                itemId,
            }
        );

    void IFunnelService.Report(string name, IReadOnlyDictionary<string, object> values) =>
        Write("funnel", name, values);

    void IFunnelService.SendBuffer() { }

    // The developer key is a secret, so it stays out of the log.
    void IAttributionService.Initialise(
        string developerKey,
        string? applicationId,
        IAttributionService.IReceiver receiver
    ) => this.receiver = receiver;

    void IAttributionService.Start() => NextFrame.Post(() => receiver?.OnConversionData("organic"));

    void IAttributionService.SendEvent(string name, IReadOnlyDictionary<string, string> values) =>
        Write("attribution", name, values);

    void IAttributionService.DebugLog(string source, string message) => Write("attribution", source, new { message });

    void ICrashReporter.Log(string message) => Write("crashes", "log", new { message });

    void ICrashReporter.SetCustomKey(string key, string value) => Write("crashes", "key", new { key, value });

    void ICrashReporter.RecordException(Exception exception) =>
        Write("crashes", "exception", new { text = exception.ToString() });

    private void Write(string service, string name, object? values)
    {
        string line = JsonSerializer.Serialize(
            new
            {
                time = Clock.UtcNow,
                service,
                name,
                values,
            },
            Json
        );
        if (file.Append(line))
            refusalLogged = false;
        else if (!refusalLogged)
        {
            refusalLogged = true;
            Log.Warning($"{FileName} is not being written: {file.Failure}");
        }
    }
}
