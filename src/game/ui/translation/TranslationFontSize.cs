/*
 * Resizes the text on its own object at Start, unless Wake has disabled it for English.
 */
using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.UI;

/// <summary>Scales a text's size, once, in languages other than English.</summary>
public sealed class TranslationFontSize : Component
{
    public float scale = 1f;

    public void UpdateText()
    {
        // Works from the present size, so a second call would scale again. Size 30 at 0.85 is
        // 25.5, cut to 25.
        if (TryGetComponent(out Text? targetText))
            targetText.FontSize = MathF.Truncate(targetText.FontSize * scale);
    }

    protected override void Wake() => Enabled &= !Translation.isEnglish;

    protected override void Start()
    {
        UpdateText();
        Enabled = false;
    }
}
