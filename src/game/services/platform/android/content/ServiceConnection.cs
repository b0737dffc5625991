/*
 * Binds an activity to a service and turns the framework's callbacks into events. The overload
 * that takes names looks for the service before it binds; the other binds a ready intent directly.
 * The framework then reports through Invoke, so handlers should be subscribed before Bind.
 */
using Brantox.Services.Android.App;
using Brantox.Services.Android.OS;
using Brantox.Services.Bridge;

namespace Brantox.Services.Android.Content;

/// <summary>A connection to another application's service, which the framework reports to as it comes and goes.</summary>
public sealed class ServiceConnection() : BridgeProxy("android.content.ServiceConnection")
{
    public const int BIND_AUTO_CREATE = 1;

    /// <summary>
    /// Holds what bindService answered, which is not yet a connection; that is announced by
    /// onConnected.
    /// </summary>
    public bool bound { get; private set; }

    public event Action<IBinder>? onConnected;

    public event Action? onDisconnected;

    /// <summary>False, binding nothing, when no installed package offers the service.</summary>
    public bool Bind(Activity activity, string intentName, string intentPackageName)
    {
        BridgeObject intent = LocalBridge.New("android.content.Intent", intentName);
        // Limits the intent to one package, so that no other application can answer the query or
        // the binding.
        intent.Call("setPackage", intentPackageName);
        BridgeObject services = activity.getPackageManager().jo.Call<BridgeObject>("queryIntentServices", intent, 0);
        try
        {
            if (services.Call<bool>("isEmpty"))
                return false;
            return bound = activity.jo.Call<bool>("bindService", intent, this, BIND_AUTO_CREATE);
        }
        finally
        {
            services.Release();
            intent.Release();
        }
    }

    public bool Bind(Activity activity, BridgeObject serviceIntent, int flags) =>
        bound = activity.jo.Call<bool>("bindService", serviceIntent, this, flags);

    public void Unbind(Activity activity)
    {
        // The framework rejects unbinding a connection that is not registered, so this call does
        // nothing without a binding.
        if (!bound)
            return;
        activity.jo.Call("unbindService", this);
        bound = false;
    }

    public override object? Invoke(string method, object?[] arguments)
    {
        switch (method)
        {
            case "onServiceConnected":
                // The first argument is the component's name, the second the service's binder.
                onConnected?.Invoke(new IBinder((BridgeObject)arguments[1]!));
                return null;
            case "onServiceDisconnected":
                // The binding outlasts a lost connection, so bound stays true and Unbind is still
                // needed.
                onDisconnected?.Invoke();
                return null;
            default:
                throw new BridgeException($"{InterfaceName} has no method \"{method}\".");
        }
    }
}
