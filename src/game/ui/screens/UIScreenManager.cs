using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Flow;
using Brantox.Progression;

namespace Brantox.UI;

/// <summary>Shows one of a scene's screens at a time, remembers the way back and hands out the message dialogs.</summary>
public sealed class UIScreenManager : Component
{
    public const string BackButtonPath = "TopBar/TopLeftLayout/Back";

    private const string GameSceneName = "Play";

    private static readonly Dictionary<Type, UIScreen> screens = [];

    // Each screen opened, with the control that had the focus as it opened: the focus goes back there on the way back.
    private static readonly List<(UIScreen? Screen, SceneObject? Opener)> screenStack = [];

    public static UIScreenManager instance = null!;

    /// <summary>The class of the screen that the next scene opens in place of its default.</summary>
    public static Type? overrideOpenScreen;

    public UIScreen? defaultOpenScreen;

    private DynamicDialog[] dynamicDialogs = [];

    // Kept rather than looked up, since a tutorial tip lifts it out of the top bar.
    private Button? backButton;

    public event Action? onScreenOpen;

    public static DynamicDialog[]? MessageDialogs => instance.OrNull()?.dynamicDialogs;
    public static DynamicDialog? MessageDialog => MessageDialogs?[0];
    public static bool MessageDialogActive => Array.Exists(MessageDialogs ?? [], static dialog => dialog.active);

    public UIScreen? current { get; private set; }
    public MissionScreen? missionScreen { get; private set; }

    public static UIScreen Get(Type screenType) => screens[screenType];

    public static T Get<T>()
        where T : UIScreen => (T)Get(typeof(T));

    /// <summary>Does nothing where the present scene has no such screen.</summary>
    public static void Open<T>()
        where T : UIScreen
    {
        if (screens.TryGetValue(typeof(T), out UIScreen? screen))
            instance.OrNull()?.Open(screen);
    }

    public static bool IsOnScreen<T>()
        where T : UIScreen =>
        instance.Exists() && screens.TryGetValue(typeof(T), out UIScreen? screen) && instance.IsOnScreen(screen);

    public static void CloseAll()
    {
        instance.OrNull()?.current = null;
        foreach (UIScreen screen in screens.Values)
            screen.OrNull()?.EnableScreen(false);
        screenStack.Clear();
    }

    public bool IsOnScreen(UIScreen? screen) => instance.OrNull()?.current.OrNull() == screen.OrNull();

    public void Open(UIScreen? screen)
    {
        if (!instance.Exists())
            return;
        screenStack.Add((screen, KeyNavigation.LastFocus));
        SwitchTo(screen);
    }

    /// <summary>Stays put when there is no screen to go back to.</summary>
    public void Back()
    {
        if (!instance.Exists() || screenStack is not [.., var previous, var leaving] || !previous.Screen.Exists())
            return;
        screenStack.RemoveAt(screenStack.Count - 1);
        SwitchTo(previous.Screen);
        KeyNavigation.ReturnTo(leaving.Opener);
    }

    protected override void Wake()
    {
        instance = this;
        dynamicDialogs =
        [
            .. Require<Transform>("DynamicDialogs").Children.ToArray().Select(child => new DynamicDialog(child)),
        ];
        missionScreen = Owner.Find("MissionsScreen")?.GetComponent<MissionScreen>();
        backButton = Owner.Find(BackButtonPath)?.GetComponent<Button>();
        screenStack.RemoveAll(static entry => !entry.Screen.Exists());
        foreach (UIScreen screen in GetComponentsInChildren<UIScreen>(includeInactive: true))
        {
            screens[screen.GetType()] = screen;
            screen.EnableScreen(false, immediate: true);
        }

        // The opening screen reaches for the title, the overlays and the counters as soon as it is enabled.
        Owner.WakeTree();
        UIScreen? opening = overrideOpenScreen is null ? defaultOpenScreen : Get(overrideOpenScreen);
        overrideOpenScreen = null;
        Open(opening);
    }

    // The screens go with their scene: kept here, they would keep the whole scene they were in. They are not yet
    // destroyed as this goes, so they are told by the tree they are in.
    protected override void OnDestroy()
    {
        Transform scene = Transform.Root;
        foreach ((Type type, UIScreen screen) in screens)
        {
            if (!screen.Exists() || screen.Transform.Root == scene)
                screens.Remove(type);
        }

        screenStack.RemoveAll(entry => !entry.Screen.Exists() || entry.Screen.Transform.Root == scene);
        for (int i = 0; i < screenStack.Count; i++)
        {
            if (screenStack[i].Opener is not { } opener || (opener.Exists() && opener.Transform.Root != scene))
                continue;
            screenStack[i] = (screenStack[i].Screen, null);
        }

        if (instance == this)
            instance = null!;
    }

    protected override void Update()
    {
        bool inGame = Scenes.ActiveName == GameSceneName;
        if (inGame && Gamepad.GetButtonDown(Gamepad.Button.MENU))
            GameManager.PorR();
        if (PopupDialog.anInstanceIsActive || BackKeyButton.TryPressAny() || BackKey.TryPress(backButton))
            return;
        if (inGame && BackKey.Take())
            GameManager.PorR();
        else if (IsHome && !MessageDialogActive && BackKey.Take())
            AskToQuit();
    }

    private bool IsHome => current.OrNull() is { backKeyQuits: true } || BackKeyQuits.InFront();

    // Quitting is the window's quit, with its save; the phone's way out to its home screen stays unused.
    private static void AskToQuit() =>
        MessageDialog?.Show(
            Translation.Get("quit.title"),
            Translation.Get("quit.text"),
            static result =>
            {
                if (result == 0)
                    App.Quit();
            },
            Translation.Get("quit.quit"),
            Translation.Get("common.cancel")
        );

    // The books are put right first, since a screen may open another as it is enabled.
    private void SwitchTo(UIScreen? screen)
    {
        (UIScreen? leaving, current) = (current, screen);
        leaving.OrNull()?.EnableScreen(false);
        screen.OrNull()?.EnableScreen(true);
        KeyNavigation.ScreenChanged();
        onScreenOpen?.Invoke();
    }
}
