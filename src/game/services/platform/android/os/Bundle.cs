/*
 * Reads and writes a framework bundle by key, wrapping either a given handle or a new, empty one.
 * It keeps no copy of the values, so each call goes over the bridge. To cross a transaction, a
 * bundle is written with writeToParcel and read back with createFromParcel at the same place in
 * the parcel's order.
 */
using Brantox.Services.Bridge;

namespace Brantox.Services.Android.OS;

/// <summary>A framework map of named values, as an intent's extras.</summary>
public sealed class Bundle(BridgeObject jo)
{
    public readonly BridgeObject jo = jo;

    public Bundle()
        : this(LocalBridge.New("android.os.Bundle")) { }

    public static Bundle createFromParcel(Parcel parcel)
    {
        var creator = (BridgeObject)LocalBridge.FindClass("android.os.Bundle").Get("CREATOR")!;
        return new Bundle(creator.Call<BridgeObject>("createFromParcel", parcel.jo));
    }

    public bool containsKey(string key) => jo.Call<bool>("containsKey", key);

    public object? get(string key) => jo.Call("get", key);

    public BridgeObject? getParcelable(string key) => (BridgeObject?)jo.Call("getParcelable", key);

    /// <summary>
    /// On the local bridge a missing key or a value of another type gives 0, so containsKey is
    /// needed to tell a stored 0 from none.
    /// </summary>
    public int getInt(string key) => jo.Call<int>("getInt", key);

    public float getFloat(string key) => jo.Call<float>("getFloat", key);

    public string? getString(string key) => (string?)jo.Call("getString", key);

    public void putStringArrayList(string key, IEnumerable<string> texts)
    {
        // The list only carries the texts over; the bundle keeps its own copy, so the handle can
        // be released afterwards.
        BridgeObject list = LocalBridge.New("java.util.ArrayList");
        try
        {
            foreach (string text in texts)
                list.Call("add", text);
            jo.Call("putStringArrayList", key, list);
        }
        finally
        {
            list.Release();
        }
    }

    public string[]? getStringArrayList(string key)
    {
        // Null means that the key holds no list; an empty list gives an empty array.
        if (jo.Call("getStringArrayList", key) is not BridgeObject list)
            return null;
        return [.. Enumerable.Range(0, list.Call<int>("size")).Select(i => list.Call<string>("get", i))];
    }

    public void writeToParcel(Parcel parcel, int flags) => jo.Call("writeToParcel", parcel.jo, flags);
}
