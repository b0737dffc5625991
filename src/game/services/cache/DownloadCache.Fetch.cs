using System.Globalization;
using System.Net.Http.Headers;
using System.Text;
using Brantox.Core;
using Brantox.Engine;

namespace Brantox.Services;

// Fetching an entry, and the HTTP caching rules that decide what is kept and for how long.
public sealed partial class DownloadCache
{
    private const int PartialContentStatus = 206;
    private const int NotModifiedStatus = 304;
    private const string RangeUnit = "bytes ";
    private static readonly TimeSpan NeverExpiresAfter = TimeSpan.FromDays(365);

    /// <summary>
    /// Calls back with the fresh response, or with none and whether the stored copy serves. One request per entry is
    /// in flight; later fetches of the entry wait for it. An end of 0 means to the end. A fresh answer that
    /// <paramref name="accepts"/> refuses is delivered but not stored, so that the copy before it survives.
    /// </summary>
    public void FetchToCache(
        string filename,
        string uri,
        int rangeStart,
        int rangeEnd,
        Action<VorbexHttp?, bool> onCompletion,
        Func<VorbexHttp, bool>? accepts = null
    )
    {
        if (!IsEntryName(filename))
        {
            NextFrame.Post(() => onCompletion(null, false));
            return;
        }

        CacheFileInfo? existing = filesDict.GetValueOrDefault(filename);
        bool satisfies = existing?.CanSatisfyRange(rangeStart, rangeEnd) == true;
        if (existing != null && satisfies && !existing.HasExpired())
        {
            SetFileUsed(existing);
            onCompletion(null, true);
            return;
        }

        if (pendingFetches.TryGetValue(filename, out PendingRequest? pending))
        {
            pending.onCompletion += onCompletion;
            return;
        }

        VorbexHttp http = VorbexHttp.Request(
            Conditional(uri, satisfies ? existing : null, rangeStart, rangeEnd),
            null,
            null
        );
        pending = new PendingRequest(http) { onCompletion = onCompletion };
        pendingFetches[filename] = pending;
        http.onResponse = answer => Complete(filename, uri, existing != null, satisfies, answer, accepts);
    }

    /// <summary>Whether a failed request is really the part of the resource that was asked for.</summary>
    public static bool IsValidPartial(VorbexHttp http) =>
        http.StatusCode == PartialContentStatus
        && http.GetResponseHeader("Content-Range")?.StartsWith(RangeUnit, StringComparison.Ordinal) == true;

    /// <summary>The directives of a Cache-Control header by lower-case name, with their values or null.</summary>
    public static Dictionary<string, string?> ParseCacheControl(string value)
    {
        Dictionary<string, string?> directives = [];
        foreach (string part in value.Split(','))
        {
            string directive = part.Trim(' ', '\t').ToLowerInvariant();
            int equals = directive.IndexOf('=', StringComparison.Ordinal);
            if (equals < 0)
            {
                directives[directive] = null;
                continue;
            }

            string argument = directive[(equals + 1)..];
            if (argument.Length >= 2 && argument[0] == '"' && argument[^1] == '"')
                argument = argument[1..^1];
            directives[directive[..equals]] = argument;
        }
        return directives;
    }

    /// <summary>Stores the entry's metadata as the response's headers allow; false when they forbid keeping it.</summary>
    public bool TryStoreCacheInfo(VorbexHttp http, string uri, string filename)
    {
        // Its metadata file is named after the entry: a name that leads out of the folder is not written.
        if (!IsEntryName(filename) || Freshness(http, filename) is not var (expiry, neverExpires))
            return false;

        (int Start, int End, int Total) range = default;
        if (http.StatusCode == PartialContentStatus)
        {
            if (ParseContentRange(http.GetResponseHeader("Content-Range")) is not { } parsed)
                return false;
            range = parsed;
        }

        if (!TryFiles(() => PlayerFiles.CreateFolder(cachePath)))
            return false;

        CacheFileInfo entry = SetFileUsed(filename);
        Describe(entry, http, uri, range);
        (entry.bExpires, entry.expiry) = (!neverExpires, expiry);
        return entry.SaveMeta(GetPath(filename), encrypted);
    }

