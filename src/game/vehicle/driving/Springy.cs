using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Physics;
using Brantox.Flow;

namespace Brantox.Vehicles;

/// <summary>Makes a thin part, such as an antenna, wobble after a mass that trails the car on a spring.</summary>
public sealed class Springy : Component
{
    private static readonly Vector3 RestPosition = new(0f, 1.5f, 0f);

    public required Transform springTarget;

    /// <summary>The mass, which carries a rigid body.</summary>
    public required Transform springMassXForm;
    public required Transform mesh;
    public float drag = 2.5f;
    public float springForce = 80f;

    private RigidBody springRBody = null!;

    private static bool RunHasStarted => GameManager.instance.Exists() && GameManager.playerReady;

    /// <summary>Puts the mass back at its rest point and sets it free in the world.</summary>
    public void OnGameStart()
    {
        springMassXForm.SetParent(Transform);
        springMassXForm.LocalPosition = RestPosition;
        springRBody.Velocity = Vector3.Zero;
        springMassXForm.SetParent(null);
    }

    protected override void Wake() => springRBody = springMassXForm.Owner.Require<RigidBody>();

    protected override void OnEnable() => GameManager.onGameReady += OnGameStart;

    protected override void OnDisable() => GameManager.onGameReady -= OnGameStart;

    protected override void OnDestroy()
    {
        if (springMassXForm.Exists())
            springMassXForm.Owner.Destroy();
    }

    protected override void Start()
    {
        // In the garage the part stands still.
        if (GameManager.instance.Exists())
            springTarget.LocalPosition = RestPosition;
        else
            Enabled = false;
    }

    protected override void FixedUpdate()
    {
        if (RunHasStarted)
            springRBody.AddForce(
                (springTarget.Position - springMassXForm.Position) * springForce - springRBody.Velocity * drag
            );
    }

    protected override void LateUpdate()
    {
        if (RunHasStarted)
            mesh.Rotation =
                Rotations.Look(springMassXForm.Position - Transform.Position) * Rotations.Euler(90f, 0f, 0f);
    }
}
