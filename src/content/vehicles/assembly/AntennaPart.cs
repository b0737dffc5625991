using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Physics;
using Brantox.Vehicles;

namespace Brantox.Content.Vehicles;

/// <summary>Makes an antenna part, which wobbles as its car swerves.</summary>
public static class AntennaPart
{
    /// <summary>The mesh stands on the origin and points up.</summary>
    public static SceneObject Build(string name, Mesh antenna)
    {
        SceneObject mesh = new SceneObject("Mesh").With(new MeshRenderer { Mesh = antenna });
        var rest = new SceneObject("SpringTarget");
        SceneObject mass = new SceneObject("SpringMass")
            .At(Vector3.UnitY)
            .With(
                new RigidBody
                {
                    Mass = 1f,
                    UseGravity = false,
                    Interpolate = true,
                }
            );

        // The drag acts on the mass's speed over the ground, so it also sets how far the antenna leans back.
        var spring = new Springy
        {
            mesh = mesh.Transform,
            springTarget = rest.Transform,
            springMassXForm = mass.Transform,
            springForce = 400f,
            drag = 4f,
        };
        return new SceneObject(name).With(spring).With(mesh, rest, mass);
    }
}
