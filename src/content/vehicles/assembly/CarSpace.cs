/*
 * Shifts points and meshes measured from the ground into a car body's space, and poses scene
 * objects in a chain of calls. The At that takes a Mount makes the shift itself. The At that takes
 * a vector does not, so a caller with a ground position must apply InBody first, and only once.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;

namespace Brantox.Content.Vehicles;

/// <summary>Takes what is described from the ground up into the space of a car's body, whose origin is its waterline.</summary>
public static class CarSpace
{
    public static readonly Vector3 Origin = new(0f, 0.7f, 0f);

    /// <summary>
    /// A point 1.2 above the ground comes out at 0.5.
    /// </summary>
    public static Vector3 InBody(this Vector3 point) => point - Origin;

    public static Mesh InBody(this Mesh mesh) =>
        Mesh.Combine([new MeshPiece(mesh, Matrix4x4.CreateTranslation(-Origin))], mesh.Name);

    public static SceneObject At(
        this SceneObject thing,
        Vector3 localPosition,
        Vector3 eulerDegrees = default,
        float scale = 1f
    )
    {
        thing.Transform.LocalPosition = localPosition;
        thing.Transform.LocalEulerAngles = eulerDegrees;
        thing.Transform.LocalScale = new Vector3(scale);
        return thing;
    }

    public static SceneObject At(this SceneObject thing, Mount mount) =>
        thing.At(mount.Position.InBody(), mount.EulerDegrees, mount.Scale);

    public static SceneObject Inactive(this SceneObject thing)
    {
        thing.SetActive(false);
        return thing;
    }
}
