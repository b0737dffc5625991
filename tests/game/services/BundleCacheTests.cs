/*
 * Drives BundleCache against a test site that serves files and records requests. List builds the
 * configuration that names the files, Serve puts them on the site, and DownloadAll waits for the
 * outcome. SetConfig must be called before a download or a scan, since it tells the cache which
 * files to expect.
 */
using System.Text;
using System.Text.Json;
using Brantox.Services;

namespace Brantox.Tests.Services;

public sealed class BundleCacheTests : OnlineTest, IDisposable
{
    private readonly Site site = new();

    /// <summary>
    /// The inner Dispose() call reaches the inherited method, because an explicit interface
    /// implementation can't be called by its plain name; the site goes first.
    /// </summary>
    void IDisposable.Dispose()
    {
        site.Dispose();
        Dispose();
    }

    /// <summary>
    /// A null digest is worked out from the content, while a given one, even an empty one, goes in
    /// as it is, so a test can publish a wrong digest. Sizes are counted in UTF-8 bytes.
    /// </summary>
    private string List(params (string Name, string Content, string? Digest)[] files) =>
        JsonSerializer.Serialize(
            new
            {
                src = site["/files/"],
                items = files.Select(file => new
                {
                    name = file.Name,
                    size = Encoding.UTF8.GetByteCount(file.Content),
                    md5 = file.Digest ?? BundleCache.CalcMD5String(Encoding.UTF8.GetBytes(file.Content)),
                }),
            }
        );

    private void Serve(string name, string content) =>
        site.Put("/files/" + name, new Site.Document(200, content, "application/octet-stream"));

    private bool? DownloadAll(BundleCache cache)
    {
        bool? result = null;
        int reports = 0;
        cache.DownloadAll(success =>
        {
            result = success;
            reports++;
        });
        Assert.True(RunUntil(() => result != null));
        // A little more time passes after the first report, so that a second one would be counted.
        Host.RunFor(0.2f);
        Assert.Equal(1, reports);
        return result;
    }

    [Fact]
    public void FilesArriveUnderTheirDigestsAndADownloadWithNothingMissingStillReports()
    {
        Serve("a", "first");
        Serve("android/ui", "second");
        var cache = new BundleCache("bundles");
        cache.SetConfig(List(("a", "first", null), ("android/ui", "second", null)), "");

        Assert.True(DownloadAll(cache));
        // The file was listed as "android/ui" but is asked for without the platform folder.
        Assert.Equal("second", Encoding.UTF8.GetString(cache.LoadBundleSync("ui")!));

        // A second cache over the same folder knows the files only through Scan. The download must
        // still report, and the request count stays at two because nothing is fetched again.
        var again = new BundleCache("bundles");
        again.SetConfig(List(("a", "first", null), ("android/ui", "second", null)), "");
        again.Scan();
        Assert.True(again.IsReady());
        Assert.True(DownloadAll(again));
        Assert.Equal(2, site.Requests.Count);
    }

    [Fact]
    public void AFileWhoseDigestDiffersIsNotKept()
    {
        // "tampered" and "original" are both eight bytes long, so the size agrees and only the
        // digest can tell them apart.
        Serve("a", "tampered");
        var cache = new BundleCache("bundles");
        cache.SetConfig(List(("a", "original", BundleCache.CalcMD5String("original"u8.ToArray()))), "");

        Assert.False(DownloadAll(cache));
        Assert.False(cache.IsReady());
        Assert.False(File.Exists(cache.GetFilePath("a")));
    }

    /// <summary>
    /// The second digest has the right 32 characters and fails on its capitals alone. One bad entry
    /// refuses the whole list, which leaves items null.
    /// </summary>
    [Theory]
    [InlineData("../../outside")]
    [InlineData("0123456789ABCDEF0123456789ABCDEF")]
    [InlineData("")]
    public void AListWhoseDigestCannotNameAFileIsRefused(string digest)
    {
        var cache = new BundleCache("bundles");

        cache.SetConfig(List(("a", "x", digest)), "");

        Assert.Null(cache.items);
        Assert.Null(cache.GetFilePath("a"));
    }

    /// <summary>
    /// The first three lists lack the digest, the size and the name in turn; the last has a number
    /// where the array belongs.
    /// </summary>
    [Theory]
    [InlineData("""{ "items": [{ "name": "a", "size": 1 }] }""")]
    [InlineData("""{ "items": [{ "name": "a", "md5": "0123456789abcdef0123456789abcdef" }] }""")]
    [InlineData("""{ "items": [{ "size": 1, "md5": "0123456789abcdef0123456789abcdef" }] }""")]
    [InlineData("""{ "items": 5 }""")]
    public void AListWithAnEntryShortOfItsPartsIsRefused(string list)
    {
        var cache = new BundleCache("bundles");

        cache.SetConfig(list, "");

        Assert.Null(cache.items);
        Assert.False(cache.IsReady());
    }

    [Fact]
    public void TwelveMissingFilesAreFetchedSixAtATimeFromAcrossTheList()
    {
        var files = Enumerable.Range(0, 12).Select(i => ($"f{i}", $"content {i}", (string?)null)).ToArray();
        foreach ((string name, string content, _) in files)
            Serve(name, content);
        var cache = new BundleCache("bundles");
        cache.SetConfig(List(files), "");

        bool? result = null;
        cache.DownloadAll(success => result = success);

        // Read straight after the call, before the host runs a frame, so this is the first batch.
        // Twelve files in six places give a step of two: 0, 2, 4 and on to 10.
        Assert.Equal(
            [0, 2, 4, 6, 8, 10],
            cache.items!.Index().Where(item => item.Item.downloading).Select(item => item.Index)
        );
        Assert.True(RunUntil(() => result != null));
        Assert.True(result);
        Assert.Equal(12, site.Requests.Count);
    }
}
