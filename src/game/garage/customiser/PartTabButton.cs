/*
 * Ties a tab's object to its customiser mode and click action, and badges it with the number of
 * that mode's records that are still new; SwatchButton borrows the same badge code for category
 * tiles.
 */
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.UI;

namespace Brantox.Garage;

/// <summary>One of the customiser's category tabs, with its count of new items.</summary>
public sealed class PartTabButton
{
    public readonly Transform root;
    public readonly Button button;
    public readonly VehicleScreen.CustomiserMode customiserMode;

    public PartTabButton(Transform root, VehicleScreen.CustomiserMode customiserMode, Action onClick)
    {
        (this.root, this.customiserMode) = (root, customiserMode);
        button = root.Owner.Require<Button>();
        button.Clicked += onClick;
    }

    public void UpdateNewItems() =>
        ShowNewItems(root.Owner.Require<SceneObject>("NotificationIndicator"), VehicleScreen.RecordsOf(customiserMode));

    internal static void ShowNewItems(SceneObject badge, IEnumerable<PartSerializedData> items)
    {
        int count = items.Count(item => item.isNew);
        badge.SetActive(count > 0);
        // Written even at zero, when the badge is hidden; a badge without this text still switches
        // on and off.
        badge.Find("NotificationText")?.GetComponent<Text>()?.ShowNumber(count);
    }
}
