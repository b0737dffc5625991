using System.Numerics;
using Brantox.Core;
using Brantox.Engine;

namespace Brantox.Garage;

/// <summary>A reusable holder that is dressed as a catalogue item to be photographed.</summary>
public abstract class ItemPreviewObject : Component
{
    public const int ITEM_PREVIEW_LAYER = GameLayers.ItemPreviewSystem;

    /// <summary>Where the camera stands for this kind of item, to the side of and above its middle.</summary>
    public Vector2 offset;

    /// <summary>Degrees about the up axis, by part type.</summary>
    public required float[] displayRotation;

    [NotCopied]
    public ItemPreviewSystem.ItemPool? pool;

    public virtual void Initialize() { }

    public abstract void Skin(int index);

    public virtual void OnReleased() { }

    public void Release()
    {
        pool?.Release(this);
        OnReleased();
    }

    public void SetActive(bool active) => Owner.SetActive(active);

    protected void Wear(SceneObject model, PartType turnedAs)
    {
        OnReleased();
        while (Transform.ChildCount > 0)
            Transform.GetChild(0).Owner.DestroyNow();

        SceneObject copy = Template.Instantiate(model, Transform);
        copy.SetLayerOfTree(ITEM_PREVIEW_LAYER);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalEulerAngles = Vectors.Up * displayRotation[(int)turnedAs];
    }
}
