/*
 * Shows whatever text getText supplies, frame by frame, while a static flag is on. Because the
 * flag is static, switching it before the overlay exists still counts: OnEnable applies it later.
 */
using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.Flow;

/// <summary>An overlay of loading times, hidden until it is switched on.</summary>
public sealed class LoadingDebugger : Component
{
    public static Func<string>? getText;

    private static LoadingDebugger? instance;
    private static bool debugMode;

    private Text text = null!;

    public static void Activate() => Switch(on: true);

    public static void DeActivate() => Switch(on: false);

    public void Init()
    {
        Owner.SetActive(debugMode);
        text.Owner.SetActive(true);
    }

    protected override void Wake() => (instance, text) = (this, Require<Text>("Text"));

    protected override void OnEnable() => Init();

    /// <summary>
    /// Without a supplier, or when it returns null, the last text stays.
    /// </summary>
    protected override void Update() => text.Value = getText?.Invoke() ?? text.Value;

    private static void Switch(bool on)
    {
        debugMode = on;
        instance.OrNull()?.Init();
    }
}
