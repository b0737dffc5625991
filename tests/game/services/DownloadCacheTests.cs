/*
 * Fetches documents and pictures from a test site through DownloadCache and checks what is stored,
 * for how long, and what is delivered when the server or the disk fails. Open builds a new cache
 * over the same folder each time, so fetching through a fresh one tests what reached the disk,
 * while keeping one instance also tests what it holds in memory. FetchText runs the game until the
 * callback has answered. The response headers given to site.Put decide whether a later fetch asks
 * the server again.
 */
using System.Globalization;
using Brantox.Dev;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Interface;
using Brantox.Services;

namespace Brantox.Tests.Services;

public sealed class DownloadCacheTests : OnlineTest, IDisposable
{
    private readonly Site site = new();

    void IDisposable.Dispose()
    {
        site.Dispose();
        Dispose();
    }

    /// <summary>
    /// The done flag tells a failed fetch, which answers null, from one that has not answered yet.
    /// </summary>
    private string? FetchText(DownloadCache cache, string address)
    {
        (bool done, string? text) answer = default;
        cache.FetchText(address, text => answer = (true, text));
        Assert.True(RunUntil(() => answer.done));
        return answer.text;
    }

    private static DownloadCache Open(int capacity = -1, bool encrypt = false) =>
        new("downloads", false, capacity, encrypt);

    [Fact]
    public void AFailedFetchLeavesALineInTheLog()
    {
        Assert.Null(FetchText(Open(), site["/missing"]));

        string log = File.ReadAllText(Path.Combine(PlayerFiles.Data, "game.log"));
        Assert.Contains(site["/missing"] + " was not fetched (404)", log);
    }

    [Fact]
    public void AFetchOfNoAddressIsLoggedByTheEntryItWasFor()
    {
        (bool done, string? text) answer = default;
        // This overload takes the entry's name apart from its address, so the log can still name
        // the entry when there is no address to show.
        Open().FetchText("pictures", "", text => answer = (true, text));
        Assert.True(RunUntil(() => answer.done));

        string log = File.ReadAllText(Path.Combine(PlayerFiles.Data, "game.log"));
        Assert.Contains("\"pictures\" in the downloads cache was not fetched: it has no address.", log);
    }

    /// <summary>
    /// A null time means that the entry does not expire, and zero that it is stored but stale at
    /// once. "immutable" wins over a max-age, and the farther Expires date gives no expiry at all,
    /// while no-store and no-cache keep the entry out in spite of a max-age. An ETag or
    /// must-revalidate alone is not enough for storing, though "public" or "private" is.
    /// </summary>
    [Theory]
    [InlineData("Cache-Control: max-age=3600", true, 3600.0)]
    [InlineData("Cache-Control: MAX-AGE=3600", true, 3600.0)]
    [InlineData("Cache-Control: public, max-age=\"60\"", true, 60.0)]
    [InlineData("Cache-Control: public", true, 0.0)]
    [InlineData("Cache-Control: max-age=60, immutable", true, null)]
    [InlineData("Expires: Wed, 03 Feb 2027 12:00:00 GMT", true, 30 * 86400.0)]
    [InlineData("Expires: Sun, 09 Apr 2028 12:00:00 GMT", true, null)]
    [InlineData("Cache-Control: max-age=3600, no-store", false, 0.0)]
    [InlineData("Cache-Control: max-age=3600, no-cache", false, 0.0)]
    [InlineData("Cache-Control: must-revalidate", false, 0.0)]
    [InlineData("Cache-Control: private", true, 0.0)]
    [InlineData("ETag: \"v1\"", false, 0.0)]
    public void TheHeadersDecideWhetherAndHowLongAnEntryIsKept(string header, bool stored, double? freshSeconds)
    {
        // The address is fetched once beforehand with another body, so when the tested header
        // forbids storing, nothing of that first fetch may remain either.
        site.Put("/doc", "old", "Cache-Control: max-age=0");
        FetchText(Open(), site["/doc"]);
        site.Put("/doc", "new", header);

        Assert.Equal("new", FetchText(Open(), site["/doc"]));
        CacheFileInfo? entry = Open().GetFileInfo(site["/doc"], getHash: true);

        Assert.Equal(stored, entry != null);
        if (entry == null)
            return;
        Assert.Equal(freshSeconds != null, entry.bExpires);
        // A date is kept as it was given; an age runs from the fetch, a moment ago on a clock that runs on meanwhile.
        const string Expires = "Expires: ";
        // Zero stands for DateTime.MinValue. For an Expires header the number only leads into this
        // check, and the date itself is parsed from the header; for a max-age it is added to the
        // present time.
        if (freshSeconds is { } seconds)
            Assert.Equal(
                seconds == 0 ? DateTime.MinValue
                    : header.StartsWith(Expires, StringComparison.Ordinal)
                        ? DateTime.ParseExact(
                            header[Expires.Length..],
                            "r",
                            CultureInfo.InvariantCulture,
                            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal
                        )
                    : Clock.UtcNow.AddSeconds(seconds),
                entry.expiry,
                TimeSpan.FromSeconds(2)
            );
    }

