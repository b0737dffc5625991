/*
 * Shows or hides a traffic car by its distance from the tracked object, and works its lamps and
 * horn. MainUpdate calls UpdateLOD first, which may also send the car back to the pool, and then
 * CheckPlayerOncoming for a visible car in the left lane. Show keeps lowLOD in step with the
 * renderers, and the path, parking and wheel code read that flag to skip work.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Audio;
using Brantox.Engine.Graphics;
using Brantox.Flow;

namespace Brantox.World;

public sealed partial class VehicleTraffic
{
    private const float HornVolume = 0.6f;
    private const float HornSeconds = 3f;
    private const float HornOutOfEarshot = -50f;
    /// <summary>
    /// The dot product of the two noses: -1 is exactly head-on, and -0.85 still accepts about 32
    /// degrees to either side.
    /// </summary>
    private const float HeadOn = -0.85f;

    private static readonly Bounds HornWindow = Bounds.FromMinMax(new(-5f, -5f, 10f), new(5f, 5f, 75f));

    public float maxShadowDistance = 100f;
    public float maxRenderDistance = 250f;
    public MeshRenderer[] renderers = [];

    /// <summary>Too far away to be drawn.</summary>
    public bool lowLOD;
    public bool nearPlayer;

    private Flare[] lights = [];
    private SkinnedMeshRenderer wheelMeshes = null!;
    private AudioSource horn = null!;
    private bool lightsOn;

    public void SetLODStateLow()
    {
        CastShadows(false);
        Show(false);
        SwitchPhysicsState(true);
    }

    public void UpdateLOD(bool force)
    {
        float distanceSquared = Vector3.DistanceSquared(GameManager.instance.objectToTrack.Position, rBody.Position);
        CastShadows(distanceSquared <= maxShadowDistance * maxShadowDistance);

        bool inView = distanceSquared <= maxRenderDistance * maxRenderDistance;
        // lowLOD means hidden, so unequal values mean that nothing has changed: a shown car
        // (lowLOD false) still in range (inView true) stops here.
        if (inView != lowLOD && !force)
            return;

        Show(inView);
        SplineSample player = TrackBuilder.instance.lastPlayerResult;
        if (inView)
        {
            // This call may leave the lamps lit, so ToggleLights must come after it to set them by
            // the time of day.
            FlashLightsHorn(false);
            ToggleLights();
        }
        else if (parked || Vector3.Dot(player.Direction, rBody.Position - player.Position) < 0f)
        {
            // A hidden car still ahead of the player is kept, as it may yet come into view.
            manager.ReturnToPool(this);
        }
    }

    public void ToggleLights()
    {
        // By day the flag stands for "leave them alone", so that the horn does not switch the lamps on.
        lightsOn = TimeOfDayController.dayTime;
        SwitchLights(!TimeOfDayController.dayTime);
    }

    public void FlashLightsHorn(bool on)
    {
        if (!on)
            horn.Stop();
        else if (!horn.IsPlaying)
            SoundHorn();

        if (!lightsOn)
            SwitchLights(true);
        lightsOn = true;
    }

    public IEnumerator<Wait> StopHorn()
    {
        yield return Wait.Seconds(HornSeconds);
        horn.Stop();
    }

    public void CheckPlayerOncoming()
    {
        Transform player = GameManager.instance.playerVehicle.xForm;
        Vector3 place = rBodyXForm.InverseTransformPoint(player.Position);
        if (place.Z < HornOutOfEarshot && horn.IsPlaying)
            FlashLightsHorn(false);

        // LimitSpeed reads this too: while it is set, a free car is no longer held near startMag.
        nearPlayer = HornWindow.Contains(place) && Vector3.Dot(player.Forward, BodyForward) <= HeadOn;
        if (nearPlayer)
            FlashLightsHorn(true);
    }

    private void SoundHorn()
    {
        horn.Play();
        StartRoutine(StopHorn());
    }

    private void SwitchLights(bool on)
    {
        foreach (Flare lamp in lights)
            lamp.Enabled = on;
    }

    private void CastShadows(bool on)
    {
        foreach (MeshRenderer renderer in renderers)
            renderer.CastShadows = on;
    }

    private void Show(bool shown)
    {
        lowLOD = !shown;
        foreach (MeshRenderer renderer in renderers)
            renderer.Enabled = shown;
        wheelMeshes.Enabled = shown;
    }
}
