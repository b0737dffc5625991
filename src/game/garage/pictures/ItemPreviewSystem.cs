using System.Numerics;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Interface;
using Brantox.Services;

namespace Brantox.Garage;

/// <summary>Photographs parts, vehicles and costumes off screen, and keeps the pictures in the image cache.</summary>
public sealed class ItemPreviewSystem : Component
{
    public static ItemPreviewSystem instance = null!;

    /// <summary>Metres left free round the item.</summary>
    public float renderEdgeWidth = 0.2f;

    /// <summary>Metres from the item to the camera.</summary>
    public float cameraZ = 8f;

    private Camera camera = null!;
    private SceneObject lights = null!;
    private Transform spawnPoint = null!;
    private ItemPool[] itemPreviewPool = [];

    /// <summary>The names begin the names of cached files.</summary>
    public enum ItemType
    {
        Part,
        Vehicle,
    }

    public static string FileName(string name, int size) => FormattableString.Invariant($"{name}_{size}.png");

    public static Sprite? GetSprite(string filename, int renderSize) =>
        ImageCache.instance.LoadImage(FileName(filename, renderSize));

    /// <summary>A catalogue item's picture, which is taken only when the cache has none.</summary>
    public Sprite CreateItemSprite(ItemType type, int index, int renderSize)
    {
        string name = FormattableString.Invariant($"{type}_{index}");
        if (GetSprite(name, renderSize) is { } cached)
            return cached;

        ItemPreviewObject holder = GetPreviewObject(type, index);
        Sprite sprite = Store(holder.Owner.Name, Photograph(holder, renderSize, renderSize));
        Store(name, sprite, forceRecreate: false);
        return sprite;
    }

    /// <summary>Takes an object on the preview layer into the studio, and always photographs it.</summary>
    public Sprite CreateItemSprite(SceneObject obj, int renderSize, float xOffset, float yOffset)
    {
        ConfigureCaptureRig(obj, xOffset, yOffset);
        return Store(obj.Name, Render(renderSize, renderSize));
    }

    /// <summary>Photographs an object where it stands, looking along a direction.</summary>
    public Sprite CreateItemSprite(
        SceneObject obj,
        float cameraFieldOfView,
        Vector3 forwardDir,
        Bounds bounds,
        string filename,
        int renderSize,
        bool forceRecreate
    )
    {
        if (!forceRecreate && GetSprite(filename, renderSize) is { } cached)
            return cached;

        Vector3 size = bounds.Size;
        float span = MathF.Max(size.X, MathF.Max(size.Y, size.Z)) + size.X / 2f;
        float distance = span / (2f * MathF.Tan(cameraFieldOfView / 2f * Maths.DegToRad));
        camera.FieldOfView = cameraFieldOfView;
        camera.Transform.Position = bounds.Center - forwardDir * distance;
        camera.Transform.LookAt(Vectors.Up * bounds.Center.Y);

        // Exhaust trails stay out of it: they would be caught in mid-puff and cut off by the frame.
        foreach (
            Renderer renderer in obj.GetComponentsInChildren<Renderer>().Where(each => each is not BatchedRenderer)
        )
            renderer.Owner.Layer = GameLayers.ItemPreviewSystem;
        Texture picture = Render(renderSize, renderSize);
        obj.SetLayerOfTree(GameLayers.Default);
        return Store(filename, picture);
    }

    public byte[] CreateItemTextureBytes(
        SceneObject obj,
        float xOffset,
        float yOffset,
        int renderSizeX,
        int renderSizeY
    )
    {
        ConfigureCaptureRig(obj, xOffset, yOffset);
        return Render(renderSizeX, renderSizeY).EncodePng();
    }

    public byte[] CreateItemTextureBytes(ItemType type, int partIndex, int renderSizeX, int renderSizeY) =>
        Photograph(type, partIndex, renderSizeX, renderSizeY).EncodePng();

    /// <summary>A 32-bit picture to draw a render into; the depth buffer is the picture taker's own.</summary>
    public static Texture GetTemporaryRenderTexture(int sizeX, int sizeY) => new(sizeX, sizeY, TextureFormat.Rgba);

