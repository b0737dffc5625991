using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Particles;
using Brantox.Flow;

namespace Brantox.World;

/// <summary>Lights each run by one of four presets, in turn, and tells the rest whether it is day or night.</summary>
public sealed partial class TimeOfDayController : Component
{
    private const int PresetsInADay = 4;

    public static TimeOfDayController instance = null!;
    public static Action? onDayTime;
    public static Action? onNightTime;
    public static int timeConfigIndex;
    public static bool dayTime = true;

    /// <summary>In the order of <see cref="TimeState"/>, since a recording stores the state and hands back an index.</summary>
    public required TimeOfDayConfig[] timeConfigs;
    public required Transform sunXForm;
    public required Light sunLight;
    public required Flare flare;
    public ParticleSystem? stars;
    public Vector3 startSunAngles;

    /// <summary>Shows each preset's six pictures instead of the drawn sky.</summary>
    public bool useSkyboxes;
    public TimeState currentTimeState;

    // The continuous day of Evaluate, from midnight at 0 to noon at 1.
    public Curve lightOutput = Curve.Constant(1f);
    public Curve skyExposure = Curve.Constant(1f);
    public Curve skyAtmosphere = Curve.Constant(1f);
    public Gradient fogColourLookup = new();
    public Gradient sunColourLookup = new();
    public Gradient ambientColourLookup = new();

    private Color litAmbient;
    private float flareBrightness;

    public enum TimeState
    {
        Morning,
        Midday,
        Afternoon,
        Night,
    }

    private static bool SunInView => SkyCamera.instance.Exists() && SkyCamera.instance.flareVisible;

    public void SetLightState(bool state)
    {
        Atmosphere.Current.AmbientSky = state ? litAmbient : Color.Black;
        sunXForm.Owner.SetActive(state);
        sunLight.Enabled = state;
    }

    public void AdvanceTime() => SetTimeState((timeConfigIndex + 1) % timeConfigs.Length);

    /// <summary>Applies a preset. The index may come from a recording, and one that names no preset is refused.</summary>
    public void SetTimeState(int index)
    {
        if (index < 0 || index >= timeConfigs.Length)
        {
            Log.Warning($"There is no time of day {index}.");
            return;
        }

        timeConfigIndex = index;
        currentTimeState = timeConfigs[index].timeState;
        EvaluateTimeState(true);
        SetLightState(true);
    }

    public void EvaluateTimeState(bool firstFrame)
    {
        TimeOfDayConfig preset = timeConfigs[timeConfigIndex];
        sunXForm.EulerAngles = preset.lightAngles;
        if (firstFrame || preset.dayTime != dayTime)
        {
            SetDayTime(preset.dayTime);
            flare.Enabled = dayTime && (flare.Enabled || SunInView);
        }

        sunLight.Intensity = preset.lightIntensity;
        sunLight.Color = preset.lightColour;
        Atmosphere air = Atmosphere.Current;
        air.AmbientSky = litAmbient = preset.ambientColour;
        air.FogColor = preset.fogColour;
        air.FogStart = preset.fogMinDistance;
        air.FogEnd = preset.fogMaxDistance;
        if (useSkyboxes)
        {
            StartRoutine(LoadFromResourcesCo(preset.skybox));
            return;
        }

        air.Sky.Exposure = preset.skyExposure;
        air.Sky.Thickness = preset.skyThickness;
        air.Sky.Tint = preset.skyTint;
        air.Sky.GroundColor = preset.skyGroundTint;
    }

    /// <summary>Lights the world by wherever the sun now stands, for a day that passes without presets.</summary>
    public void Evaluate()
    {
        float sunDot = -sunXForm.Forward.Y;
        if (sunDot > 0f != dayTime)
        {
            SetDayTime(!dayTime);
            sunLight.Transform.Rotate(Vectors.Up, 180f);
        }

        float lookupValue = sunDot * 0.5f + 0.5f;
        sunLight.Intensity = lightOutput.Evaluate(lookupValue);
        sunLight.Color = sunColourLookup.Evaluate(lookupValue);
        flare.Brightness = sunLight.Intensity * flareBrightness;
        flare.Enabled = flare.Enabled ? lookupValue > 0.5f : lookupValue >= 0.5f && SunInView;

        Atmosphere air = Atmosphere.Current;
        air.FogColor = fogColourLookup.Evaluate(lookupValue);
        air.AmbientSky = ambientColourLookup.Evaluate(lookupValue);
        air.Sky.Exposure = skyExposure.Evaluate(lookupValue);
        air.Sky.Thickness = skyAtmosphere.Evaluate(lookupValue);
    }

    protected override void Wake()
    {
        instance = this;
        sunXForm.EulerAngles = startSunAngles;
        flareBrightness = flare.Brightness;
        dayTime = true;
        litAmbient = Atmosphere.Current.AmbientSky;
        SetLightState(false);
    }

    // A damaged, negative run count would name no preset and leave the scene unlit.
    protected override void Start() => SetTimeState(Math.Max(0, Preferences.GetInt("NumberOfRuns")) % PresetsInADay);

    private void SetDayTime(bool day)
    {
        dayTime = day;
        Atmosphere.Current.IsNight = !day;
        if (!useSkyboxes && day)
            stars?.Stop();
        else if (!useSkyboxes)
            stars?.Play();
        (day ? onDayTime : onNightTime)?.Invoke();
    }

    /// <summary>The sun, fog and sky of one time of day.</summary>
    public sealed class TimeOfDayConfig : IShared
    {
        public TimeState timeState;
        public bool dayTime = true;
        public Vector3 lightAngles;
        public float fogMinDistance = 50f;
        public float fogMaxDistance = 700f;
        public Color fogColour;
        public Color ambientColour;
        public Color lightColour;
        public float lightIntensity;
        public float skyExposure;
        public float skyThickness;
        public Color skyTint;
        public Color skyGroundTint;
        public string skybox = "";
    }
}
