using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Audio;

namespace Brantox.Vehicles;

/// <summary>The stars that circle a dazed driver's head, upright however the head lies.</summary>
public sealed class HeadStars : Component
{
    public float localYOffset = 0.188f;

    protected override void Wake()
    {
        Transform.SetParent(GetComponentInParent<Ragdoll>()!.head);
        Transform.LocalPosition = Vector3.UnitY * localYOffset;
    }

    protected override void Start() => GetComponent<AudioSource>()?.Play();

    protected override void LateUpdate() => Transform.Rotation = Quaternion.Identity;
}
