using Brantox.Services.Bridge;

namespace Brantox.Services.Android.OS;

/// <summary>What the framework says of the system that it runs on.</summary>
public static class Build
{
    /// <summary>-1 until it has been read; it cannot change while the game runs.</summary>
    public static int sdkVersion { get; private set; } = -1;

    public static int GetSdkVersion()
    {
        if (sdkVersion < 0)
            sdkVersion = (int)LocalBridge.FindClass("android.os.Build$VERSION").Get("SDK_INT")!;
        return sdkVersion;
    }
}
