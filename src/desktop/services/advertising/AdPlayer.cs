using Brantox.Engine;
using Brantox.Engine.Input;
using Brantox.Engine.Interface;
using Brantox.UI;

namespace Brantox.Desktop;

/// <summary>Keeps a card over the whole game, with all input to itself, until its time is up or it is closed.</summary>
public sealed class AdPlayer : Component
{
    private const int FrameRate = 60;

    private float? duration;
    private Action<bool>? onClosed;
    private float elapsed;
    private int gameFrameRate;
    private bool pressedOnClose;
    private bool dismissed;

    /// <param name="seconds">How long it plays; with none, it stays until it is closed.</param>
    /// <param name="onClosed">Told whether it played to its end.</param>
    public static bool TryShow(SceneObject card, float? seconds, Action<bool>? onClosed)
    {
        if (Controls.Cover is not null)
            return false;
        Scenes.Add(card.With(new AdPlayer { duration = seconds, onClosed = onClosed }));
        card.KeepAcrossLoads();
        return true;
    }

    // The game lowers its frame rate under an advertisement, but this one is drawn by the game.
    protected override void OnEnable()
    {
        (gameFrameRate, App.TargetFrameRate) = (App.TargetFrameRate, FrameRate);
        Controls.Cover = ReadInput;
    }

    protected override void Update()
    {
        elapsed += Clock.RealDeltaTime;
        bool watched = elapsed >= duration;
        if (watched || dismissed)
            Close(watched);
        else if (duration is float seconds)
            ShowCountdown(seconds - elapsed, seconds);
    }

    protected override void OnDisable()
    {
        App.TargetFrameRate = gameFrameRate;
        Controls.Cover = null;
    }

    private void ReadInput()
    {
        bool overClose = Require<RectTransform>("CloseAd").ContainsScreenPoint(Controls.MousePosition);
        if (Controls.WasPressed(MouseButton.Left))
            pressedOnClose = overClose;
        dismissed |=
            (pressedOnClose && overClose && Controls.WasReleased(MouseButton.Left))
            || BackKey.WasPressed
            || Gamepad.GetButtonDown(Gamepad.Button.BACK)
            || (IsCloseTheMainButton() && (Controls.WasPressed(Key.Space) || Controls.WasButtonPressed("Submit")));
    }

    // A card that pays for watching it has a way out but no main button: a stray key must not forfeit the reward.
    private bool IsCloseTheMainButton() => Owner.Find("CloseAd")?.GetComponent<MainButton>() is not null;

    private void ShowCountdown(float left, float seconds)
    {
        Require<Text>("Footer/Countdown/Seconds").ShowNumber((int)MathF.Ceiling(left));
        Require<Image>("Footer/Countdown/Ring").FillAmount = left / seconds;
    }

    private void Close(bool watched)
    {
        Owner.SetActive(false);
        Owner.Destroy();
        onClosed?.Invoke(watched);
    }
}
