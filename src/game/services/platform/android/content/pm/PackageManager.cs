using Brantox.Services.Bridge;

namespace Brantox.Services.Android.Content.PM;

/// <summary>The framework's package manager, which knows the device's features and the installed services.</summary>
public sealed class PackageManager(BridgeObject jo)
{
    public readonly BridgeObject jo = jo;

    public bool hasSystemFeature(string name) => jo.Call<bool>("hasSystemFeature", name);
}
