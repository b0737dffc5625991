using Brantox.Engine;
using Brantox.Services.Android.Content;
using Brantox.Services.Bridge;

namespace Brantox.Services.Android.App;

/// <summary>The framework's activity that the game runs in: its launch intent, the home screen and its UI thread.</summary>
public sealed class Activity(BridgeObject jo) : Context(jo)
{
    private static Activity? cached;

    static Activity() => Runtime.Stopped += static () => cached = null;

    /// <summary>Kept only once there is one, so that asking before the start does not stay unanswered.</summary>
    public static Activity? current =>
        cached ??= LocalBridge.CurrentActivity() is { } found ? new Activity(found) : null;

    public BridgeObject getIntent() => jo.Call<BridgeObject>("getIntent");

    /// <summary>Brings the home screen to the front; the game goes on in the background.</summary>
    public void exitToHome()
    {
        BridgeObject intent = LocalBridge.New("android.content.Intent", LocalBridge.HomeAction);
        try
        {
            intent.Call("addCategory", LocalBridge.HomeCategory);
            startActivity(intent);
        }
        finally
        {
            intent.Release();
        }
    }

    public void runOnUiThread(Action action) => jo.Call("runOnUiThread", action);
}
