/*
 * Answers the wrappers' framework calls on a desktop with handles built in memory. CurrentActivity
 * gives the activity, New creates objects and FindClass gives a class's statics; the wrappers
 * reach the rest through these handles. The activity and the class handles are cached and dropped
 * when the runtime stops. Calls with a desktop counterpart go on to ISystemShell, App, NextFrame
 * or Log, and others get a fixed answer such as false, null or an empty list.
 */
using System.Globalization;
using Brantox.Engine;

namespace Brantox.Services.Bridge;

/// <summary>
/// The operating system's application framework as a desktop has it: local objects for the current activity, its
/// launch intent, its folders and its package manager, and the few framework classes that the wrappers reach.
/// </summary>
public static partial class LocalBridge
{
    public const string HomeAction = "android.intent.action.MAIN";
    public const string HomeCategory = "android.intent.category.HOME";
    public const string ViewAction = "android.intent.action.VIEW";

    /// <summary>
    /// Filled by FindClass on demand. An unknown class throws before anything is stored, so it
    /// leaves no entry.
    /// </summary>
    private static readonly Dictionary<string, BridgeObject> Classes = [];
    /// <summary>
    /// Stays null while PlayerFiles.Data is empty, so each request tries again until the folder is
    /// known.
    /// </summary>
    private static BridgeObject? activity;

    static LocalBridge() =>
        Runtime.Stopped += static () =>
        {
            // The cached handles hold values of the run that ended, such as the launch intent and
            // the API level, so the next run has to build new ones.
            activity = null;
            Classes.Clear();
        };

    /// <summary>The player's current activity; none before the engine has started.</summary>
    public static BridgeObject? CurrentActivity() =>
        activity ??= PlayerFiles.Data.Length == 0 ? null : Activity(LaunchIntent());

    /// <summary>A new framework object of a class that a wrapper may create.</summary>
    public static BridgeObject New(string className, params object?[] arguments) =>
        className switch
        {
            "android.content.Intent" => Intent(arguments.Length > 0 ? (string?)arguments[0] : null, null),
            "android.os.Bundle" => Bundle(),
            "java.util.ArrayList" => List([]),
            "android.os.Binder" => new BridgeObject(className).Method("transact", static _ => false),
            _ => throw new BridgeException($"The framework has no class {className}."),
        };

    /// <summary>The handle of a framework class, whose methods and fields are its static ones.</summary>
    public static BridgeObject FindClass(string className)
    {
        if (!Classes.TryGetValue(className, out BridgeObject? found))
            Classes[className] = found = StaticsOf(className);
        return found;
    }

    /// <summary>
    /// Field values are worked out once, when the class handle is built, and method bodies at each
    /// call. SDK_INT therefore stays as first read until the cache is cleared, and is 0 without a
    /// shell, while obtain makes a new parcel each time.
    /// </summary>
    private static BridgeObject StaticsOf(string className) =>
        className switch
        {
            "android.os.Build$VERSION" => new BridgeObject(className).Field(
                "SDK_INT",
                Platform.Find<ISystemShell>()?.ApiLevel ?? 0
            ),
            "android.os.Parcel" => new BridgeObject(className).Method("obtain", static _ => Parcel()),
            "android.os.Bundle" => new BridgeObject(className).Field("CREATOR", BundleCreator()),
            "android.os.Environment" => new BridgeObject(className)
                .Method("getExternalStorageState", static _ => "mounted")
                .Method("getExternalStorageDirectory", static _ => Folder(PlayerFiles.Data)),
            "android.widget.Toast" => new BridgeObject(className).Method(
                "makeText",
                static arguments => Toast((string)arguments[1]!)
            ),
            _ => throw new BridgeException($"The framework has no class {className}."),
        };

