using Brantox.Services.Android.App;
using Brantox.Services.Bridge;

namespace Brantox.Services.Android.Widget;

/// <summary>A short message that the system shows over the game for a while.</summary>
public static class Toast
{
    public const int LENGTH_SHORT = 0;
    public const int LENGTH_LONG = 1;
    public const string CLASS_NAME = "android.widget.Toast";

    public static BridgeObject clazz => field ??= LocalBridge.FindClass(CLASS_NAME);

    /// <summary>Sent to the framework's UI thread, as it demands.</summary>
    public static void showText(string text, int duration)
    {
        Activity? activity = Activity.current;
        activity?.runOnUiThread(() =>
        {
            BridgeObject toast = clazz.Call<BridgeObject>("makeText", activity.jo, text, duration);
            toast.Call("show");
            toast.Release();
        });
    }
}