    /// <summary>An active holder from the type's pool, dressed unless the index is negative.</summary>
    public ItemPreviewObject GetPreviewObject(ItemType type, int skinIndex)
    {
        ItemPreviewObject holder = itemPreviewPool[(int)type].Get();
        if (skinIndex >= 0)
            holder.Skin(skinIndex);
        return holder;
    }

    protected override void Wake()
    {
        if (instance.Exists())
        {
            Owner.Destroy();
            return;
        }

        instance = this;
        Owner.KeepAcrossLoads();
        camera = Require<Camera>("Camera");
        camera.Enabled = false;
        lights = Require<SceneObject>("Camera/Lights");
        lights.SetActive(false);
        spawnPoint = Require<Transform>("RenderPosition");
        itemPreviewPool = Array.ConvertAll(
            GetComponentsInChildren<ItemPreviewObject>(includeInactive: true),
            template => new ItemPool(template)
        );
    }

    private static Sprite Store(string name, Texture picture)
    {
        picture.Name = name;
        var sprite = new Sprite(picture);
        Store(name, sprite, forceRecreate: true);
        return sprite;
    }

    private static void Store(string name, Sprite sprite, bool forceRecreate)
    {
        // With no window the picture is blank, and must not be found by a later launch that has one.
        if (Platform.Find<IPictureTaker>() is not null)
            ImageCache.instance.StoreImage(FileName(name, sprite.Texture.Width), sprite, forceRecreate);
    }

    private Texture Photograph(ItemType type, int index, int width, int height) =>
        Photograph(GetPreviewObject(type, index), width, height);

    private Texture Photograph(ItemPreviewObject holder, int width, int height)
    {
        ConfigureCaptureRig(holder.Owner, holder.offset.X, holder.offset.Y);
        Texture picture = Render(width, height);
        // Back in its pool at once rather than at the next capture: a photograph of the garage's own car, taken where
        // it stands, would otherwise catch the last part left under the spawn point.
        holder.Release();
        return picture;
    }

    private void ConfigureCaptureRig(SceneObject obj, float xOffset, float yOffset)
    {
        obj.Transform.SetParent(spawnPoint, keepWorldPose: false);
        obj.Transform.LocalPosition = Vector3.Zero;
        Bounds bounds = obj.GetRendererBounds();
        obj.Transform.LocalPosition = (spawnPoint.Position - bounds.Center) with { Z = 0f };

        float reach = renderEdgeWidth + MathF.Max(bounds.Size.X, bounds.Size.Y) / 2f;
        camera.FieldOfView = 2f * MathF.Atan(reach / cameraZ) * Maths.RadToDeg;
        camera.Transform.Position = spawnPoint.Position + new Vector3(xOffset, yOffset, cameraZ);
        camera.Transform.LookAt(spawnPoint.Position);
    }

    private Texture Render(int width, int height)
    {
        lights.SetActive(true);
        Texture picture = camera.TakePicture(width, height);
        lights.SetActive(false);
        return picture;
    }

    /// <summary>The holders of one item type; the inactive ones are free.</summary>
    public sealed class ItemPool
    {
        private readonly ItemPreviewObject template;
        private readonly List<ItemPreviewObject> pool = [];

        public ItemPool(ItemPreviewObject template)
        {
            this.template = template;
            template.SetActive(false);
        }

        public ItemPreviewObject Get()
        {
            ItemPreviewObject? holder = pool.Find(each => !each.Owner.ActiveSelf);
            if (holder is null)
            {
                holder = Template.Instantiate(template, template.Transform.Parent);
                holder.pool = this;
                holder.Initialize();
                pool.Add(holder);
            }

            holder.SetActive(true);
            return holder;
        }

        public void Release(ItemPreviewObject holder)
        {
            holder.Transform.SetParent(template.Transform.Parent, keepWorldPose: false);
            holder.SetActive(false);
        }
    }
}
