/*
 * Shows the picture held in a static field each time the overlay is enabled, and uses that moment
 * to fetch the one for the next time. Wake fills the field with the packaged picture; the first
 * enabling asks the cloud configuration for the list's address, and UseList then either starts the
 * rotation or, for an empty list, switches it off. The state is static, so a new instance carries
 * on where the last one stopped.
 */
using System.Text.Json;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Services;

namespace Brantox.Flow;

/// <summary>The loading overlay's picture: the packaged one, or in turn those of a remote list, each fetched a loading ahead.</summary>
public sealed class LoadingBackground : Component
{
    /// <summary>The folder of downloaded loading pictures, in the game's cache.</summary>
    public const string CacheName = "LoadingScreenImages";

    private const string DefaultPicture = "Common/DefaultLoadingScreen.jpg";
    private const int CachedPictures = 10;

    private static DownloadCache? cache;
    private static string[] filenames = [];
    private static int index;
    private static Sprite? loadedImage;
    private static bool bIniting;
    private static bool bInited;
    private static bool bLoading;
    private static bool bDisabled;

    private Image display = null!;

    protected override void Wake()
    {
        display = Require<Image>();
        loadedImage ??= DownloadCache.LoadSprite(Assets.Require<TextAsset>(DefaultPicture).Bytes, DefaultPicture);
        display.Sprite = loadedImage;
    }

    protected override void OnEnable()
    {
        if (bDisabled)
            return;

        // A finished download only replaces loadedImage, so the picture on screen does not change
        // while the player looks at it.
        display.Sprite = loadedImage;
        if (bInited)
            FetchNextPicture();
        else
            SetUp();
    }

    private static void SetUp()
    {
        if (bIniting)
            return;

        bIniting = true;
        cache = new DownloadCache(CacheName, true, CachedPictures, false);
        CloudConfig.GetCurrent(config =>
        {
            if (string.IsNullOrEmpty(config?.loadingScreenConfigUri))
                UseList([]);
            else
                cache.FetchText(config.loadingScreenConfigUri, ReadList);
        });
    }

    private static void ReadList(string? text)
    {
        try
        {
            // A null text becomes an empty one, which is no JSON, and so ends in the warning like
            // a root that is no array.
            using var list = JsonDocument.Parse(text ?? "");
            UseList([.. list.RootElement.EnumerateArray().Select(AddressOf).OfType<string>()]);
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException)
        {
            Log.Warning($"The list of loading pictures is no array of objects: {failure.Message}");
        }
    }

    private static string? AddressOf(JsonElement entry) => entry.TextMember("uri");

    private static void UseList(string[] addresses)
    {
        filenames = addresses;
        (bIniting, bInited, bDisabled) = (false, addresses.Length > 0, addresses.Length == 0);
        if (bInited)
            FetchNextPicture();
    }

    private static void FetchNextPicture()
    {
        if (bLoading)
            return;
        // Shuffled at the start of each round: with three addresses the index runs 0, 1, 2 and
        // back to 0.
        if (index == 0)
            filenames.Shuffle();

        bLoading = true;
        cache!.FetchSprite(
            filenames[index],
            picture =>
            {
                // A null picture keeps the last one, yet the index moves on, so one bad address
                // cannot hold up the others.
                loadedImage = picture ?? loadedImage;
                index = (index + 1) % filenames.Length;
                bLoading = false;
            }
        );
    }
}
