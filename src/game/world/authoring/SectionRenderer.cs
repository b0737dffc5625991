using Brantox.Engine;
using Brantox.Engine.Graphics;

namespace Brantox.World;

/// <summary>An authoring tool that photographs every road section in turn and writes a picture of each.</summary>
public sealed class SectionRenderer : Component
{
    /// <summary>While set, sections wake as they were authored: nothing is merged, hidden or set up.</summary>
    public static bool sectionRendering;

    public required Camera renderCamera;

    /// <summary>What each file's name starts with.</summary>
    public string outputPath = "";
    public int renderWidth = 1280;
    public int renderHeight = 720;

    protected override void Start() => StartRoutine(RenderAll());

    protected override void OnDisable() => sectionRendering = false;

    private IEnumerator<Wait> RenderAll()
    {
        sectionRendering = true;
        yield return Wait.Frame;
        foreach (SceneObject template in Assets.LoadAll<SceneObject>("Sections"))
        {
            renderCamera.Owner.SetActive(true);
            SceneObject copy = Template.Instantiate(template);
            Texture picture = renderCamera.TakePicture(renderWidth, renderHeight);
            yield return Wait.EndOfFrame;

            PlayerFiles.TryWrite(outputPath + copy.Name + ".png", picture.EncodePng());
            renderCamera.Owner.SetActive(false);
            copy.SetActive(false);
            yield return Wait.Frame;
        }

        sectionRendering = false;
    }
}