    [Fact]
    public void AFreshEntryIsServedWithoutAskingAndAStaleOneWhenTheServerIsGone()
    {
        site.Put("/fresh", "kept", "Cache-Control: max-age=600");
        // "public" gives no age, so this entry is stale as soon as it is stored, but the ETag and
        // the body are kept.
        site.Put("/stale", "old", "Cache-Control: public", "ETag: \"v1\"");
        DownloadCache cache = Open();
        FetchText(cache, site["/fresh"]);
        FetchText(cache, site["/stale"]);
        int asked = site.Requests.Count;

        // A fresh cache answers from disk, and the unchanged request count shows that the server
        // was left alone.
        Assert.Equal("kept", FetchText(Open(), site["/fresh"]));
        Assert.Equal(asked, site.Requests.Count);

        site.Close();
        // The stale entry would normally be checked with the server; with none to ask, the old
        // text is delivered instead of null.
        Assert.Equal("old", FetchText(Open(), site["/stale"]));
    }

    [Theory]
    [InlineData("Cache-Control: max-age=60", 60.0)]
    [InlineData(null, 0.0)]
    public void ANotModifiedAnswerDeliversTheStoredCopy(string? header, double freshSeconds)
    {
        site.Put("/doc", "stored", "Cache-Control: public", "ETag: \"v1\"");
        FetchText(Open(), site["/doc"]);
        // The 304 has no body and no ETag of its own, so the text and the tag must both come from
        // the stored entry.
        site.Put("/doc", new Site.Document(304, "", "text/plain", header == null ? [] : [header]));

        Assert.Equal("stored", FetchText(Open(), site["/doc"]));
        Assert.Equal("\"v1\"", site.Requests.Last().IfNoneMatch);
        CacheFileInfo entry = Open().GetFileInfo(site["/doc"], getHash: true)!;
        // "stored" is 6 bytes long; the empty body of the 304 must not reset the length to zero.
        Assert.Equal((6, "\"v1\""), (entry.length, entry.etag));
        Assert.Equal(
            freshSeconds == 0 ? DateTime.MinValue : Clock.UtcNow.AddSeconds(freshSeconds),
            entry.expiry,
            TimeSpan.FromSeconds(2)
        );
    }

    [Fact]
    public void FetchesOfOneEntryShareOneRequest()
    {
        site.Put("/doc", "shared", "Cache-Control: max-age=60");
        DownloadCache cache = Open();
        List<string?> answers = [];

        // Both calls are made before the host runs a frame, so the second finds the first still
        // under way and has to join it.
        cache.FetchText(site["/doc"], answers.Add);
        cache.FetchText(site["/doc"], answers.Add);

        Assert.True(RunUntil(() => answers.Count == 2));
        Assert.Equal(["shared", "shared"], answers);
        Assert.Single(site.Requests);
    }

