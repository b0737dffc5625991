using Brantox.Engine;
using Brantox.Engine.Physics;

namespace Brantox.Vehicles;

/// <summary>One of the shell casings that a gun throws out in turn.</summary>
public readonly record struct BulletCasing(SceneObject sceneObject, RigidBody rBody);
