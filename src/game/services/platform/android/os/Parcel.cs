/*
 * Wraps a parcel for one transaction: obtain it, write the interface token and then the arguments,
 * transact, read the values in the order of writing, and recycle it.
 */
using Brantox.Services.Bridge;

namespace Brantox.Services.Android.OS;

/// <summary>A framework buffer of values written and read in the same order, for transactions.</summary>
public sealed class Parcel(BridgeObject jo)
{
    public readonly BridgeObject jo = jo;

    public static BridgeObject clazz => field ??= LocalBridge.FindClass("android.os.Parcel");

    public static Parcel obtain() => new(clazz.Call<BridgeObject>("obtain"));

    /// <summary>
    /// The local bridge releases the handle here, so a later call on this parcel throws a
    /// BridgeException.
    /// </summary>
    public void recycle() => jo.Call("recycle");

    public void writeInterfaceToken(string name) => jo.Call("writeInterfaceToken", name);

    public void writeInt(int value) => jo.Call("writeInt", value);

    public void writeLong(long value) => jo.Call("writeLong", value);

    public void writeString(string? value) => jo.Call("writeString", value);

    public void writeStrongBinder(BridgeObject binder) => jo.Call("writeStrongBinder", binder);

    public void writeStrongBinder(Binder binder) => jo.Call("writeStrongBinder", binder);

    /// <summary>
    /// Comes before the values when a reply is read.
    /// </summary>
    public void readException() => jo.Call("readException");

    public int readInt() => jo.Call<int>("readInt");

    public string? readString() => (string?)jo.Call("readString");

    /// <summary>
    /// Uses up the token at the front, so it must come before the arguments are read.
    /// </summary>
    public void enforceInterface(string name) => jo.Call("enforceInterface", name);
}