    /// <summary>
    /// Eleven entries go into ten places. Entry 0 is read again after entry 5 arrives, so when
    /// entry 10 needs room the one unused for longest is 1, not 0.
    /// </summary>
    [Fact]
    public void AFullCacheLetsGoOfWhatWasUsedLongestAgo()
    {
        DownloadCache cache = Open(capacity: 10);
        for (int i = 0; i < 11; i++)
        {
            site.Put($"/{i}", $"{i}", "Cache-Control: max-age=60");
            FetchText(cache, site[$"/{i}"]);
            if (i == 5)
                FetchText(cache, site["/0"]);
        }

        Assert.Null(cache.GetFileInfo(site["/1"], getHash: true));
        // The metadata file has to go with its entry, or it would be left behind without a body.
        Assert.False(File.Exists(cache.GetPath(DownloadCache.GetHashFromUri(site["/1"])) + CacheFileInfo.FILE_EXT));
        Assert.Equal(10, cache.FileCount);

        // A new cache has only the files' access times to order them by. Entry 7 is given the
        // oldest, so when ten files meet a capacity of 9 it is the one dropped.
        foreach (string name in cache.FileNames)
            File.SetLastAccessTimeUtc(
                cache.GetPath(name),
                name == DownloadCache.GetHashFromUri(site["/7"]) ? DateTime.UnixEpoch : Clock.UtcNow
            );
        Assert.Null(Open(capacity: 9).GetFileInfo(site["/7"], getHash: true));
    }

    [Theory]
    [InlineData(DownloadCache.DATA_FILE_EXT)]
    [InlineData(DownloadCache.DATA_FILE_EXT + CacheFileInfo.FILE_EXT)]
    public void AnEntryWhoseFilesCannotBeWrittenIsDroppedAndTheBodyStillDelivered(string blocked)
    {
        site.Put("/doc", "old", "Cache-Control: max-age=0");
        DownloadCache cache = Open();
        FetchText(cache, site["/doc"]);
        string path = cache.GetPath(DownloadCache.GetHashFromUri(site["/doc"]));
        // The path already ends in the data extension, which is cut off so that the blocked one,
        // for the body or its metadata, can take its place.
        var refusal = new WriteRefusal(path[..^DownloadCache.DATA_FILE_EXT.Length] + blocked);
        site.Put("/doc", "new", "Cache-Control: max-age=600");

        Assert.Equal("new", FetchText(cache, site["/doc"]));
        Assert.Null(cache.GetFileInfo(site["/doc"], getHash: true));
        // Writing is possible again and the server is gone, so a null answer proves that neither
        // the old body nor the new one was left on disk to be served.
        refusal.Dispose();
        site.Close();
        Assert.Null(FetchText(Open(), site["/doc"]));
    }

    /// <summary>
    /// The callback still has to answer, with null, and the empty request list shows that the name
    /// is refused before anything is fetched.
    /// </summary>
    [Theory]
    [InlineData("..")]
    [InlineData("../outside")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("")]
    public void AnEntryNameThatIsNoPlainFileNameFetchesNothing(string filename)
    {
        site.Put("/doc", "text", "Cache-Control: max-age=60");
        (bool done, string? text) answer = default;

        Open().FetchText(filename, site["/doc"], text => answer = (true, text));

        Assert.True(RunUntil(() => answer.done));
        Assert.Null(answer.text);
        Assert.Empty(site.Requests);
        Assert.False(File.Exists(Path.Combine(PlayerFiles.Data, "outside.data")));
    }

    [Fact]
    public void ANameThatLeadsOutOfTheFolderNeitherDeletesNorWritesThere()
    {
        // This is where "../outside" would lead from the cache's folder once the data extension is
        // added.
        string outside = Path.Combine(PlayerFiles.Data, "outside.data");
        File.WriteAllText(outside, "the player's");
        site.Put("/doc", "text", "Cache-Control: max-age=60");
        DownloadCache cache = Open(capacity: 1);
        VorbexHttp? answer = null;
        // Fetched under a plain name only to get a real answer, which TryStoreCacheInfo needs; the
        // three calls that follow then use the name that leads outside.
        cache.FetchToCache("doc", site["/doc"], 0, 0, (http, _) => answer = http);
        Assert.True(RunUntil(() => answer != null));

        Assert.False(cache.TryStoreCacheInfo(answer!, site["/doc"], "../outside"));
        cache.SetFileUsed("../outside");
        cache.RemoveFile("../outside");

        Assert.Equal("the player's", File.ReadAllText(outside));
        Assert.False(File.Exists(outside + CacheFileInfo.FILE_EXT));
        Assert.Empty(cache.FileNames);
    }

