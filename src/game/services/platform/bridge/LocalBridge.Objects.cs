/*
 * Builds the data objects as handles whose state lives in variables captured by their method
 * bodies. An intent keeps a set of categories and, from its first extra on, a bundle; a bundle
 * keeps a dictionary, a list its items, and a parcel a sequence with a read position. They work
 * together by name through Call: a bundle enters a parcel as a copied dictionary, and the creator
 * makes a new bundle from it.
 */
namespace Brantox.Services.Bridge;

// The framework's plain data objects: intents, bundles, lists and parcels.
public static partial class LocalBridge
{
    /// <summary>
    /// Action and data are fixed here. The package given to setPackage is not kept; the call only
    /// returns the intent.
    /// </summary>
    private static BridgeObject Intent(string? action, string? data)
    {
        HashSet<string> categories = [];
        // Null until the first putExtra, and getExtras answers null until then. Both bodies share
        // this variable, so getExtras sees the bundle once it exists.
        BridgeObject? extras = null;
        // Held in a variable so that the bodies below can return the intent itself, as the
        // framework's chained calls do.
        var intent = new BridgeObject("android.content.Intent");
        return intent
            .Method("getAction", _ => action)
            .Method("getDataString", _ => data)
            .Method(
                "addCategory",
                arguments =>
                {
                    categories.Add((string)arguments[0]!);
                    return intent;
                }
            )
            .Method("hasCategory", arguments => categories.Contains((string)arguments[0]!))
            .Method("setPackage", _ => intent)
            .Method("getExtras", _ => extras)
            .Method(
                "putExtra",
                arguments =>
                {
                    extras ??= Bundle();
                    // The general put stores the value as it is, so a list passed as an extra is
                    // not copied, unlike one given to putStringArrayList.
                    extras.Call("put", arguments[0], arguments[1]);
                    return intent;
                }
            );
    }

    private static BridgeObject Bundle() => Bundle([]);

    /// <summary>
    /// Uses the given dictionary itself, so a caller must hand over one that nothing else changes.
    /// </summary>
    private static BridgeObject Bundle(Dictionary<string, object?> values)
    {
        object? Value(object?[] arguments) => values.GetValueOrDefault((string)arguments[0]!);
        // Does not convert: a key holding the text "7" gives 0 from getInt and "7" from getString.
        // A missing key and a stored null give the absent value too.
        T Typed<T>(object?[] arguments, T absent) => Value(arguments) is T value ? value : absent;
        object? Put(object?[] arguments) => values[(string)arguments[0]!] = arguments[1];

        // The dictionary is copied when written to a parcel, so later changes to the bundle do not
        // reach it; list handles inside are shared.
        return new BridgeObject("android.os.Bundle")
            .Method("containsKey", arguments => values.ContainsKey((string)arguments[0]!))
            .Method("get", Value)
            .Method("getParcelable", Value)
            .Method("getString", arguments => Typed<string?>(arguments, null))
            .Method("getInt", arguments => Typed(arguments, 0))
            .Method("getFloat", arguments => Typed(arguments, 0f))
            .Method("getStringArrayList", arguments => Typed<BridgeObject?>(arguments, null))
            .Method("put", Put)
            .Method("putString", Put)
            .Method("putInt", Put)
            .Method("putFloat", Put)
            .Method("putStringArrayList", arguments => Put([arguments[0], CopyOf((BridgeObject)arguments[1]!)]))
            .Method(
                "writeToParcel",
                arguments => ((BridgeObject)arguments[0]!).Call("writeValue", new Dictionary<string, object?>(values))
            );
    }

    /// <summary>
    /// Takes one value at the parcel's present position, which must be the dictionary that
    /// writeToParcel left there. Any other type fails the cast, which the surrounding Call reports
    /// as a BridgeException.
    /// </summary>
    private static BridgeObject BundleCreator() =>
        new BridgeObject("android.os.Parcelable$Creator").Method(
            "createFromParcel",
            static arguments => Bundle(((BridgeObject)arguments[0]!).Call<Dictionary<string, object?>>("readValue"))
        );

    // The framework keeps its own reference to what it is given, while the caller may release its handle.
    private static BridgeObject CopyOf(BridgeObject list) =>
        List([.. Enumerable.Range(0, list.Call<int>("size")).Select(i => list.Call("get", i))]);

    private static BridgeObject List(List<object?> items) =>
        new BridgeObject("java.util.ArrayList")
            .Method(
                "add",
                arguments =>
                {
                    items.Add(arguments[0]);
                    // The framework's add answers whether the list changed, which for this kind of
                    // list is true.
                    return true;
                }
            )
            .Method("size", _ => items.Count)
            .Method("get", arguments => items[(int)arguments[0]!])
            .Method("isEmpty", _ => items.Count == 0);

    private static BridgeObject Parcel()
    {
        // Values are kept boxed, in order, and not as bytes. After writeInt(5) and
        // writeString("a"), the first read gives 5, the second "a", and a third throws. Reading
        // with another type than was written fails in the caller's cast.
        List<object?> values = [];
        // Only moves forward, and writing does not rewind it.
        int read = 0;
        object? Write(object?[] arguments)
        {
            values.Add(arguments[0]);
            return null;
        }
        object? Read(object?[] _) =>
            read < values.Count ? values[read++] : throw new BridgeException("The parcel has nothing more to read.");

        // Needed by name in the recycle body. Of the checks below, enforceInterface uses up one
        // value even when it does not match, while readException uses none and reports no failure.
        var parcel = new BridgeObject("android.os.Parcel");
        return parcel
            .Method("writeInterfaceToken", Write)
            .Method("writeInt", Write)
            .Method("writeLong", Write)
            .Method("writeString", Write)
            .Method("writeStrongBinder", Write)
            .Method("writeValue", Write)
            .Method("readInt", Read)
            .Method("readString", Read)
            .Method("readValue", Read)
            .Method("readException", static _ => null)
            .Method(
                "enforceInterface",
                arguments =>
                    Equals(Read(arguments), arguments[0])
                        ? null
                        : throw new BridgeException($"The parcel is not for {arguments[0]}.")
            )
            .Method(
                "recycle",
                _ =>
                {
                    // The check for a released handle ran before this body, so this call still
                    // completes and the next one throws.
                    parcel.Release();
                    return null;
                }
            );
    }
}
