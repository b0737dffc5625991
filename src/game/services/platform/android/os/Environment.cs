/*
 * Asks the framework for the state and the root folder of shared storage. The class handle is
 * looked up at first use and kept, while the folder's handle is released as soon as its path has
 * been read.
 */
using Brantox.Services.Bridge;

namespace Brantox.Services.Android.OS;

/// <summary>The framework's shared storage.</summary>
public static class Environment
{
    public static BridgeObject clazz => field ??= LocalBridge.FindClass("android.os.Environment");

    public static string getExternalStorageState() => clazz.Call<string>("getExternalStorageState");

    public static string getExternalStorageDirectory()
    {
        BridgeObject folder = clazz.Call<BridgeObject>("getExternalStorageDirectory");
        try
        {
            return folder.Call<string>("getAbsolutePath");
        }
        finally
        {
            folder.Release();
        }
    }
}
