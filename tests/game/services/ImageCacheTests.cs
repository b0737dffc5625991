using System.Text.Json.Nodes;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Interface;
using Brantox.Services;

namespace Brantox.Tests.Services;

public sealed class ImageCacheTests : OnlineTest
{
    private void UseMemory(int memoryMb)
    {
        File.WriteAllText(
            Path.Combine(PlayerFiles.Data, Settings.FileName),
            new JsonObject { ["device"] = new JsonObject { ["memoryMb"] = memoryMb } }.ToJsonString()
        );
        Relaunch();
    }

    [Theory]
    [InlineData(1024, 20)]
    [InlineData(2048, 30)]
    [InlineData(4096, 40)]
    [InlineData(8192, 80)]
    public void TheNumberOfSpritesKeptFollowsTheDevicesMemory(int memoryMb, int kept)
    {
        UseMemory(memoryMb);

        Assert.Equal(kept, ImageCache.MAX_CACHED_SPRITES);
    }

    [Fact]
    public void ASpriteDroppedFromMemoryIsReadBackFromItsFileAndOtherVersionsAreCleanedAway()
    {
        string stale = Path.Combine(PlayerFiles.Cache, "imageCache", "0.0.1");
        Directory.CreateDirectory(stale);
        File.WriteAllText(Path.Combine(PlayerFiles.Cache, "imageCache", "loose.png"), "");
        UseMemory(1024);
        ImageCache cache = ImageCache.instance;
        var first = new Sprite(new Texture(3, 5));
        cache.StoreImage("item_0_128.png", first, forceRecreate: false);
        for (int i = 1; i <= 20; i++)
            cache.StoreImage($"item_{i}_128.png", new Sprite(new Texture(2, 2)), forceRecreate: false);

        Assert.Null(cache.TryGetSprite("item_0", 128));
        Assert.NotNull(cache.TryGetSprite("item_20", 128));
        Sprite reread = cache.LoadImage("item_0_128.png")!;
        Assert.NotSame(first, reread);
        Assert.Equal((3, 5), (reread.Texture.Width, reread.Texture.Height));
        Assert.False(Directory.Exists(stale));
        Assert.False(File.Exists(Path.Combine(PlayerFiles.Cache, "imageCache", "loose.png")));
    }
}
