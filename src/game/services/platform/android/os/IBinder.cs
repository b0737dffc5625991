using Brantox.Services.Bridge;

namespace Brantox.Services.Android.OS;

/// <summary>The far end of a bound service, which takes calls as numbered transactions of parcels.</summary>
public sealed class IBinder(BridgeObject jo)
{
    public const int FIRST_CALL_TRANSACTION = 1;
    public const int LAST_CALL_TRANSACTION = 16777215;
    public const int INTERFACE_TRANSACTION = 1598968902;
    public const int FLAG_ONEWAY = 1;

    public readonly BridgeObject jo = jo;

    public bool transact(int code, Parcel data, Parcel reply, int flags) =>
        jo.Call<bool>("transact", code, data.jo, reply.jo, flags);
}
