using System.Globalization;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using Brantox.Engine;
using Brantox.Flow;
using Brantox.UI;

namespace Brantox.Services;

/// <summary>
/// One HTTP request, performed on a worker thread and handed back on the main thread by a routine of the shell that
/// looks once a frame. Every failure is delivered like a success, with <see cref="errorMessage"/> set.
/// </summary>
public sealed partial class VorbexHttp
{
    public const int DEFAULT_TIMEOUT = 20;

    private const string HttpDateFormat = "r";

    private static string? userAgent_;

    public readonly HttpRequestMessage request;

    /// <summary>The body still to be sent; cleared once it is handed to the connection.</summary>
    public byte[]? data;

    /// <summary>Also kept for an error status, so that its status and headers can be read.</summary>
    public HttpResponseMessage? response;
    public WebErrorKind webException;
    public string? errorMessage;

    /// <summary>The body of a response that is not text. At most one of this and <see cref="text"/> is set.</summary>
    public byte[]? bytes;
    public string? text;

    public Action<VorbexHttp>? onResponse;

    /// <summary>Seconds of real time, whatever the time scale, before the request is given up.</summary>
    public int timeout = DEFAULT_TIMEOUT;

    private readonly ManualResetEventSlim completeEvent = new();
    private readonly CancellationTokenSource abort = new();
    private readonly int largestBody = OnlineSettings.Current.LargestBodyBytes;

    private VorbexHttp(HttpRequestMessage request) => this.request = request;

    public static string userAgent =>
        string.IsNullOrEmpty(userAgent_) ? userAgent_ = GenerateUserAgentString() : userAgent_;

    /// <summary>Starts a prepared request; a body, when given, goes with the content type or a binary one.</summary>
    public static VorbexHttp Request(HttpRequestMessage request, byte[]? data, string? contentType)
    {
        VorbexHttpCert.Init();
        AttachHeaders(request);
        var http = new VorbexHttp(request) { data = data };
        if (data != null)
        {
            request.Content = new ByteArrayContent(data);
            // Taken as it stands: a type the parser dislikes would otherwise throw at the caller instead of failing.
            request.Content.Headers.TryAddWithoutValidation("Content-Type", contentType ?? "application/binary");
        }

        // An address from a downloaded document must never make a request read a file or speak another protocol.
        if (!IsWebAddress(request.RequestUri))
            http.End($"\"{request.RequestUri}\" is no web address.", WebErrorKind.UnknownError);
        // A line break in a value would go out as it stands and start a header of its own.
        else if (HasLineBreak(request.Headers.NonValidated) || HasLineBreak(request.Content?.Headers.NonValidated))
            http.End("A header of the request holds a line break.", WebErrorKind.UnknownError);
        else
            ThreadPool.QueueUserWorkItem(_ => _ = http.Perform());
        Global.instance.StartRoutine(http.WaitForCompletion());
        return http;
    }

    public static VorbexHttp Request(string method, string uri, string content, string? contentType) =>
        Request(method, uri, Encoding.UTF8.GetBytes(content), contentType ?? "text/plain");

    public static VorbexHttp Request(string method, string uri, byte[]? content, string? contentType) =>
        Request(new HttpRequestMessage(new HttpMethod(method), AddressOf(uri)), content, contentType);

    public static VorbexHttp Request(string method, string uri, IReadOnlyDictionary<string, string> headers)
    {
        var request = new HttpRequestMessage(new HttpMethod(method), AddressOf(uri));
        foreach ((string name, string value) in headers)
            request.Headers.TryAddWithoutValidation(name, value);
        return Request(request, null, null);
    }

    /// <summary>A request described by an address, or by a JSON object of its parts.</summary>
    /// <exception cref="InvalidOperationException">The descriptor is neither.</exception>
    public static VorbexHttp Request(object descriptor, byte[]? content, string? contentType)
    {
        if (descriptor is string address)
            return Request(content != null ? "POST" : "GET", address, content, contentType);
        if (descriptor is not JsonElement { ValueKind: JsonValueKind.Object } parts)
            throw new InvalidOperationException("A request is described by an address or a JSON object.");
        return FromDescriptor(parts, content, contentType);
    }

    /// <summary>Gives the request up; it then ends as cancelled and is delivered as usual.</summary>
    public void Abort() => abort.Cancel();

    public static string GenerateUserAgentString() =>
        string.Format(
            CultureInfo.InvariantCulture,
            "{0}/{1} ({2})",
            App.ProductName.Replace(" ", "", StringComparison.Ordinal),
            App.Version,
            App.PlatformName
        );

    public static void AttachHeaders(HttpRequestMessage request)
    {
        request.Headers.UserAgent.Clear();
        request.Headers.TryAddWithoutValidation("User-Agent", userAgent);
        request.Headers.TryAddWithoutValidation("Accept-Language", Translation.Language);
    }

    public static string DateString(DateTime date) =>
        (date.Kind == DateTimeKind.Local ? date.ToUniversalTime() : date).ToString(
            HttpDateFormat,
            CultureInfo.InvariantCulture
        );

    public static bool TryParseDate(string? text, out DateTime date)
    {
        bool parsed = DateTime.TryParseExact(
            text,
            HttpDateFormat,
            CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal,
            out date
        );
        date = DateTime.SpecifyKind(date, DateTimeKind.Utc);
        return parsed;
    }

    /// <summary>A header of the response, or of its content, or null.</summary>
    public string? GetResponseHeader(string name) =>
        response == null ? null
        : response.Headers.TryGetValues(name, out IEnumerable<string>? values) ? string.Join(", ", values)
        : response.Content.Headers.TryGetValues(name, out values) ? string.Join(", ", values)
        : null;

    public int StatusCode => response == null ? 0 : (int)response.StatusCode;

    /// <summary>The address that answered, after any redirects.</summary>
    public Uri? ResponseUri => response?.RequestMessage?.RequestUri ?? request.RequestUri;

    private static bool HasLineBreak(HttpHeadersNonValidated? headers) =>
        headers?.Any(header => header.Value.Any(value => value.AsSpan().IndexOfAny('\r', '\n') >= 0)) == true;

    private static bool IsWebAddress(Uri? address) =>
        address is { IsAbsoluteUri: true, Scheme: "http" or "https" } && address.Host.Length > 0;

    private static Uri? AddressOf(string? uri) =>
        Uri.TryCreate(uri, UriKind.Absolute, out Uri? address) ? address : null;

    private IEnumerator<Wait> WaitForCompletion()
    {
        double started = Clock.PreciseRealTime;

        // Never inside Request: the caller sets the callback once Request has returned.
        yield return Wait.Frame;
        while (!completeEvent.IsSet)
        {
            if (Clock.PreciseRealTime - started > timeout)
                Abort();
            yield return Wait.Frame;
        }

        completeEvent.Dispose();
        try
        {
            // Logged as any handler's failure is, so that a broken callback shows rather than vanishing.
            if (onResponse is { } callback)
                Runtime.Guard(() => callback(this));
        }
        finally
        {
            response?.Dispose();
            abort.Dispose();
        }
    }

    private void End(string? message, WebErrorKind kind)
    {
        (errorMessage, webException) = (message, kind);
        completeEvent.Set();
    }
}
