using System.Numerics;

namespace Brantox.Engine.Graphics;

/// <summary>Draws the scene from its object's pose. Enabled cameras draw to the window by rising depth.</summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> EnabledCameras = [];

    /// <summary>Raised just before the camera works out what it sees, the last moment to move it.</summary>
    public event Action? BeforeCull;

    /// <summary>The enabled camera that draws on top.</summary>
    public static Camera? Main => InDrawOrder() is [.., Camera top] ? top : null;

    public float Depth { get; set; }
    public CameraClear Clear { get; set; }
    public Color Background { get; set; } = Color.Black;

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;
    public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in metres.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>A bit for each layer drawn.</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>For each layer, the metres beyond which it is not drawn; 0 leaves it to the far clip.</summary>
    public float[] LayerCullDistances { get; set; } = new float[32];

    /// <summary>The least metres ahead that shadows reach. The shorter, the crisper they are; 0 draws none.</summary>
    public float ShadowRange { get; set; } = 70f;

    /// <summary>Used in place of the scene's, so that a preview looks the same wherever it is taken.</summary>
    public Atmosphere? Atmosphere { get; set; }

    public static IReadOnlyList<Camera> InDrawOrder()
    {
        // An insertion sort: it is stable, and allocates nothing.
        for (int i = 1; i < EnabledCameras.Count; i++)
        for (int j = i; j > 0 && EnabledCameras[j - 1].Depth > EnabledCameras[j].Depth; j--)
            (EnabledCameras[j - 1], EnabledCameras[j]) = (EnabledCameras[j], EnabledCameras[j - 1]);
        return EnabledCameras;
    }

    /// <summary>Draws the view now, enabled or not, into a new picture. A clear background stays see-through.</summary>
    /// <remarks>With no window the picture is blank.</remarks>
    public Texture TakePicture(int width, int height, int samples = 4)
    {
        var picture = new Texture(width, height);
        Platform.Find<IPictureTaker>()?.Draw(this, picture, samples);
        return picture;
    }

    /// <summary>x and y run from 0 to 1 across and up the view; z is metres ahead, negative behind.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        Vector3 local = Vector3.Transform(point - Transform.Position, Quaternion.Conjugate(Transform.Rotation));
        float height = 2f * HalfHeightAt(local.Z == 0f ? 1e-6f : local.Z);
        return new Vector3(0.5f + local.X / (height * Display.Aspect), 0.5f + local.Y / height, local.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point)
    {
        float height = 2f * HalfHeightAt(point.Z);
        var local = new Vector3((point.X - 0.5f) * height * Display.Aspect, (point.Y - 0.5f) * height, point.Z);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    /// <summary>x and y are pixels from the bottom left; z is metres ahead.</summary>
    public Vector3 WorldToScreen(Vector3 point) => WorldToViewport(point) * ScreenScale;

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(point / ScreenScale);

    public Ray ScreenPointToRay(Vector2 pixel)
    {
        Vector3 near = ScreenToWorld(new Vector3(pixel, NearClip));
        return new Ray(near, Vector3.Normalize(ScreenToWorld(new Vector3(pixel, FarClip)) - near));
    }

    internal static bool AnySees(Renderer renderer)
    {
        Bounds box = renderer.Bounds;
        foreach (Camera camera in EnabledCameras)
        {
            Bounds fromEye = box with { Center = box.Center - camera.Transform.Position };
            if (camera.Draws(renderer.Owner.Layer) && Frustum.Of(camera.ToClip(Display.Aspect)).Touches(fromEye))
                return true;
        }
        return EnabledCameras.Count == 0;
    }

    internal bool Draws(int layer) => (CullingMask & (1 << layer)) != 0;

    internal Matrix4x4 ToClip(float aspect)
    {
        (float near, float far) = (NearClip, FarClip);
        float zoom = 1f / HalfHeightAt(1f);
        var matrix = Matrix4x4.CreateScale(zoom / aspect, zoom, 1f);
        (matrix.M33, matrix.M43, matrix.M34, matrix.M44) = Orthographic
            ? (2f / (far - near), (far + near) / (near - far), 0f, 1f)
            : ((far + near) / (far - near), 2f * far * near / (near - far), 1f, 0f);
        return Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation)) * matrix;
    }

    private float HalfHeightAt(float distance) =>
        Orthographic ? OrthographicSize : distance * MathF.Tan(float.DegreesToRadians(FieldOfView / 2f));

    internal void RaiseBeforeCull() => BeforeCull?.Invoke();

    protected override void OnEnable() => EnabledCameras.Add(this);

    protected override void OnDisable() => EnabledCameras.Remove(this);

    private static Vector3 ScreenScale => new(Display.Width, Display.Height, 1f);
}
