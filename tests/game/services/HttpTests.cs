/*
 * Sends real requests through VorbexHttp to a LoopbackServer in the same process and checks what
 * the callback receives: body form, status, headers and kind of error. Requests are answered while
 * frames run, so each test sets onResponse and then waits with RunUntil; Fetch wraps these steps
 * for the plain cases, and Serve builds a server with a fixed answer. Limits and the probe's
 * address come from UseOnlineSettings, which is called before the request that depends on them.
 * The last tests cover the connectivity probe and the web's date form.
 */
using System.Text;
using System.Text.Json.Nodes;
using Brantox.Engine;
using Brantox.Services;

namespace Brantox.Tests.Services;

public sealed class HttpTests : OnlineTest
{
    /// <summary>
    /// Sends one request and returns what its callback received. Failures come back the same way as
    /// successes, so callers inspect errorMessage on the returned object.
    /// </summary>
    private VorbexHttp Fetch(string address, string method = "GET", byte[]? body = null)
    {
        VorbexHttp? delivered = null;
        int deliveries = 0;
        // The callback is attached to the object that Request returns, so this works only because
        // the answer comes on a later frame and not inside Request.
        VorbexHttp.Request(method, address, body, null).onResponse = http =>
        {
            delivered = http;
            deliveries++;
        };
        Assert.True(RunUntil(() => delivered != null, seconds: 30f));
        // Runs a little longer after the first delivery, so that a second call of the callback
        // would be counted.
        Host.RunFor(0.1f);
        Assert.Equal(1, deliveries);
        return delivered!;
    }

    /// <summary>
    /// Without a Content-Length, Kestrel sends the body in chunks, and the client cannot know its
    /// size before reading it.
    /// </summary>
    private static LoopbackServer Serve(string contentType, byte[] body, bool announceLength, int status = 200) =>
        new(async context =>
        {
            context.Response.StatusCode = status;
            context.Response.ContentType = contentType;
            if (announceLength)
                context.Response.ContentLength = body.Length;
            await context.Response.Body.WriteAsync(body);
        });

    /// <summary>
    /// Plain application/json gives text, but the same type with a charset gives bytes, as pictures
    /// do. Whether the length was announced makes no difference. The é takes two bytes in UTF-8, so
    /// a wrong decoding would show.
    /// </summary>
    [Theory]
    [InlineData("text/plain", true, "text")]
    [InlineData("application/json", false, "text")]
    [InlineData("application/json; charset=utf-8", true, "bytes")]
    [InlineData("image/png", true, "bytes")]
    [InlineData("image/png", false, "bytes")]
    public void ABodyArrivesAsTextOrAsBytesByItsType(string contentType, bool announceLength, string form)
    {
        using LoopbackServer server = Serve(contentType, "{\"é\":1}"u8.ToArray(), announceLength);

        VorbexHttp http = Fetch(server.Address + "/document");

        Assert.Null(http.errorMessage);
        Assert.Equal(
            form == "text" ? ("{\"é\":1}", null) : (null, "{\"é\":1}"),
            (http.text, http.bytes is { } bytes ? Encoding.UTF8.GetString(bytes) : null)
        );
    }

    [Theory]
    [InlineData(304)]
    [InlineData(404)]
    [InlineData(500)]
    public void AnErrorStatusKeepsItsResponse(int status)
    {
        using var server = new LoopbackServer(context =>
        {
            context.Response.StatusCode = status;
            // The quotes belong to an ETag's value and must come back with it.
            context.Response.Headers.ETag = "\"seven\"";
            return Task.CompletedTask;
        });

        VorbexHttp http = Fetch(server.Address + "/document", "POST", [1, 2, 3]);

        // A 304 counts as an error here too, yet the status and headers stay readable beside the
        // error message.
        Assert.NotNull(http.errorMessage);
        Assert.Equal(
            (WebErrorKind.ProtocolError, status, "\"seven\""),
            (http.webException, http.StatusCode, http.GetResponseHeader("ETag"))
        );
    }

