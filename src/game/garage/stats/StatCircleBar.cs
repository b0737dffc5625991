/*
 * Draws a base and an upgraded fill around one number, easing them through EasedValues. Nothing is
 * drawn until UpdateBar has set targets and Advance has run.
 */
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.UI;
using static Brantox.Garage.StatBar;

namespace Brantox.Garage;

/// <summary>One stat as a round gauge, whose number is yellow while a global upgrade raises it.</summary>
public sealed class StatCircleBar(Transform root, string suffix)
{
    private static readonly Color Raised = Color.Hex(0xFFC93C);

    private readonly EasedValues values = new();
    /// <summary>
    /// The quotes make the suffix literal text: with "x", 2.5 reads "2.5x".
    /// </summary>
    private readonly string format = $"0.0'{suffix}'";
    private readonly Text statText = root.Owner.Require<Text>("Value");
    private readonly Image barValue = root.Owner.Require<Image>("Bar");
    private readonly Image upgradeValue = root.Owner.Require<Image>("Upgrade");

    /// <summary>
    /// Aim needs all six values in enum order; the two zeros fill slots that this gauge never
    /// draws.
    /// </summary>
    public void UpdateBar(float baseValue, float maxValue, float upgradedValue) =>
        values.Aim(0f, baseValue, upgradedValue, 0f, 0f, maxValue);

    public void Advance()
    {
        if (!values.Advance())
            return;

        float upgraded = values[StatBarValue.UpgradedValue];
        statText.ShowNumber(upgraded, format);
        // Compares the eased values, so the colour can change during the movement; a number at 0
        // stays white.
        statText.Color = upgraded > 0f && upgraded != values[StatBarValue.BaseValue] ? Raised : Color.White;
        barValue.FillAmount = values.Share(StatBarValue.BaseValue);
        upgradeValue.FillAmount = values.Share(StatBarValue.UpgradedValue);
    }
}
