using System.Numerics;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Audio;
using Brantox.Engine.Graphics;
using Brantox.Engine.Physics;
using Brantox.Flow;
using Brantox.Garage;
using Brantox.Replay;

namespace Brantox.Vehicles;

/// <summary>The physical figure that takes the seated driver's place in a crash and is thrown out of the car.</summary>
public sealed partial class Ragdoll : Component
{
    private const float MaxLimbSpin = 14f;

    /// <summary>The slow motion after a crash is over.</summary>
    public static bool delaySequenceComplete;

    /// <summary>A figure that stands alone: it stays visible and gets no forces.</summary>
    public bool test;
    public Gender gender = Gender.Male;
    public required RigidBody pelvis;
    public required RigidBody midSpine;
    public required RigidBody topSpine;
    public required Transform head;
    public float winceDuration = 0.5f;

    public bool inWater;
    public bool ejected;
    public bool rested;
    public bool initialized;

    private Transform[] transformListToClone = [];
    private Transform[] transformList = [];
    private AudioSource voice = null!;
    private SceneObject stars = null!;
    private SceneObject[] faces = [];
    private Vehicle? vehicle;
    private bool wincing;
    private float winceEndTime;

    /// <summary>Picks the figure's build and voice.</summary>
    public enum Gender
    {
        None,
        Male,
        Female,
    }

    /// <summary>The faces that the figure can pull.</summary>
    public enum Expression
    {
        None,
        Happy,
        Shocked,
        Relief,
        Wince,
    }

    /// <summary>Every limb, in hierarchy order, once the figure is initialised.</summary>
    public RigidBody[] bones { get; set; } = [];

    public Expression expression { get; private set; }

    public bool bGhost => vehicle is { bGhost: true };

    public bool isPlayer => vehicle is { isPlayer: true };

    /// <summary>Binds the figure to its car, dresses it and hides it until the crash.</summary>
    public void Initialize()
    {
        if (initialized)
            return;

        delaySequenceComplete = false;
        vehicle = GetComponentInParent<Vehicle>();
        BindSkeleton();
        BindHead();
        if (!test)
            Owner.SetActive(false);
        Dress();
        initialized = true;
    }

    public void SetExpression(Expression wanted)
    {
        if (wanted == Expression.None)
            return;

        expression = wanted;
        for (int i = 0; i < faces.Length; i++)
            faces[i].SetActive(Expression.Happy + i == wanted);
    }

    public void Wince()
    {
        AudioManager.instance.PlaySoundEffect(
            gender == Gender.Male ? AudioManager.SoundType.HurtMale : AudioManager.SoundType.HurtFemale,
            head.Position,
            spatial3D: true
        );
        SetExpression(Expression.Wince);
        wincing = true;
        winceEndTime = Clock.Time + winceDuration;
    }

    public void GhostSkin()
    {
        if (GetComponentInChildren<SkinnedMeshRenderer>(includeInactive: true) is { } skin)
            skin.Material = GameManager.instance.ghostMaterial;
    }

    /// <summary>Hides the figure, which also stops its slow motion where it is.</summary>
    public void PutAway()
    {
        // Hiding the figure also ends its crash sequence, which would otherwise slow the next run down.
        Owner.SetActive(false);
        inWater = rested = false;
    }

    protected override void Start() => Initialize();

    protected override void Update()
    {
        if (!wincing || rested || Clock.Time < winceEndTime)
            return;

        SetExpression(Expression.Shocked);
        wincing = false;
    }

    private void BindSkeleton()
    {
        transformList = [.. Require<Transform>("ROOT").Owner.GetComponentsInChildren<Transform>(includeInactive: true)];
        bones = [.. GetComponentsInChildren<RigidBody>(includeInactive: true)];
        foreach (RigidBody bone in bones)
        {
            bone.Interpolate = true;
            bone.MaxAngularVelocity = MaxLimbSpin;
        }

        // Each figure takes the pose of the driver in its own car: a ghost's leaves from the ghost's seat.
        if (!test && vehicle is not null)
            transformListToClone =
            [
                .. vehicle
                    .xForm.Owner.Require<Transform>("Seat/Driver/ROOT")
                    .Owner.GetComponentsInChildren<Transform>(includeInactive: true),
            ];
    }

    private void BindHead()
    {
        voice = GetComponentInChildren<AudioSource>()!;
        voice.Transform.SetParent(head);
        voice.Transform.LocalPosition = Vector3.Zero;
        stars = Require<SceneObject>("Stars");

        string[] facesByExpression = ["Face_Happy", "Face_Shock", "Face_Relief", "Face_Wince"];
        faces = [.. facesByExpression.Select(face => head.Owner.Require<SceneObject>(face))];
        SetExpression(Expression.Happy);
    }

    private void Dress()
    {
        if (GetComponent<CostumeBaker>() is not { } baker || !string.IsNullOrEmpty(baker.costumeID))
            return;

        BrantoxReplay? replay =
            isPlayer ? null
            : bGhost ? BrantoxReplayManager.ghostReplay
            : BrantoxReplayManager.currentReplay;
        baker.BakeCurrentCostume(replay?.costumeID ?? GameData.GetCurrentCostumeIndex);
    }
}
