using Brantox.Services.Android.App;
using Brantox.Services.Bridge;

namespace Brantox.Services;

/// <summary>Vibration feedback through the view that has the focus; a desktop has none to give it.</summary>
public static class VorbexHaptic
{
    private const int VirtualKey = 1;
    private const int LongPress = 0;

    public static void Short() => Feedback(VirtualKey);

    public static void Long() => Feedback(LongPress);

    private static void Feedback(int constant)
    {
        if (Activity.current?.jo.Call("getCurrentFocus") is BridgeObject view)
            view.Call("performHapticFeedback", constant);
    }
}
