/*
 * Turns six figures of a stat into overlaid fills on one scale, with a number and the gain from
 * the next upgrade. UpdateBar only sets targets in EasedValues; the owner must keep calling
 * Advance, which moves them and redraws until they arrive. The next-upgrade text and fill, and the
 * upgraded fill, may be missing from the layout and are then skipped.
 */
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.UI;

namespace Brantox.Garage;

/// <summary>One stat as a bar: its stock value, its upgrades, the next upgrade and the most it can reach.</summary>
public sealed class StatBar
{
    private readonly EasedValues values = new();
    private readonly Text statText;
    private readonly Text? nextUpgradeStatText;
    private readonly Image? barNextUpgraded;
    private readonly Image? barUpgraded;
    private readonly Image barBase;
    private readonly Image barMax;
    /// <summary>
    /// What the caller asked for, kept apart from hasNext so that neither setting overwrites the
    /// other.
    /// </summary>
    private bool showsNext;
    private bool hasNext = true;

    public StatBar(Transform root)
    {
        statText = root.Owner.Require<Text>("StatText");
        nextUpgradeStatText = root.Find("NextUpgradeStat")?.Owner.GetComponent<Text>();
        barNextUpgraded = root.Find("BarNextUpgraded")?.Owner.GetComponent<Image>();
        barUpgraded = root.Find("BarUpgraded")?.Owner.GetComponent<Image>();
        barBase = root.Owner.Require<Image>("BarBase");
        barMax = root.Owner.Require<Image>("BarMax");
        showsNext = nextUpgradeStatText is { Owner.ActiveSelf: true };
        Draw();
    }

    /// <summary>
    /// The order matches the arguments of UpdateBar, and MaxValue must stay last because
    /// EasedValues sizes its arrays from it.
    /// </summary>
    public enum StatBarValue
    {
        MinValue,
        BaseValue,
        UpgradedValue,
        NextUpgradedValue,
        MaxUpgradedValue,
        MaxValue,
    }

    public void UpdateBar(
        float minValue,
        float baseValue,
        float upgradedValue,
        float nextUpgradedValue,
        float maxUpgradedValue,
        float maxValue
    )
    {
        values.Aim(minValue, baseValue, upgradedValue, nextUpgradedValue, maxUpgradedValue, maxValue);
        // Judged on the targets, not the eased values, so the text hides at once when both are,
        // say, 120.
        hasNext = upgradedValue != nextUpgradedValue;
        nextUpgradeStatText?.Owner.SetActive(showsNext && hasNext);
    }

    public void SetNextUpgradeDisplay(bool display)
    {
        showsNext = display;
        barNextUpgraded?.Owner.SetActive(display);
        nextUpgradeStatText?.Owner.SetActive(display && hasNext);
    }

    public void Advance()
    {
        if (values.Advance())
            Draw();
    }

    private void Draw()
    {
        float upgraded = values[StatBarValue.UpgradedValue];
        statText.ShowNumber(upgraded, "0");
        nextUpgradeStatText?.ShowNumber(values[StatBarValue.NextUpgradedValue] - upgraded, "+0");
        // Each fill is a share of the span from MinValue to MaxValue: 61 on a scale of 0 to 305
        // fills 0.2.
        barBase.FillAmount = values.Share(StatBarValue.BaseValue);
        barUpgraded?.FillAmount = values.Share(StatBarValue.UpgradedValue);
        barNextUpgraded?.FillAmount = values.Share(StatBarValue.NextUpgradedValue);
        barMax.FillAmount = values.Share(StatBarValue.MaxUpgradedValue);
    }
}