    /// <summary>
    /// Only the first command line argument counts: "a b" gives the data "a". With none, or an
    /// empty one, the intent has no data.
    /// </summary>
    private static BridgeObject LaunchIntent() =>
        Intent(ViewAction, App.Arguments.Count > 0 && App.Arguments[0].Length > 0 ? App.Arguments[0] : null);

    /// <summary>
    /// The intent, the package manager and the resources are made once and handed out again at each
    /// call, so a wrapper must not release them. Folders are made anew for each call, which lets
    /// Context release theirs.
    /// </summary>
    private static BridgeObject Activity(BridgeObject intent)
    {
        BridgeObject packages = PackageManager();
        BridgeObject resources = new BridgeObject("android.content.res.Resources").Method(
            "getConfiguration",
            static _ => new BridgeObject("android.content.res.Configuration").Field("locale", Locale())
        );
        // Some fixed answers steer the wrappers: no focused view makes VorbexHaptic do nothing,
        // and false from bindService leaves a ServiceConnection unbound. A wrapper that calls a
        // further method needs it added here, or Call throws.
        return new BridgeObject("android.app.Activity")
            .Method("getIntent", _ => intent)
            .Method("startActivity", static arguments => StartActivity((BridgeObject)arguments[0]!))
            .Method("getFilesDir", static _ => Folder(PlayerFiles.Data))
            .Method("getCacheDir", static _ => Folder(PlayerFiles.Cache))
            .Method("getExternalCacheDir", static _ => Folder(PlayerFiles.Cache))
            .Method("getPackageName", static _ => App.Identifier)
            .Method("getPackageManager", _ => packages)
            .Method("getResources", _ => resources)
            .Method("getCurrentFocus", static _ => null)
            .Method("runOnUiThread", static arguments => RunSoon((Action)arguments[0]!))
            .Method("bindService", static _ => false)
            .Method("unbindService", static _ => null);
    }

    private static object? StartActivity(BridgeObject intent)
    {
        string? action = intent.Call<string?>("getAction");
        // Both the action and the category must match, which is why Activity.exitToHome adds the
        // category before it starts the intent. The main action alone ends in the log line.
        if (action == HomeAction && intent.Call<bool>("hasCategory", HomeCategory))
            Platform.Find<ISystemShell>()?.ExitToHome();
        else if (action == ViewAction)
            App.OpenUrl(intent.Call<string?>("getDataString"));
        else
            Log.Info($"No activity answers {action}.");
        // Stands for the result of a framework method that returns nothing.
        return null;
    }

    private static object? RunSoon(Action action)
    {
        // Handed to the frame queue and not run here, so a caller must not rely on its effects
        // when runOnUiThread returns.
        NextFrame.Post(action);
        return null;
    }

    private static BridgeObject Folder(string path) =>
        new BridgeObject("java.io.File").Method("getAbsolutePath", _ => path);

    // A desktop offers no other application's services.
    private static BridgeObject PackageManager() =>
        new BridgeObject("android.content.pm.PackageManager")
            .Method("hasSystemFeature", static _ => false)
            .Method("queryIntentServices", static _ => List([]));

    // The language settings may change while the game runs, so the country is read at each call.
    private static BridgeObject Locale() =>
        new BridgeObject("java.util.Locale").Method("getCountry", static _ => Country(Device.Culture));

    private static string Country(CultureInfo culture)
    {
        try
        {
            // A culture with a region works, so "de-DE" gives "DE". A language alone, such as
            // "de", or the invariant culture names no region and throws an ArgumentException,
            // which counts as no country.
            return new RegionInfo(culture.Name).TwoLetterISORegionName;
        }
        catch (ArgumentException)
        {
            return "";
        }
    }

    /// <summary>
    /// Making the toast shows nothing; the text is logged at each call of show. The duration passed
    /// to makeText is not used.
    /// </summary>
    private static BridgeObject Toast(string text) =>
        new BridgeObject("android.widget.Toast").Method(
            "show",
            _ =>
            {
                Log.Info($"Toast: {text}");
                return null;
            }
        );
}
