using Brantox.Engine;
using Brantox.Flow;

namespace Brantox.Core;

/// <summary>Passes notes to the crash reporter, dropping those that come before it is ready.</summary>
public sealed class VorbexCrashReporter : Component
{
    private const int UpdatesBetweenTestErrors = 60;

    public static VorbexCrashReporter? instance;

    private static bool bInited;

    private int updatesBeforeException;

    private static ICrashReporter? ReadyReporter => bInited ? Platform.Find<ICrashReporter>() : null;

    public static void Create() => instance = Global.instance.Owner.AddComponent(new VorbexCrashReporter());

    public static IEnumerator<Wait> InitSystem()
    {
        yield return Wait.Frame;
        bInited = true;
    }

    public static void Log(string message) => ReadyReporter?.Log(message);

    public static void SetCustomKey(string key, string value) => ReadyReporter?.SetCustomKey(key, value);

    /// <summary>Call it every frame to see errors arrive at the reporter.</summary>
    public void throwExceptionEvery60Updates()
    {
        if (updatesBeforeException-- > 0)
            return;

        updatesBeforeException = UpdatesBetweenTestErrors;
        throw new InvalidOperationException("test exception please ignore");
    }

    protected override void Start()
    {
        if (!bInited)
            StartRoutine(InitSystem());
    }
}
