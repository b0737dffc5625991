using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Flow;

namespace Brantox.Services;

/// <summary>
/// Draws the mesh beside it with a packaged picture once that has loaded; until then the mesh is not drawn. Each
/// drawing look (<see cref="GetShaderName"/>) has one template material, which every loaded picture copies.
/// </summary>
public class BaseAsyncResourceTextureLoader : Component
{
    /// <summary>The bytes of every picture loaded so far, by path, shared by all texture loaders.</summary>
    protected static readonly Dictionary<string, byte[]> data = [];

    protected static readonly Dictionary<string, Material> templates = [];

    public string OverrideImageName = "";

    private MeshRenderer? meshRenderer;

    static BaseAsyncResourceTextureLoader() =>
        Runtime.Stopped += static () =>
        {
            data.Clear();
            templates.Clear();
        };

    /// <summary>The path with the name in place of "{0}", or null for the name alone.</summary>
    protected virtual string? GetResourceFormat() => null;

    /// <summary>The look of the material that shows the picture; null for the lit default.</summary>
    protected virtual string? GetShaderName() => null;

    protected override void Start()
    {
        meshRenderer = Require<MeshRenderer>();
        meshRenderer.Enabled = false;
        string path = BaseAsyncResourceImageLoader.ResourcePath(Owner.Name, OverrideImageName, GetResourceFormat());
        Global.instance.StartRoutine(
            BaseAsyncResourceImageLoader.LoadTextureAsync(data, path, bytes => OnLoaded(bytes, path))
        );
    }

    private void OnLoaded(byte[] bytes, string path)
    {
        if (
            !this.Exists()
            || meshRenderer is null
            || BaseAsyncResourceImageLoader.Decode(bytes, path) is not { } texture
        )
            return;

        Material material = Template(GetShaderName() ?? Material.Default.Name).Copy();
        material.Texture = texture;
        meshRenderer.Material = material;
        meshRenderer.Enabled = true;
    }

    private static Material Template(string shaderName)
    {
        if (!templates.TryGetValue(shaderName, out Material? template))
        {
            template = Material.Default.Copy();
            template.Name = shaderName;
            templates[shaderName] = template;
        }

        return template;
    }
}
