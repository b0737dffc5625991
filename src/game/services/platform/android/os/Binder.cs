/*
 * Receives transactions from the framework: Invoke unpacks the boxed arguments, transact wraps
 * both parcels, and onTransact handles the code.
 */
using Brantox.Services.Bridge;

namespace Brantox.Services.Android.OS;

/// <summary>Our own end of a transaction channel, which the framework calls with parcels.</summary>
public class Binder() : BridgeProxy("android.os.IBinder")
{
    public readonly BridgeObject token = LocalBridge.New("android.os.Binder");

    public bool transact(int code, BridgeObject data, BridgeObject reply, int flags) =>
        onTransact(code, new Parcel(data), new Parcel(reply), flags);

    public override object? Invoke(string method, object?[] arguments) =>
        method == "transact"
            ? transact((int)arguments[0]!, (BridgeObject)arguments[1]!, (BridgeObject)arguments[2]!, (int)arguments[3]!)
            : throw new BridgeException($"{InterfaceName} has no method \"{method}\".");

    /// <summary>
    /// A subclass overrides this for its own codes and leaves the others to the base, which asks
    /// the token; the local bridge's token answers false, for not handled.
    /// </summary>
    protected virtual bool onTransact(int code, Parcel data, Parcel reply, int flags) =>
        token.Call<bool>("transact", code, data.jo, reply.jo, flags);
}
