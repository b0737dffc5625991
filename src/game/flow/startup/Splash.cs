/*
 * Brings the game up from the splash scene with routines that run side by side: StartUp does the
 * work in order, Fill moves the bar towards fillTarget, and PlaySound loads and plays the sound.
 * StartUp ends by loading the next scene, which may activate only once the animation's last event
 * has set animComplete. The object outlives that change of scene and destroys itself when
 * Scenes.Loaded reports the new one. Update watches for a start-up that ended without getting
 * there.
 */
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Animation;
using Brantox.Engine.Audio;
using Brantox.Engine.Interface;
using Brantox.World;

namespace Brantox.Flow;

/// <summary>
/// Runs start-up behind the splash animation, a step to a frame, and lets the next scene in when both are done. The
/// road's sections, which only a run needs, are loaded after it, while the next scene plays.
/// </summary>
public sealed class Splash : Component
{
    // Quick enough to fill within the shortest splash; it still never runs ahead of the work.
    private const float FillPerSecond = 1f;
    private const float SoundDelaySeconds = 0.25f;

    public static RealStopwatch? timer;

    public int nextScene;

    private Animator animator = null!;
    private AudioSource sound = null!;
    private Image loadingBar = null!;
    private float fillTarget;
    private bool animComplete;
    /// <summary>
    /// Set in Start and read by Update, which takes its end in the splash scene for a failure.
    /// </summary>
    private Routine startUp = null!;

    /// <summary>A step of start-up threw, and the application has been asked to quit.</summary>
    public static bool Failed { get; private set; }

    public static void stopTimer() => timer?.Stop();

    public static long getTimer() => timer?.Milliseconds ?? 0;

    /// <summary>The animation's last event.</summary>
    public void LoadNextScene() => animComplete = true;

    protected override void Wake()
    {
        timer = new RealStopwatch();
        AudioManager.ApplyStoredSoundSwitch();
        animator = Require<Animator>();
        // Held still until StartUp switches it on, so the animation does not run before the work
        // begins.
        animator.Enabled = false;
        loadingBar = Require<Image>("LoadingBar");
        loadingBar.FillAmount = 0f;
        sound = GetComponentInChildren<AudioSource>()!;
        // Without this the routines would go with the splash scene while LoadScene is still
        // waiting for the next one.
        Owner.KeepAcrossLoads();
        Scenes.Loaded += LeaveForNextScene;
    }

    protected override void Start()
    {
        Analytics.OpenScreen("Splash");
        startUp = StartRoutine(StartUp());
        StartRoutine(Fill());
    }

    protected override void Update()
    {
        // StartUp normally ends only after the next scene has become active, so being done while
        // the splash is still active means that a step broke off.
        if (!startUp.IsDone || Scenes.ActiveIndex != GameManager.SPLASH_SCENE_INDEX)
            return;

        Failed = true;
        App.Quit();
    }

    /// <summary>
    /// The event is static and would otherwise go on holding and calling this object after its end.
    /// </summary>
    protected override void OnDestroy() => Scenes.Loaded -= LeaveForNextScene;

    private IEnumerator<Wait> StartUp()
    {
        animator.Enabled = true;
        StartRoutine(PlaySound());
        yield return Wait.Frame;

        fillTarget = 0.15f;
        yield return Wait.For(VorbexCrashReporter.InitSystem());
        Global.RequestStoragePermissions();
        yield return Wait.Frame;

        GameManager.LoadSaveGame();
        fillTarget = 0.25f;
        yield return Wait.Frame;

        BrantoxGlobal.Create();
        yield return Wait.Frame;

        yield return Wait.For(Instantiate("ItemPreviewSystem", fill: 0.4f));
        yield return Wait.For(Instantiate("LoadingCanvas", fill: 0.5f));
        yield return Wait.For(LoadScene());
    }

    private IEnumerator<Wait> Instantiate(string path, float fill)
    {
        AssetLoad<SceneObject> load = Assets.LoadAsync<SceneObject>(path);
        // Set before the wait, so the bar moves towards this step's mark while the asset loads.
        fillTarget = fill;
        yield return load;
        Template.Instantiate(load.Asset!);
    }

    private IEnumerator<Wait> LoadScene()
    {
        SceneLoad load = Scenes.Load(nextScene);
        while (!load.IsDone)
        {
            // Progress 0 gives 0.8 and 0.8 gives 1; full progress gives 1.05, which Fill cuts back
            // to 1.
            fillTarget = 0.8f + 0.25f * load.Progress;
            load.MayActivate = animComplete;
            yield return Wait.Frame;
        }

        fillTarget = 1f;
    }

    private IEnumerator<Wait> Fill()
    {
        while (loadingBar.FillAmount < 1f)
        {
            // A frame of 0.02 seconds adds at most 0.02, so a full bar takes a second or more
            // however fast the work is.
            loadingBar.FillAmount = MathF.Min(
                loadingBar.FillAmount + FillPerSecond * Clock.DeltaTime,
                MathF.Min(1f, fillTarget)
            );
            yield return Wait.Frame;
        }
    }

    private IEnumerator<Wait> PlaySound()
    {
        // In a routine of its own, so that a slow clip does not hold up start-up.
        AssetLoad<AudioClip> load = Assets.LoadAsync<AudioClip>(Global.ResourceRoot + "/SplashAudio");
        yield return load;
        sound.Clip = load.Asset;
        yield return Wait.Seconds(SoundDelaySeconds);
        sound.Play();
    }

    private void LeaveForNextScene(int index)
    {
        if (index == GameManager.SPLASH_SCENE_INDEX)
            return;

        // Handed to the shell, because this object is destroyed on the next line.
        TrackBuilder.LoadSectionResourcesBehind(Global.instance);
        Owner.Destroy();
    }
}
