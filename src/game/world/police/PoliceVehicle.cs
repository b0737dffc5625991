/*
 * Carries one pooled police car through its states. Init places it and makes it Idle, Notice moves
 * it to Started, and StartChase to Chase after a delay; Reset ends any run by setting None and
 * offering the car back to the pool. The car's own rules write state and a recording writes
 * _state, and both lead to Enter, which applies what a state changes in sound, lights, visibility
 * and physics. The rigid body is a child with its own transform, so Wake saves its local pose and
 * centre of mass for later runs to restore.
 */
using System.Numerics;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Audio;
using Brantox.Engine.Graphics;
using Brantox.Engine.Physics;
using Brantox.Vehicles;

namespace Brantox.World;

/// <summary>A police car that waits unseen, sets off when the player passes, and rams until it is wrecked or lost.</summary>
public sealed partial class PoliceVehicle : Component
{
    private const float SirenDyingSeconds = 2f;
    private const float WreckSeconds = 5f;

    public float motorTorque = 100f;
    public float COMYOffset = -0.3f;
    public float downForce = 4000f;
    public float maxPower = 3000f;
    public float chaseDelay = 3f;
    /// <summary>
    /// GetBackOffTime multiplies this by 5 at rank 1 and by 3 from rank 5 on, so 0.05 gives 0.25
    /// down to 0.15 seconds.
    /// </summary>
    public float maxBackOffTime = 0.05f;
    public float currentBackOffTime = 2f;
    public float horizontalChaseOffset;
    public float steerAngle;
    public float magnitude;
    public RigidBody rBody = null!;
    public Transform rBodyXForm = null!;
    public Renderer[] renderers = [];

    /// <summary>The number by which a recording knows this car.</summary>
    public int index = -1;

    /// <summary>Played back from a recording, which sets <see cref="_state"/> itself.</summary>
    public bool bGhost;
    /// <summary>
    /// Gets the number of the new state before Enter acts on it. A ghost's changes are not
    /// reported.
    /// </summary>
    public Action<int>? onStateChanged;

    private PoliceVehicleWheel[] wheels = [];
    private Collider[] colliders = [];
    private AudioSource siren = null!;
    private AudioSource engineSound = null!;
    private SceneObject lights = null!;
    private Vector3 initLocalPos;
    private Quaternion initLocalRot;
    private Vector3 initCOM;

    /// <summary>
    /// Listeners of onStateChanged receive these as numbers, Chase being 3, so reordering the
    /// members changes what they are told.
    /// </summary>
    public enum State
    {
        None,
        Idle,
        Started,
        Chase,
        Stopped,
        Crashed,
        Exploded,
    }

    public Transform xForm => Transform;

    /// <summary>The state as the car's own rules set it; a ghost ignores them.</summary>
    public State state
    {
        get => _state;
        set
        {
            if (bGhost)
                return;

            _state = value;
            Owner.Name = $"PoliceVehicle ({index}) {value}";
        }
    }

    /// <summary>The state as a recording sets it.</summary>
    public State _state
    {
        get;
        set
        {
            field = value;
            if (!bGhost)
                onStateChanged?.Invoke((int)value);
            Enter(value);
        }
    }

    public void Init(Transform tf)
    {
        // Placing the root comes before Idle, which puts the body back at its saved local pose and
        // so at the new place.
        Transform.SetPositionAndRotation(tf.Position, tf.Rotation);
        state = State.Idle;
        currentBackOffTime = horizontalChaseOffset = 0f;
        SetCOMToOffset();
    }

    public void Reset()
    {
        // Must be cleared first, or the state setter would ignore None and the car would keep its
        // old state.
        bGhost = false;
        state = State.None;
        currentBackOffTime = horizontalChaseOffset = 0f;
        Show(true);
        rBody.IsKinematic = false;
        siren.Stop();
        SetCOMToOffset();
        PoliceVehicleManager.ReturnVehicleToPool(this);
    }

    public void Explode()
    {
        // Reset does not turn the colliders on again; LieInWait does, when the car is next placed.
        DetectCollisions(false);
        state = State.Exploded;
        // Five seconds outlast the two of the siren's winding down, so this Reset does not cut it
        // short.
        After(WreckSeconds, Reset);
    }