    /// <summary>
    /// The limit itself is allowed: 1000 bytes pass and 1001 fail. Rows without an announced length
    /// matter because the excess then shows only while the body is being read.
    /// </summary>
    [Theory]
    [InlineData("image/png", true)]
    [InlineData("image/png", false)]
    [InlineData("text/plain", false)]
    public void ABodyOverTheLimitFailsAndIsNotKept(string contentType, bool announceLength)
    {
        UseOnlineSettings(new JsonObject { ["largestBodyBytes"] = 1000 });
        using LoopbackServer large = Serve(contentType, new byte[1001], announceLength);
        using LoopbackServer fitting = Serve(contentType, new byte[1000], announceLength);

        VorbexHttp refused = Fetch(large.Address + "/big");
        VorbexHttp accepted = Fetch(fitting.Address + "/big");

        // Neither form may hold part of the refused body.
        Assert.Equal((WebErrorKind.ReceiveFailure, null, null), (refused.webException, refused.bytes, refused.text));
        Assert.Contains("1000 bytes", refused.errorMessage);
        Assert.Null(accepted.errorMessage);
    }

    /// <summary>
    /// The file and ftp rows are well-formed absolute addresses, so being absolute is not enough;
    /// the scheme counts as well. Fetch also proves that the failure arrives once, through the
    /// callback, rather than as an exception from Request.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not an address")]
    [InlineData("/relative/path")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/file")]
    public void AnAddressThatIsNoWebAddressFailsThroughTheCallback(string address)
    {
        VorbexHttp http = Fetch(address);

        Assert.Contains("no web address", http.errorMessage);
        Assert.Null(http.response);
    }

    /// <summary>
    /// A null in the second column means the request must fail. "no type at all" is not a valid
    /// media type but is still sent unchanged; only a line break, with or without a carriage
    /// return, is refused.
    /// </summary>
    [Theory]
    [InlineData("text/plain; charset=utf-8", "text/plain; charset=utf-8")]
    [InlineData("no type at all", "no type at all")]
    [InlineData("text/plain\r\nX-Injected: 1", null)]
    [InlineData("text/plain\nX-Injected: 1", null)]
    public void ABodyGoesWithTheContentTypeAsGivenButNeverWithAnotherHeaderInIt(string contentType, string? received)
    {
        using var server = new LoopbackServer(async context =>
        {
            // The server echoes the content type it saw as plain text, so that the test can read
            // it from http.text, and answers "injected" if the extra header came through.
            context.Response.ContentType = "text/plain";
            string seen = context.Request.Headers.ContainsKey("X-Injected")
                ? "injected"
                : context.Request.ContentType ?? "none";
            await context.Response.Body.WriteAsync(Encoding.UTF8.GetBytes(seen));
        });
        VorbexHttp? delivered = null;

        VorbexHttp.Request("POST", server.Address, "body"u8.ToArray(), contentType).onResponse = http =>
            delivered = http;

        Assert.True(RunUntil(() => delivered != null, seconds: 30f));
        if (received != null)
            Assert.Equal((null, received), (delivered!.errorMessage, delivered.text));
        else
            Assert.Equal(
                ("A header of the request holds a line break.", null),
                (delivered!.errorMessage, delivered.response)
            );
    }

    [Fact]
    public void AHeaderValueWithALineBreakNeverReachesTheServer()
    {
        // Counts requests that reach the handler. Zero at the end shows that the request was
        // refused before it was sent, not merely answered with an error.
        int served = 0;
        using var server = new LoopbackServer(_ =>
        {
            served++;
            return Task.CompletedTask;
        });
        VorbexHttp? delivered = null;

        VorbexHttp
            .Request(
                "GET",
                server.Address,
                new Dictionary<string, string> { ["If-None-Match"] = "\"a\"\r\nX-Injected: 1" }
            )
            .onResponse = http => delivered = http;

        Assert.True(RunUntil(() => delivered != null, seconds: 30f));
        Assert.Equal(("A header of the request holds a line break.", 0), (delivered!.errorMessage, served));
    }

    [Fact]
    public void AStalledServerIsGivenUpAfterTwentySecondsWhileFramesGoOn()
    {
        // Holds the handler open until the test cancels it. The empty continuation absorbs the
        // cancellation, so the handler then ends normally.
        using var release = new CancellationTokenSource();
        using var server = new LoopbackServer(async context =>
            await Task.Delay(Timeout.Infinite, release.Token).ContinueWith(_ => { }, TaskScheduler.Default)
        );
        // With the game's time stopped, the time limit can only pass if it is counted in real
        // rather than scaled time.
        Clock.TimeScale = 0f;
        VorbexHttp? delivered = null;
        VorbexHttp.Request("GET", server.Address + "/stall", (byte[]?)null, null).onResponse = http => delivered = http;
        int framesBefore = Clock.FrameCount;

        Assert.False(RunUntil(() => delivered != null, seconds: 19.5f));
        // 19.5 seconds at the highest frame rate make 19.5 times that many frames; more than 19
        // times shows that no frame stood waiting for the server.
        Assert.True(Clock.FrameCount - framesBefore > 19 * App.HighestFrameRate);
        Assert.True(RunUntil(() => delivered != null, seconds: 5f));
        Assert.Equal(WebErrorKind.RequestCanceled, delivered!.webException);
        // Must come before the method ends: the server is disposed before the token source, and
        // stopping it waits for open requests.
        release.Cancel();
    }

    /// <summary>
    /// The body is compared whole, so even a trailing space or line break makes the probe answer
    /// offline.
    /// </summary>
    [Theory]
    [InlineData("online", true)]
    [InlineData("online ", false)]
    [InlineData("online\n", false)]
    public void TheProbeWantsTheTestDocumentExactly(string body, bool online)
    {
        using LoopbackServer server = Serve("text/plain", Encoding.UTF8.GetBytes(body), announceLength: true);
        UseOnlineSettings(new JsonObject { ["connectivityTest"] = server.Address + "/common/Test.json" });
        bool? answer = null;

        VorbexConnectivity.PingTest(result => answer = result);

        Assert.True(RunUntil(() => answer != null));
        Assert.Equal(online, answer);
    }

    [Fact]
    public void WithNoTestDocumentTheProbeSaysOfflineOnALaterFrame()
    {
        UseOnlineSettings(new JsonObject { ["connectivityTest"] = "" });
        bool? answer = null;

        VorbexConnectivity.PingTest(result => answer = result);

        // The callback must not run inside PingTest, even when there is nothing to ask. Callers
        // can rely on the answer coming after the call returns.
        Assert.Null(answer);
        Assert.True(RunUntil(() => answer != null));
        Assert.False(answer);
    }

    [Fact]
    public void DatesAreWrittenAndReadInTheWebsForm()
    {
        var date = new DateTime(1994, 11, 6, 8, 49, 37, DateTimeKind.Utc);

        Assert.Equal("Sun, 06 Nov 1994 08:49:37 GMT", VorbexHttp.DateString(date));
        Assert.True(VorbexHttp.TryParseDate("Sun, 06 Nov 1994 08:49:37 GMT", out DateTime read));
        // Kind is compared separately because DateTime equality looks only at the ticks and would
        // accept a local time.
        Assert.Equal((date, DateTimeKind.Utc), (read, read.Kind));
        Assert.False(VorbexHttp.TryParseDate("1994-11-06", out _));
        Assert.Matches(@"^Brantox/\d+\.\d+\.\d+ \((Linux|Windows|macOS)\)$", VorbexHttp.userAgent);
    }
}
