using System.Numerics;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Particles;
using Brantox.Flow;
using Brantox.Progression;

namespace Brantox.Garage;

/// <summary>The garage's stage: the one set on which the menus show the player's vehicle. It outlives its scene.</summary>
public sealed partial class VehicleDiorama : Component
{
    private const float ShadowSpread = 0.62f;

    private static readonly Dictionary<PartType, string> ChangeStats = new()
    {
        [PartType.WHEEL] = "change_wheels",
        [PartType.ANTENNA] = "change_aerial",
        [PartType.PLATES] = "change_plates",
        [PartType.EFFECT] = "change_effect",
    };

    public static VehicleDiorama instance = null!;

    public required Material vehicleMaterial;
    public required Transform vehiclePlatform;

    /// <summary>A soft patch two metres across, which is stretched to lie under the vehicle.</summary>
    public required Transform contactShadow;
    public required ParticleSystem upgradeEffect;
    public required ParticleSystem sprayEffect;

    /// <summary>For development: marks each corner that the vehicle's box is measured from with <see cref="vertsObject"/>.</summary>
    public bool renderVerts;

    /// <summary>How far shadows reach while the stage is up, in metres.</summary>
    public float shadowDistance = 50f;
    public SceneObject? vertsObject;

    private SceneObject? vertsParent;

    public VehicleStand Stand { get; private set; } = null!;

    public int currentDioramaIndex => Stand.currentDiorama.vehicleIndex;

    public Bounds DebugBounds => Stand.Box;

    /// <summary>Shows a vehicle in the paint and the parts that the profile has for it.</summary>
    public void ChangeVehicle(int newVehicleIndex)
    {
        VehicleSerializedData record = GameData.GetVehicle(newVehicleIndex);
        Stand.ShowBody(newVehicleIndex);
        Stand.Paint(record.equippedColorIndex);
        foreach (int part in record.equippedPartIndices.Values)
            Stand.Fit(part);
        Stand.Settle();

        contactShadow.LocalScale = (Stand.Box.Size * ShadowSpread) with { Y = 1f };
        CostumeDiorama.instance.OrNull()?.StandClearOf(Stand.Box);
        if (renderVerts)
            MarkVertices();
    }

    public void SetVehicleDisplay(bool show)
    {
        Stand.Visible = show;
        vehiclePlatform.Owner.SetActive(show);
    }

    public void ChangeColor(int colorIndex, bool playEffects)
    {
        Stand.Paint(colorIndex);
        if (!playEffects)
            return;

        sprayEffect.StartColor = VehicleDatabase.instance.GetColorData(currentDioramaIndex, colorIndex).previewColors[
            0
        ];
        sprayEffect.Play();
        AudioManager.instance.PlaySoundEffect(AudioManager.SoundType.PaintSpray);
    }

    /// <summary>As <see cref="ChangeColor"/>, and a real change counts for missions.</summary>
    public void SetColor(int colorIndex, bool playEffects)
    {
        if (colorIndex != Stand.ColorIndex)
            BrantoxMissions.AddStat("change_paint");
        ChangeColor(colorIndex, playEffects);
    }

    public void ChangePart(int newPartIndex) => Stand.Fit(newPartIndex);

    /// <summary>As <see cref="ChangePart"/>, and a real change counts for missions.</summary>
    public void SetPart(int newPartIndex)
    {
        if (!Stand.IsFitted(newPartIndex))
            BrantoxMissions.AddStat(ChangeStats[PartDatabase.instance.GetData(newPartIndex).partType]);
        ChangePart(newPartIndex);
    }

    protected override void Wake()
    {
        if (instance.Exists())
        {
            Owner.SetActive(false);
            Owner.Destroy();
            return;
        }

        instance = this;
        Owner.KeepAcrossLoads();
        Scenes.Loaded += OnSceneLoaded;
        Quality.ShadowDistance = shadowDistance;
        Clock.TimeScale = 1f;

        Stand = new VehicleStand(Transform, vehicleMaterial);
        ChangeVehicle(GameData.CurrentVehicle.index);
        SetVehicleDisplay(false);
    }

    protected override void OnEnable() => VehicleScreen.OnModeChanged += AdjustCameraRig;

    protected override void OnDisable() => VehicleScreen.OnModeChanged -= AdjustCameraRig;

    protected override void OnDestroy() => Scenes.Loaded -= OnSceneLoaded;

    private void OnSceneLoaded(int scene)
    {
        if (scene == GameManager.GAME_SCENE_INDEX)
            Owner.SetActive(false);
        else if (scene == GameManager.HOME_SCENE_INDEX)
            ReturnHome();
    }

    // A run can end a trial or hand out parts, so what was left on the stage may be out of date.
    private void ReturnHome()
    {
        Owner.SetActive(true);
        ChangeVehicle(GameData.CurrentVehicle.index);
    }

    private void MarkVertices()
    {
        vertsParent?.Destroy();
        vertsParent = SceneObject.Create("VertParent", Transform);
        if (vertsObject is null)
            return;
        foreach (Vector3 corner in Stand.WorldVertices())
            Template.Instantiate(vertsObject, corner, Quaternion.Identity, vertsParent.Transform);
    }
}
