/*
 * Lays remote texts over the loaded tables through a chain of callbacks: PatchTranslationTable
 * asks for the cloud config, FetchManifest for the manifest, ReadManifest sets the expiry,
 * FetchTables gets the tables and Merge applies them. Each way out of the chain has to set
 * patching to false, or patchExpired would stay false and no later patch would start.
 */
using System.Text.Json;
using Brantox.Engine;
using Brantox.Services;

namespace Brantox.UI;

// The remote patch: a manifest, named by the master document, lists tables to lay over the packaged ones.
public sealed partial class Translation
{
    private static readonly TimeSpan RetryAfterFailure = TimeSpan.FromHours(1);
    private static readonly TimeSpan ShortestPatchLife = TimeSpan.FromMinutes(5);

    private DateTime? patchContentExpires;
    private bool patching;

    /// <summary>
    /// Also false until a first manifest or a failure has set an expiry.
    /// </summary>
    public static bool patchExpired =>
        _instance is { patching: false, patchContentExpires: { } expiry } && Clock.UtcNow > expiry;

    public static void PatchTranslationTable()
    {
        // Without the shell there is no online service to ask, as when the window only says why the game can't start.
        if (!Flow.Global.instance.Exists())
            return;
        Translation tables = Current;
        tables.patching = true;
        CloudConfig.GetCurrent(tables.FetchManifest);
    }

    private void FetchManifest(CloudConfig? config)
    {
        if (config?.translationPatchConfigUri is { Length: > 0 } address)
            cache.FetchText(address, manifest => ReadManifest(address, manifest));
        else
            PostponePatch();
    }

    private void ReadManifest(string address, string? text)
    {
        if (
            ParseObject(text) is not { } manifest
            || !manifest.TryGetProperty("Tables", out JsonElement tables)
            || tables.ValueKind != JsonValueKind.Array
        )
        {
            PostponePatch();
            return;
        }

        // The cached copy's expiry counts only when it is more than five minutes off; a nearer
        // one, or none, gives five minutes, so that reads of the texts don't set off one patch
        // after another.
        DateTime soonest = SafeTime.Add(Clock.UtcNow, ShortestPatchLife);
        DateTime? cachedUntil = cache.GetFileInfo(address, true)?.expiry;
        patchContentExpires = cachedUntil > soonest ? cachedUntil : soonest;
        FetchTables([.. tables.EnumerateArray().Select(TextOf).OfType<string>().Where(table => table.Length > 0)]);
    }

    private void FetchTables(string[] baseAddresses)
    {
        // Answers are kept by position, not by arrival, so that of two tables with the same key
        // the later in the manifest wins.
        var answers = new string?[baseAddresses.Length];
        int awaited = answers.Length;
        // With no tables, no callback would come to end the patch, so it ends here.
        patching = awaited > 0;
        foreach ((int position, string baseAddress) in baseAddresses.Index())
        {
            cache.FetchText(
                $"{baseAddress}/{language}.json",
                answer =>
                {
                    answers[position] = answer;
                    if (--awaited == 0)
                        Merge(answers);
                }
            );
        }
    }

    private void Merge(string?[] answers)
    {
        bool changed = false;
        foreach (string? answer in answers)
            changed |= UpdateTranslationTable(JsonToTable(answer), lookupTable);
        patching = false;
        if (!changed)
            return;
        Revision++;
        onUpdateTranslationTable?.Invoke();
    }

    private void PostponePatch() =>
        (patchContentExpires, patching) = (SafeTime.Add(Clock.UtcNow, RetryAfterFailure), false);
}
