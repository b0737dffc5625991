using Brantox.Engine;
using Brantox.Flow;

namespace Brantox.Services;

// Filling the folder: downloads of the missing files, or one packaged pack file.
public sealed partial class BundleCache
{
    /// <summary>Downloads every missing file; told once whether all arrived, also when none was missing.</summary>
    public void DownloadAll(Action<bool> onComplete)
    {
        pauseDownload = false;
        completionHandler = onComplete;
        // With nothing to start, no download would ever end and report: the caller would wait for ever.
        if (items == null || neededItems == 0)
        {
            NextFrame.Post(() => Report(items != null));
            return;
        }

        int start = 0;
        int step = items.Length / MAX_CONCURRENT_DOWNLOADS;
        while (currentReq.Count < MAX_CONCURRENT_DOWNLOADS && currentReq.Count < neededItems && StartFrom(start))
            start += step;
    }

    /// <summary>Stops downloading; those in flight end as failed.</summary>
    public void PauseDownload()
    {
        pauseDownload = true;
        foreach (VorbexHttp http in currentReq.ToArray())
            http.Abort();
    }

    public Routine PopulateFromResources(string packFilePath) => Global.instance.StartRoutine(Populate(packFilePath));

    /// <summary>Writes the pack's files on the thread pool; the semaphore is released when that has ended, however.</summary>
    public SemaphoreSlim PopulateFromPackDataAsync(byte[] packData)
    {
        var done = new SemaphoreSlim(0, 1);
        Item[] listed = items ?? [];
        BackgroundWork.Queue(() =>
        {
            try
            {
                PlayerFiles.CreateFolder(cachePath);
                int offset = 0;
                foreach (Item item in listed)
                {
                    RegularFile.WriteWhole(GetFilePath(item), packData.AsSpan(offset, item.size));
                    offset += item.size;
                }
            }
            catch (Exception failure) when (PlayerFiles.IsFileFailure(failure) || failure is ArgumentException)
            {
                // The filling ends here; a scan tells what did arrive.
            }
            finally
            {
                done.Release();
            }
        });
        return done;
    }

    private IEnumerator<Wait> Populate(string packFilePath)
    {
        AssetLoad<TextAsset> load = Assets.LoadAsync<TextAsset>(packFilePath);
        yield return load;
        if (load.Asset is not { } pack)
            yield break;

        // No unloading of its own: a packaged asset goes once nothing refers to it, which is when this routine ends.
        SemaphoreSlim done = PopulateFromPackDataAsync(pack.Bytes);
        yield return Wait.Until(() => done.Wait(0));
    }

    /// <summary>Starts the first item from that position on that is neither present nor on its way.</summary>
    private bool StartFrom(int position)
    {
        for (int n = 0; n < items!.Length; n++)
        {
            int i = (position + n) % items.Length;
            if (items[i].exists || items[i].downloading)
                continue;

            FetchToCache(i);
            return true;
        }
        return false;
    }

    private void FetchToCache(int i)
    {
        items![i].downloading = true;
        VorbexHttp http = VorbexHttp.Request("GET", sourceUri + items[i].source, (byte[]?)null, null);
        currentReq.Add(http);
        http.onResponse = answer => OnDownloadComplete(i, answer, Keep(i, answer));
    }

    private bool Keep(int i, VorbexHttp http)
    {
        items![i].downloading = false;
        Item item = items[i];
        if (
            http.errorMessage != null
            || http.bytes is not { } bytes
            || bytes.Length != item.size
            || CalcMD5String(bytes) != item.md5
        )
            return false;

        try
        {
            PlayerFiles.CreateFolder(cachePath);
            RegularFile.WriteWhole(GetFilePath(item), bytes);
        }
        catch (Exception failure) when (PlayerFiles.IsFileFailure(failure))
        {
            return false;
        }
        MarkPresent(i);
        return true;
    }

    private void OnDownloadComplete(int i, VorbexHttp http, bool succeeded)
    {
        currentReq.Remove(http);
        if (neededItems == 0)
            Report(true);
        else if (pauseDownload)
        {
            if (currentReq.Count == 0)
                Report(false);
        }
        else if (!succeeded)
            Report(false);
        else if (completionHandler != null && currentReq.Count < neededItems)
            StartFrom((i + 1) % items!.Length);
    }

    private void Report(bool success)
    {
        Action<bool>? handler = completionHandler;
        completionHandler = null;
        handler?.Invoke(success);
    }
}
