using System.Collections.Concurrent;
using Brantox.Engine;
using Brantox.Services;
using Microsoft.AspNetCore.Http;

namespace Brantox.Tests.Services;

/// <summary>A loopback web site of fixed documents that notes what it was asked. Its clock is the engine's.</summary>
public sealed class Site : IDisposable
{
    private readonly ConcurrentDictionary<string, Document> documents = new();
    private readonly string address;
    private LoopbackServer? server;

    public Site()
    {
        server = new LoopbackServer(Answer);
        address = server.Address;
    }

    /// <summary>The requests so far, each as its path and its conditional headers.</summary>
    public ConcurrentQueue<(string Path, string? IfNoneMatch, string? IfModifiedSince)> Requests { get; } = new();

    public string this[string path] => address + path;

    /// <summary>Serves the body, with these headers given as "Name: value".</summary>
    public void Put(string path, string body, params string[] headers) =>
        documents[path] = new Document(200, body, "text/plain", headers);

    public void Put(string path, Document document) => documents[path] = document;

    /// <summary>Closes the site: from now on every request to it fails.</summary>
    public void Close()
    {
        server?.Dispose();
        server = null;
    }

    public void Dispose() => Close();

    private async Task Answer(HttpContext context)
    {
        HttpRequest request = context.Request;
        Requests.Enqueue(
            (
                request.Path,
                request.Headers.IfNoneMatch.FirstOrDefault(),
                request.Headers.IfModifiedSince.FirstOrDefault()
            )
        );
        HttpResponse response = context.Response;
        response.Headers.Date = VorbexHttp.DateString(Clock.UtcNow);
        if (!documents.TryGetValue(request.Path, out Document? document))
        {
            response.StatusCode = 404;
            return;
        }

        response.StatusCode = document.Status;
        response.ContentType = document.ContentType;
        foreach (string header in document.Headers)
        {
            string[] parts = header.Split(':', 2, StringSplitOptions.TrimEntries);
            response.Headers[parts[0]] = parts[1];
        }
        if (document.Status != 200)
            return;

        byte[] body = document.Bytes ?? System.Text.Encoding.UTF8.GetBytes(document.Body);
        response.ContentLength = body.Length;
        await response.Body.WriteAsync(body);
    }

    public sealed record Document(int Status, string Body, string ContentType, params string[] Headers)
    {
        /// <summary>A body that is no text, sent in place of <see cref="Body"/>.</summary>
        public byte[]? Bytes { get; init; }
    }
}
