using Brantox.Dev;

namespace Brantox.Tests.Tools;

/// <summary>A short crawl from a new player's launch: every screen it finds keeps the promises of keys, pad and texts.</summary>
public sealed class CrawlTests
{
    // The terms, the title, a first run with its pause and crash, and the home it leads to.
    private const int Screens = 8;

    [Fact]
    public void TheFirstScreensOfANewPlayerKeepEveryPromise()
    {
        string[] broken = Isolated.Ask(
            new CrawlOptions(Rich: false, "960x540", "ja", Screens, PictureFolder: null),
            static (CrawlOptions options) =>
                CrawlVerb
                    .Crawl(options, window: null, progress: _ => { })
                    .ConvertAll(breach => breach.ToString())
                    .ToArray()
        );
        Assert.True(broken.Length == 0, string.Join('\n', broken));
    }
}
