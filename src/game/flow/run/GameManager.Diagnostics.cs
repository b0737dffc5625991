using System.Globalization;
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Input;
using Brantox.Services;

namespace Brantox.Flow;

public sealed partial class GameManager
{
    private const float ShotCameraMetresPerSecond = 16f;
    private const float ShotCameraDegrees = 5f;

    private static double betweenLast;
    private static double betweenLong;
    private static double betweenShort = 1_000_000;
    private static double timertime;

    /// <summary>A free camera for screenshots, in scenes that have one.</summary>
    public Camera? shotCamera;

    /// <summary>Records how long it took from one run's results to the next run's intro.</summary>
    public static void NoteTimeBetweenRuns(double seconds) =>
        (betweenLast, betweenLong, betweenShort) = (
            seconds,
            Math.Max(betweenLong, seconds),
            Math.Min(betweenShort, seconds)
        );

    // Read as the game's other texts of numbers are, whatever the device's language: not "1,5sec" on a German one.
    public static string GetLoadingDebugText() =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"\nLoading1: {Math.Round(LegalsPopup.timertime, 1)}sec\nLoading2: {Math.Round(timertime, 1)}sec"
                + $"\nBetweenLast: {Math.Round(betweenLast, 1)}\nBetweenLong: {Math.Round(betweenLong, 1)}"
                + $"\nBetweenShort: {Math.Round(betweenShort, 1)}"
        );

    public void MoveShotCamera(Vector3 direction) =>
        shotCamera?.Transform.Position +=
            shotCamera.Transform.TransformDirection(direction) * ShotCameraMetresPerSecond * Clock.RealDeltaTime;

    public void TurnShotCamera()
    {
        if (shotCamera is null)
            return;

        var turn = new Vector3(Controls.Axis("Mouse Y"), Controls.Axis("Mouse X"), 0f);
        shotCamera.Transform.EulerAngles = (shotCamera.Transform.EulerAngles + turn * ShotCameraDegrees) with
        {
            Z = 0f,
        };
    }

    private static void NoteLoadingTime()
    {
        MainMenu.stopTimer();
        timertime = MainMenu.getTimer() / 1000.0;
    }
}
