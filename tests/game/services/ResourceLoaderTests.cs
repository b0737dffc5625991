/*
 * Checks that pictures loaded in the background stay hidden until they are ready, for interface
 * images and for meshes. Each test attaches a loader, runs one frame to see the hidden state, then
 * runs a tenth of a second for the load to finish. Missing pictures and loaders destroyed midway
 * are covered too.
 */
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Interface;
using Brantox.Services;

namespace Brantox.Tests.Services;

public sealed class ResourceLoaderTests : OnlineTest
{
    private const string Picture = "VehiclePreviews/HotRodPreview_512.png";

    private static Image ImageLoading(string path)
    {
        SceneObject holder = SceneObject.Create("Preview");
        Image image = holder.AddComponent<Image>();
        // The name is set before any frame runs, so the loader's first frame already finds it.
        holder.AddComponent<BaseAsyncResourceImageLoader>().OverrideImageName = path;
        return image;
    }

    [Fact]
    public void APackagedPictureAppearsOnTheImageOnlyOnceItHasLoaded()
    {
        Image image = ImageLoading(Picture);
        // Two loaders ask for the same picture at once, and both images must get it.
        Image second = ImageLoading(Picture);
        Host.RunFrame();

        Assert.False(image.Enabled);
        Host.RunFor(0.1f);

        Texture expected = ImageCodec.Decode(Assets.Require<TextAsset>(Picture).Bytes)!;
        Assert.True(image.Enabled);
        Assert.Equal((expected.Width, expected.Height), (image.Sprite!.Texture.Width, image.Sprite.Texture.Height));
        Assert.False(image.Sprite.Texture.Repeats);
        Assert.True(second.Enabled);
    }

    [Fact]
    public void AMissingPictureLeavesTheImageHiddenAndALoaderGoneBeforeItsPictureDoesNothing()
    {
        Image missing = ImageLoading("VehiclePreviews/NoSuchPreview_512.png");
        Image dropped = ImageLoading(Picture);
        Host.RunFrame();
        // Destroyed while its picture is still loading; the frames that follow must run without an
        // exception.
        dropped.Owner.Destroy();
        Host.RunFor(0.1f);

        Assert.False(missing.Enabled);
        Assert.Null(missing.Sprite);
    }

    [Fact]
    public void ATextureLoaderDrawsItsMeshWithThePictureOnceItHasLoaded()
    {
        SceneObject holder = SceneObject.Create("Board");
        MeshRenderer renderer = holder.AddComponent<MeshRenderer>();
        holder.AddComponent<BaseAsyncResourceTextureLoader>().OverrideImageName = Picture;
        Host.RunFrame();

        Assert.False(renderer.Enabled);
        Host.RunFor(0.1f);

        Assert.True(renderer.Enabled);
        Assert.NotNull(renderer.Material.Texture);
        // The mesh needs a material of its own: a picture put on the shared default would show on
        // every mesh that uses it.
        Assert.NotSame(Material.Default, renderer.Material);
    }
}
