/*
 * Drives one reusable popup that either asks for a purchase to be confirmed or, when given nothing
 * to confirm, leads to the shop. The constructor finds the parts, hides the popup and wires the
 * buttons once; each showing then replaces the texts, the visible buttons and the two handlers.
 * Confirm and cancel run their handler and then hide the popup, while the shop button hides it and
 * opens the shop screen.
 */
using Brantox.Economy;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Garage;

namespace Brantox.UI;

/// <summary>Asks before spending, or says that the currency is short and offers the shop.</summary>
public sealed class ConfirmationPopup
{
    public static ConfirmationPopup instance = null!;

    private readonly SceneObject root;
    private readonly Button confirmButton;
    private readonly Button cancelButton;
    private readonly Button shopButton;
    private readonly Text title;
    private readonly Text confirmationText;
    private readonly Text price;
    private readonly Image coinImage;
    private readonly Image gemImage;
    private Action? onConfirm;
    private Action? onCancel;

    /// <summary>
    /// The newest popup built becomes the shared instance. A missing part fails here rather than at
    /// the first showing.
    /// </summary>
    public ConfirmationPopup(Transform popup)
    {
        instance = this;
        root = popup.Owner;
        confirmButton = Part<Button>("Buttons/ConfirmButton");
        cancelButton = Part<Button>("Buttons/CancelButton");
        shopButton = Part<Button>("Buttons/ShopButton");
        title = Part<Text>("Title/Text");
        confirmationText = Part<Text>("Body/BG/Text");
        price = Part<Text>("Body/BG/Price/Text");
        coinImage = Part<Image>("Body/BG/Price/CoinImage");
        gemImage = Part<Image>("Body/BG/Price/GemImage");
        root.SetActive(false);

        // The lambda reads the field at the click, so each showing's handler is used without
        // subscribing again.
        confirmButton.Clicked += () => Answer(onConfirm);
        cancelButton.Clicked += () => Answer(onCancel);
        shopButton.Clicked += OpenShop;
    }

    /// <summary>Without <paramref name="onConfirm"/> there is nothing to confirm, and the shop is offered.</summary>
    public void ShowConfirmationPopup(
        string _title,
        string _description,
        string _price,
        PurchaseCurrencyType purchaseCurrencyType,
        Action? onCancel = null,
        Action? onConfirm = null
    )
    {
        SetShown(true);
        gemImage.Owner.SetActive(purchaseCurrencyType == PurchaseCurrencyType.Gems);
        coinImage.Owner.SetActive(purchaseCurrencyType == PurchaseCurrencyType.Coins);
        (title.Value, confirmationText.Value, price.Value) = (_title, _description, _price);
        // With only a confirm handler there is no cancel button; with neither handler, cancel
        // stands beside the shop button as the way to decline.
        cancelButton.Owner.SetActive(onCancel is not null || onConfirm is null);
        confirmButton.Owner.SetActive(onConfirm is not null);
        shopButton.Owner.SetActive(onConfirm is null);
        (this.onConfirm, this.onCancel) = (onConfirm, onCancel);
    }

    private T Part<T>(string path)
        where T : Component => root.Require<T>("TweenRoot/" + path);

    private void Answer(Action? handler)
    {
        handler?.Invoke();
        SetShown(false);
    }

    private void OpenShop()
    {
        // Neither handler runs on this way out.
        SetShown(false);
        UIScreenManager.Open<IAPShopScreen>();
    }

    private void SetShown(bool shown)
    {
        root.SetActive(shown);
        // The garage camera ignores input while the popup is up; where no diorama exists, this is
        // skipped.
        VehicleDiorama.instance.OrNull()?.cameraPivot.interactable = !shown;
    }
}
