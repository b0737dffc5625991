using System.Net.Http.Headers;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Text;
using System.Text.Json;
using Brantox.Core;

namespace Brantox.Services;

// The worker thread's half: sending, receiving and reading the body. It only writes the result fields, then sets the
// completion event, after which the main thread alone reads them.
public sealed partial class VorbexHttp
{
    private const int ProtocolErrorStatus = 400;
    private const int NotModifiedStatus = 304;

    private async Task Perform()
    {
        try
        {
            data = null;
            HttpResponseMessage answer = await VorbexHttpCert.Client.SendAsync(
                request,
                HttpCompletionOption.ResponseHeadersRead,
                abort.Token
            );
            response = answer;
            int status = (int)answer.StatusCode;
            if (status == NotModifiedStatus || status >= ProtocolErrorStatus)
            {
                End(
                    $"The remote server returned an error: ({status}) {answer.ReasonPhrase}.",
                    WebErrorKind.ProtocolError
                );
                return;
            }

            await ReadBody(answer.Content);
            End(null, WebErrorKind.Success);
        }
        catch (Exception failure)
        {
            End(failure.Message, KindOf(failure));
        }
    }

    private async Task ReadBody(HttpContent content)
    {
        await using Stream body = await content.ReadAsStreamAsync(abort.Token);
        string? type = content.Headers.ContentType?.ToString();
        if (type != null && (type.StartsWith("text/", StringComparison.Ordinal) || type == "application/json"))
            text = Encoding.UTF8.GetString(await ReadToEnd(body));
        else if (content.Headers.ContentLength is long announced and > 0)
            bytes = await ReadExactly(body, announced);
        // A server that streams its body announces no length; dropping the body would pass for a success with none.
        else if (content.Headers.ContentLength is null && await ReadToEnd(body) is { Length: > 0 } unannounced)
            bytes = unannounced;
    }

    /// <summary>Reads a body of unknown length, up to the largest that the settings allow.</summary>
    private async Task<byte[]> ReadToEnd(Stream body)
    {
        using var memory = new MemoryStream();
        var buffer = new byte[16 * 1024];
        for (int read; (read = await body.ReadAsync(buffer, abort.Token)) > 0; )
        {
            if (memory.Length + read > largestBody)
                throw TooLarge();
            memory.Write(buffer, 0, read);
        }
        return memory.ToArray();
    }

    private async Task<byte[]> ReadExactly(Stream body, long announced)
    {
        // The announced length comes from outside: it is checked before anything is allocated for it.
        if (announced > largestBody)
            throw TooLarge();

        var buffer = new byte[announced];
        int filled = await body.ReadAtLeastAsync(buffer, buffer.Length, throwOnEndOfStream: false, abort.Token);
        return filled == buffer.Length ? buffer : throw new IOException("stream too short");
    }

    private InvalidDataException TooLarge() =>
        new($"The body is larger than the {largestBody} bytes that a response may have.");

    private WebErrorKind KindOf(Exception failure) =>
        failure switch
        {
            OperationCanceledException when abort.IsCancellationRequested => WebErrorKind.RequestCanceled,
            HttpRequestException { HttpRequestError: HttpRequestError.NameResolutionError } =>
                WebErrorKind.NameResolutionFailure,
            HttpRequestException { HttpRequestError: HttpRequestError.SecureConnectionError } =>
                WebErrorKind.TrustFailure,
            HttpRequestException { InnerException: AuthenticationException } => WebErrorKind.TrustFailure,
            HttpRequestException { HttpRequestError: HttpRequestError.ConnectionError }
            or HttpRequestException { InnerException: SocketException } => WebErrorKind.ConnectFailure,
            HttpRequestException or IOException or InvalidDataException => WebErrorKind.ReceiveFailure,
            _ => WebErrorKind.UnknownError,
        };

    private static VorbexHttp FromDescriptor(JsonElement parts, byte[]? content, string? contentType)
    {
        contentType = parts.TextMember("contentType") ?? contentType;
        if (parts.TryGetProperty("body", out JsonElement body))
        {
            bool plain = body.ValueKind == JsonValueKind.String;
            content = Encoding.UTF8.GetBytes(body.AsText());
            contentType ??= plain ? "text/plain" : "application/json";
        }

        string method = parts.TextMember("method") ?? (content != null ? "POST" : "GET");
        if (method == "GET")
            content = null;

        var request = new HttpRequestMessage(new HttpMethod(method), AddressOf(parts.TextMember("uri")));
        if (parts.TryGetProperty("headers", out JsonElement headers) && headers.ValueKind == JsonValueKind.Object)
        {
            foreach (JsonProperty header in headers.EnumerateObject())
                request.Headers.TryAddWithoutValidation(header.Name, header.Value.AsText());
        }
        if (parts.TextMember("referer") is { } referer && Uri.TryCreate(referer, UriKind.Absolute, out Uri? from))
            request.Headers.Referrer = from;
        if (parts.NumberMember("range") is int start)
            request.Headers.Range = new RangeHeaderValue(start, parts.NumberMember("rangeEnd"));

        VorbexHttp http = Request(request, content, contentType);
        http.timeout = parts.NumberMember("timeout") ?? DEFAULT_TIMEOUT;
        return http;
    }
}