    /// <summary>Something has entered the car's trigger.</summary>
    public void Notice(Collider other)
    {
        // Only an idle car reacts, so a second entry cannot start the delay again. Vehicles other
        // than the player's are ignored.
        if (bGhost || state != State.Idle || other.GetComponentInParent<Vehicle>() is { isPlayer: false })
            return;

        state = State.Started;
        After(chaseDelay, StartChase);
    }

    /// <summary>Seconds to hang back after ramming: longest against a beginner.</summary>
    public float GetBackOffTime() => maxBackOffTime * (5.5f - 0.5f * Math.Clamp(GameData.RankData.rank, 1, 5));

    public void SetCOMToInitial() => rBody.CentreOfMass = initCOM;

    /// <summary>
    /// Measured from initCOM and not from the present centre, so repeated calls do not add up; -0.3
    /// puts it 0.3 below the initial point.
    /// </summary>
    public void SetCOMToOffset() => rBody.CentreOfMass = initCOM + Vectors.Up * COMYOffset;

    protected override void Wake()
    {
        rBody = GetComponentInChildren<RigidBody>()!;
        rBodyXForm = rBody.Transform;
        rBody.Owner.AddComponent(new PoliceCollisionController { myVehicle = this });
        // Read before SetCOMToOffset moves it, or both setters would work from a centre already
        // shifted.
        initCOM = rBody.CentreOfMass;
        SetCOMToOffset();
        initLocalPos = rBodyXForm.LocalPosition;
        initLocalRot = rBodyXForm.LocalRotation;

        wheels = GetComponentsInChildren<PoliceVehicleWheel>();
        colliders = GetComponentsInChildren<Collider>();
        renderers = GetComponentsInChildren<Renderer>();
        engineSound = Require<AudioSource>("Body/EngineSound");
        siren = Require<AudioSource>("Body/Siren");
        lights = Require<SceneObject>("Body/Lights");
        state = State.None;
    }

    private void StartChase()
    {
        // It may have been blown up while it waited.
        if (state != State.Started)
            return;

        motorTorque = maxPower;
        state = State.Chase;
    }

    /// <summary>
    /// None, Chase and Stopped have no case and change nothing here, so a chase keeps the siren,
    /// engine and lights that Started switched on.
    /// </summary>
    private void Enter(State entered)
    {
        switch (entered)
        {
            case State.Idle:
                LieInWait();
                break;
            case State.Started:
                engineSound.Play();
                siren.Play();
                lights.SetActive(true);
                break;
            case State.Crashed:
                SetCOMToInitial();
                AudioManager.instance.PlaySoundEffect(
                    AudioManager.SoundType.VehicleCrash,
                    rBody.Position,
                    spatial3D: true
                );
                StartRoutine(WindSirenDown());
                break;
            case State.Exploded:
                engineSound.Stop();
                lights.SetActive(false);
                Show(false);
                rBody.IsKinematic = true;
                StartRoutine(WindSirenDown());
                break;
        }
    }

    private void LieInWait()
    {
        rBody.IsKinematic = false;
        DetectCollisions(true);
        rBodyXForm.LocalPosition = initLocalPos;
        rBodyXForm.LocalRotation = initLocalRot;
        // Speed left from the last run would carry the car away from its waiting place.
        rBody.Velocity = rBody.AngularVelocity = Vector3.Zero;
        SetCOMToOffset();
        motorTorque = 0f;
        // WindSirenDown leaves the pitch at 0, which would otherwise last into the next chase.
        siren.Pitch = 1f;
        // Hidden until Update finds the player within sight range.
        Show(false);
        lights.SetActive(false);
    }

    private IEnumerator<Wait> WindSirenDown()
    {
        for (float elapsed = 0f; elapsed < SirenDyingSeconds; )
        {
            // The pitch falls in a straight line: 0.75 after half a second, 0 after two.
            elapsed += Clock.DeltaTime;
            siren.Pitch = Maths.Clamp01(1f - elapsed / SirenDyingSeconds);
            yield return Wait.Frame;
        }

        siren.Stop();
    }

    private void Show(bool shown)
    {
        foreach (Renderer renderer in renderers)
            renderer.Enabled = shown;
    }

    private void DetectCollisions(bool on)
    {
        foreach (Collider collider in colliders)
            collider.Enabled = on;
    }
}
