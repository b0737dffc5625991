/*
 * Supplies one lighting configuration for each time of day. All names what differs, the sun's
 * angles and four colours, and passes it to Preset, which fills in what the four share and derives
 * the rest.
 */
using System.Numerics;
using Brantox.Content.Roads;
using Brantox.Engine;
using static Brantox.World.TimeOfDayController;

namespace Brantox.Content.Scenery;

/// <summary>The light of the four times of day.</summary>
public static class DayPresets
{
    /// <summary>
    /// The array is built anew on each read, so replacing an entry in one result does not show in
    /// the next.
    /// </summary>
    public static TimeOfDayConfig[] All =>
        [
            Preset(
                TimeState.Morning,
                new(24f, 60f, 0f),
                sun: 0xFFD9B0,
                ambient: 0x9C9CC0,
                fog: 0xFBD9C2,
                sky: 0x6FA5E8
            ),
            Preset(
                TimeState.Midday,
                new(55f, -35f, 0f),
                sun: 0xFFF5DB,
                ambient: 0x94A6C7,
                fog: 0xC2E3F7,
                sky: 0x2980ED
            ),
            Preset(
                TimeState.Afternoon,
                new(28f, -70f, 0f),
                sun: 0xFFC878,
                ambient: 0x9A94B0,
                fog: 0xFAD592,
                sky: 0x4F86D0
            ),
            Preset(TimeState.Night, new(48f, 25f, 0f), sun: 0x5C74B8, ambient: 0x46548C, fog: 0x1C2A5A, sky: 0x0A1233),
        ];

    /// <summary>
    /// Fog reaches full strength 10 metres short of the sight distance, so things fade out before
    /// they are cut off. The ground tint lies four tenths of the way from sky to fog, and only
    /// Night clears dayTime.
    /// </summary>
    private static TimeOfDayConfig Preset(
        TimeState state,
        Vector3 angles,
        uint sun,
        uint ambient,
        uint fog,
        uint sky
    ) =>
        new()
        {
            timeState = state,
            dayTime = state != TimeState.Night,
            lightAngles = angles,
            lightColour = Color.Hex(sun),
            lightIntensity = 1f,
            ambientColour = Color.Hex(ambient),
            fogColour = Color.Hex(fog),
            fogMinDistance = 120f,
            fogMaxDistance = WorldRig.SightDistance - 10f,
            skyTint = Color.Hex(sky),
            skyGroundTint = Color.Lerp(Color.Hex(sky), Color.Hex(fog), 0.4f),
            skyExposure = 1f,
            skyThickness = 1f,
        };
}