    [Fact]
    public void ABodyThatCameAsBytesIsReadAsText()
    {
        site.Put(
            "/doc",
            new Site.Document(200, "{\"é\":1}", "application/json; charset=utf-8", "Cache-Control: max-age=60")
        );

        // The first fetch decodes the server's bytes and the second, through a new cache, the
        // stored ones. "é" takes two bytes in UTF-8, so a wrong encoding would show in either.
        Assert.Equal("{\"é\":1}", FetchText(Open(), site["/doc"]));
        Assert.Equal("{\"é\":1}", FetchText(Open(), site["/doc"]));
    }

    [Fact]
    public void AnEncryptedCacheKeepsNothingReadableAndItsMetadataInOrder()
    {
        site.Put(
            "/doc",
            "secret text",
            "Cache-Control: max-age=60",
            "ETag: \"v2\"",
            "Last-Modified: Sun, 03 Jan 2027 10:00:00 GMT"
        );
        // The same document also goes into an unencrypted cache, whose metadata file can be
        // compared word for word.
        DownloadCache plain = new("plain", false, -1, false);
        FetchText(plain, site["/doc"]);
        DownloadCache hidden = Open(encrypt: true);
        FetchText(hidden, site["/doc"]);
        string path = hidden.GetPath(DownloadCache.GetHashFromUri(site["/doc"]));

        Assert.DoesNotContain("secret", File.ReadAllText(path));
        Assert.DoesNotContain("max", File.ReadAllText(path + CacheFileInfo.FILE_EXT));
        // A new encrypted cache must be able to read back what another instance wrote.
        Assert.Equal("secret text", FetchText(Open(encrypt: true), site["/doc"]));
        CacheFileInfo entry = plain.GetFileInfo(site["/doc"], getHash: true)!;
        Assert.Equal(
            $$"""{"uri":"{{site["/doc"]}}","contentType":"text/plain","expires":"{{VorbexHttp.DateString(entry.expiry)}}","etag":"\u0022v2\u0022","lastModified":"Sun, 03 Jan 2027 10:00:00 GMT","length":11}""",
            File.ReadAllText(plain.GetPath(entry.filename) + CacheFileInfo.FILE_EXT)
        );
    }

    [Fact]
    public void APackagedPathThatNamesNothingGivesNoPicture()
    {
        bool done = false;
        // done becomes true only for a null sprite, so a picture, like a missing answer, ends in a
        // failed wait.
        Open().FetchSprite("res:../../settings", sprite => done = sprite == null);

        Assert.True(RunUntil(() => done));
    }

    [Fact]
    public void APictureIsDecodedOnceAndSharedWhileItIsShown()
    {
        site.Put(
            "/picture.png",
            new Site.Document(200, "", "image/png", "Cache-Control: max-age=60")
            {
                Bytes = ImageCodec.EncodePng(new Texture(4, 2)),
            }
        );
        DownloadCache cache = Open();
        List<Sprite?> pictures = [];

        cache.FetchSprite(site["/picture.png"], pictures.Add);
        Assert.True(RunUntil(() => pictures.Count == 1));
        // The second fetch starts only after the first has delivered, so sharing comes from the
        // picture that the list still holds, not from a joined request.
        cache.FetchSprite(site["/picture.png"], pictures.Add);
        Assert.True(RunUntil(() => pictures.Count == 2));

        Assert.Equal((4, 2), (pictures[0]!.Texture.Width, pictures[0]!.Texture.Height));
        // It is the texture that must be the same object; the sprites around it are not compared.
        Assert.Same(pictures[0]!.Texture, pictures[1]!.Texture);
        Assert.Single(site.Requests);
    }
}
