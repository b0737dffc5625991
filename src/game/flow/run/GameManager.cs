using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Vehicles;
using Brantox.World;

namespace Brantox.Flow;

/// <summary>The hub of a run.</summary>
public sealed partial class GameManager : Component
{
    public static GameManager instance = null!;
    public static Action? onGameSetup;
    public static Action? onGameReady;
    public static Action? onGameStart;
    public static Action? onPlayerCrashed;
    public static Action<bool>? onApplicationPause;
    public static bool playerReady;
    public static bool introActive = true;
    public static bool gameOver;

    public Transform player = null!;
    public Vehicle playerVehicle = null!;
    public Transform objectToTrack = null!;
    public Spline? mainPath;
    public Material ghostMaterial = Material.Default;
    public float distanceTravelled;
    public bool gameReady;
    public VehicleTraffic.Direction currentTrafficDirection;

    public static bool paused { get; private set; }

    public static void Pause(bool value)
    {
        paused = value;
        Clock.TimeScale = value ? 0f : 1f;
    }

    public bool OfferRevive() => false;

    public void CancelRevive() => Pause(false);

    public void ChangeTrafficDirection() { }

    public void SetTrackTarget(Transform trackObject, Spline? path) => (objectToTrack, mainPath) = (trackObject, path);

    public void TrackPlayer(Transform trackingObject) => objectToTrack = trackingObject;

    public void PlayerCrashed(Transform trackingObject)
    {
        TrackPlayer(trackingObject);
        onPlayerCrashed?.Invoke();
    }

    /// <summary>Pauses or resumes.</summary>
    public static void PorR() => Clock.TimeScale = Clock.TimeScale > 0f ? 0f : 1f;

    protected override void OnApplicationPause(bool paused) => onApplicationPause?.Invoke(paused);
}