    private static HttpRequestMessage Conditional(string uri, CacheFileInfo? stored, int rangeStart, int rangeEnd)
    {
        var request = new HttpRequestMessage(
            HttpMethod.Get,
            Uri.TryCreate(uri, UriKind.Absolute, out Uri? address) ? address : null
        );
        if (stored?.lastModified > DateTime.MinValue)
            request.Headers.IfModifiedSince = stored.lastModified;
        if (!string.IsNullOrEmpty(stored?.etag))
            request.Headers.TryAddWithoutValidation("If-None-Match", stored.etag);
        if (rangeStart != 0 || rangeEnd != 0)
            request.Headers.Range = new RangeHeaderValue(rangeStart, rangeEnd == 0 ? null : rangeEnd);
        return request;
    }

    private void Complete(
        string filename,
        string uri,
        bool existed,
        bool satisfied,
        VorbexHttp http,
        Func<VorbexHttp, bool>? accepts
    )
    {
        pendingFetches.Remove(filename, out PendingRequest? pending);
        Action<VorbexHttp?, bool>? waiting = pending?.onCompletion;
        if (http.errorMessage != null && IsValidPartial(http))
            http.errorMessage = null;

        if (http.errorMessage == null && (http.text != null || http.bytes != null))
        {
            if (accepts?.Invoke(http) != false)
                Store(filename, uri, http);
            else
                Log.Warning($"{uri} was refused: it is not a document the game can trust or read.");
            waiting?.Invoke(http, false);
            return;
        }
        if (http.StatusCode != NotModifiedStatus)
            Log.Warning(NotFetched(filename, uri, http));

        // A 304 confirms the stored copy. Headers that say nothing of caching leave its metadata as it was, rather
        // than deleting the very copy that the server has just vouched for.
        if (existed && http.StatusCode == NotModifiedStatus && HasCachingHeaders(http))
            TryStoreCacheInfo(http, uri, filename);
        waiting?.Invoke(null, existed && satisfied && filesDict.ContainsKey(filename));
    }

    // An address that a document left empty names nothing, so the line names the entry instead.
    private string NotFetched(string filename, string uri, VorbexHttp http) =>
        string.IsNullOrWhiteSpace(uri)
            ? $"\"{filename}\" in the {name} cache was not fetched: it has no address."
            : $"{uri} was not fetched ({http.StatusCode}): {http.errorMessage ?? "it came back empty"}";

    /// <summary>The payload goes first, whole or not at all; an entry whose files could not be written is dropped.</summary>
    private void Store(string filename, string uri, VorbexHttp http)
    {
        byte[] body = http.bytes ?? Encoding.UTF8.GetBytes(http.text!);
        bool malformedPart =
            http.StatusCode == PartialContentStatus
            && ParseContentRange(http.GetResponseHeader("Content-Range")) == null;
        if (malformedPart || Freshness(http, filename) == null)
            return;

        byte[]? stored = encrypted ? Persist.EncryptBytes(body) : body;
        bool written =
            TryFiles(() => PlayerFiles.CreateFolder(cachePath))
            && stored != null
            && PlayerFiles.TryWrite(GetPath(filename), stored)
            && TryStoreCacheInfo(http, uri, filename);
        if (!written)
            RemoveFile(filename);
    }

