using System.Numerics;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Flow;
using Brantox.UI;
using Brantox.Vehicles;

namespace Brantox.Garage;

/// <summary>The dummy that stands beside the vehicle on the stage, wearing the player's costume.</summary>
public sealed class CostumeDiorama : Component
{
    public static CostumeDiorama instance = null!;

    /// <summary>The dummy's root, which is hidden at first.</summary>
    public SceneObject pivot = null!;
    public CopyTransform? copyTransform;
    public SceneObject? maleFacePlate;
    public SceneObject? femaleFacePlate;

    // Between the dummy's middle and the nearest a vehicle on the turntable can come, whichever way it is turned.
    private const float ClearanceMetres = 0.3f;

    private TweenScale openTween = null!;
    private Vector3 home;
    private TweenScale costumeChangeTween = null!;
    private CostumeBaker costumeBaker = null!;
    private bool leaving;

    private static CostumeData CurrentCostume => CostumeDatabase.GetData(GameData.GetCurrentCostumeIndex);

    public static void ToggleCostumeDummy(bool value)
    {
        if (value)
            instance.OrNull()?.Show();
        else
            instance.OrNull()?.Hide();
    }

    /// <summary>Steps back along the line from the turntable's middle far enough to stand clear of a vehicle's box.</summary>
    public void StandClearOf(Bounds vehicle)
    {
        Vector2 place = new(home.X, home.Z);
        float reach = new Vector2(vehicle.Size.X, vehicle.Size.Z).Length() / 2f + ClearanceMetres;
        Vector2 stood = Vector2.Normalize(place) * MathF.Max(place.Length(), reach);
        Transform.LocalPosition = home with { X = stood.X, Z = stood.Y };
    }

    public void UpdateCostumeDummy(CostumeData data)
    {
        Dress(data);
        costumeChangeTween.ResetAndPlay(beginning: true);
    }

    protected override void Wake()
    {
        if (instance.Exists())
        {
            Owner.Destroy();
            return;
        }

        instance = this;
        home = Transform.LocalPosition;
        pivot = Require<SceneObject>("Scaler");
        openTween = pivot.Require<TweenScale>();
        costumeBaker = pivot.Require<CostumeBaker>("Costume");
        costumeChangeTween = costumeBaker.Require<TweenScale>();
        pivot.SetActive(false);
        ShowFacePlate(CurrentCostume.gender);
    }

    protected override void LateUpdate()
    {
        if (leaving && !openTween.isPlaying)
        {
            leaving = false;
            pivot.SetActive(false);
        }

        if (
            copyTransform is { } follower
            && !follower.target.Exists()
            && Scenes.ActiveIndex == GameManager.HOME_SCENE_INDEX
        )
            follower.target = Camera.Main?.Transform;
    }

    private void Dress(CostumeData costume)
    {
        costumeBaker.BakeCostume(costume.GetPrefabPath());
        ShowFacePlate(costume.gender);
    }

    private void ShowFacePlate(Ragdoll.Gender gender)
    {
        maleFacePlate?.SetActive(gender == Ragdoll.Gender.Male);
        femaleFacePlate?.SetActive(gender == Ragdoll.Gender.Female);
    }

    private void Show()
    {
        // A dummy on its way out is brought back, rather than left half shrunk once its exit stops.
        if (pivot.ActiveSelf && !leaving)
            return;

        leaving = false;
        Dress(CurrentCostume);
        if (VehicleDiorama.instance.OrNull()?.Stand is { } stand)
            StandClearOf(stand.Box);
        pivot.SetActive(true);
        openTween.ResetAndPlay(beginning: true);
    }

    private void Hide()
    {
        if (!pivot.ActiveSelf || leaving)
            return;

        leaving = true;
        openTween.ResetAndPlay(beginning: false);
    }
}
