using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.Replay;

/// <summary>Where filming the screen would plug in. The game films nothing: its replays are of state, not video.</summary>
public sealed class ReplayManager : Component
{
    public static bool canRecord { get; set; }
    public static bool isRecording { get; set; }
    public static bool hasRecording { get; set; }

    public static bool IsStarting() => false;

    public static void Init() { }

    public static void StartRecording(bool enableMic) { }

    public static void StopRecording() { }

    public static void ShowUI(RectTransform anchor, Action? callback) { }

    public static void ShowUI(Vector2 anchorPos, Vector2 anchorSize, Action? callback) { }

    public static void Discard() { }
}