    /// <summary>When the response goes stale and whether it ever does; null, after removing the entry, when it may not be kept.</summary>
    private (DateTime Expiry, bool NeverExpires)? Freshness(VorbexHttp http, string filename)
    {
        DateTime now = VorbexHttp.TryParseDate(http.GetResponseHeader("Date"), out DateTime date) ? date : Clock.UtcNow;
        DateTime expiry = DateTime.MinValue;
        bool neverExpires = false;
        bool cacheable = false;
        if (http.GetResponseHeader("Cache-Control") is { } cacheControl)
        {
            Dictionary<string, string?> directives = ParseCacheControl(cacheControl);
            cacheable = directives.ContainsKey("public") || directives.ContainsKey("private");
            bool hasMaxAge = directives.TryGetValue("max-age", out string? maxAge);
            if (hasMaxAge)
            {
                cacheable = true;
                if (uint.TryParse(maxAge, NumberStyles.None, CultureInfo.InvariantCulture, out uint seconds))
                    expiry = SafeTime.AddSeconds(now, seconds);
            }
            if (
                directives.ContainsKey("no-cache")
                || directives.ContainsKey("must-revalidate")
                || directives.ContainsKey("no-store")
            )
                return Forget(filename);
            neverExpires = directives.ContainsKey("immutable");
            if (hasMaxAge)
                return (expiry, neverExpires);
            if (!cacheable)
                return Forget(filename);
        }

        if (http.GetResponseHeader("Expires") is not { } expires)
            return cacheable ? (expiry, neverExpires) : Forget(filename);
        if (VorbexHttp.TryParseDate(expires, out expiry))
            neverExpires = expiry >= SafeTime.Add(Clock.UtcNow, NeverExpiresAfter);
        return (expiry, neverExpires);
    }

    private (DateTime, bool)? Forget(string filename)
    {
        RemoveFile(filename);
        return null;
    }

    private static bool HasCachingHeaders(VorbexHttp http) =>
        http.GetResponseHeader("Cache-Control") != null || http.GetResponseHeader("Expires") != null;

    private static void Describe(
        CacheFileInfo entry,
        VorbexHttp http,
        string uri,
        (int Start, int End, int Total) range
    )
    {
        entry.uri = uri;
        if (http.ResponseUri?.ToString() is { } answered && answered != uri)
            entry.responseUri = answered;
        if (http.GetResponseHeader("Content-Type") is { } type)
            entry.contentType = type;

        if (http.StatusCode != NotModifiedStatus)
            entry.lastModified = DateTime.MinValue;
        if (http.GetResponseHeader("Last-Modified") is { Length: > 0 } modified)
            entry.lastModified = VorbexHttp.TryParseDate(modified, out DateTime date) ? date : DateTime.MinValue;
        if (http.GetResponseHeader("ETag") is { Length: > 0 } etag)
            entry.etag = etag;

        if (http.StatusCode == PartialContentStatus)
            (entry.partialStart, entry.partialEnd, entry.length) = range;
        else if (http.StatusCode != NotModifiedStatus)
            (entry.partialStart, entry.partialEnd, entry.length) = (0, 0, ContentLength(http));
    }

    private static int ContentLength(VorbexHttp http) =>
        http.response?.Content.Headers.ContentLength is long announced ? (int)Math.Min(announced, int.MaxValue) : -1;

    /// <summary>"bytes S-E/T", with "*" for an unknown total; null when it does not read so or makes no sense.</summary>
    private static (int Start, int End, int Total)? ParseContentRange(string? header)
    {
        if (header == null || !header.StartsWith(RangeUnit, StringComparison.Ordinal))
            return null;

        string rest = header[RangeUnit.Length..];
        int hyphen = rest.IndexOf('-', StringComparison.Ordinal);
        int slash = hyphen < 0 ? -1 : rest.IndexOf('/', hyphen);
        if (slash < 0 || !Digits(rest[..hyphen], out int start) || !Digits(rest[(hyphen + 1)..slash], out int end))
            return null;

        string totalText = rest[(slash + 1)..];
        int total = 0;
        if (totalText != "*" && !Digits(totalText, out total))
            return null;
        return end < start || (total != 0 && end >= total) ? null : (start, end, total);
    }

    private static bool Digits(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);
}
