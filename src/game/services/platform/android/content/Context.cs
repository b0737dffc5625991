/*
 * Gives typed access to an application context's bridge handle, and is the base of Activity.
 * Folder getters fetch a file handle, read its path and release it, while the package manager's
 * wrapper is made once for each context and kept.
 */
using Brantox.Services.Android.Content.PM;
using Brantox.Services.Bridge;

namespace Brantox.Services.Android.Content;

/// <summary>The framework's application context: its folders, its package and the activities it starts.</summary>
public class Context(BridgeObject jo)
{
    public readonly BridgeObject jo = jo;

    private PackageManager? packageManager;

    public void startActivity(BridgeObject intent) => jo.Call("startActivity", intent);

    public string getFilesDir() => PathOf(jo.Call<BridgeObject>("getFilesDir"));

    public string getCacheDir() => PathOf(jo.Call<BridgeObject>("getCacheDir"));

    public string getExternalCacheDir() => PathOf(jo.Call<BridgeObject>("getExternalCacheDir"));

    public string getPackageName() => jo.Call<string>("getPackageName");

    public PackageManager getPackageManager() =>
        packageManager ??= new PackageManager(jo.Call<BridgeObject>("getPackageManager"));

    /// <summary>
    /// Takes over the handle and releases it even when the call fails, so callers must pass one
    /// that nobody else uses.
    /// </summary>
    private static string PathOf(BridgeObject file)
    {
        try
        {
            return file.Call<string>("getAbsolutePath");
        }
        finally
        {
            file.Release();
        }
    }
}
