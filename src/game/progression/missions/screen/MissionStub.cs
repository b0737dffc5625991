using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.Progression;

/// <summary>One row of the missions screen.</summary>
public sealed class MissionStub : Component
{
    /// <param name="icon">With none, the row keeps its default picture.</param>
    public void SetValues(string description, float completeness, Sprite? icon, Sprite background)
    {
        Require<Text>("Text/Description").Value = description;
        Require<Image>("Progress/Color/Fill").FillAmount = completeness;
        Require<Text>("Progress/Text").Value = FormattableString.Invariant($"{(int)(completeness * 100f)}%");
        Require<Image>("BG").Sprite = background;
        Require<SceneObject>("Done").SetActive(completeness >= 1f);
        if (icon is not null)
            Require<Image>("Icon").Sprite = icon;
    }
}
