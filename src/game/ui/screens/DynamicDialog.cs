/*
 * Fills the parts of a popup and leaves opening, closing and reporting the result to its
 * PopupDialog. The simple overloads take texts and option labels; the message overload turns a
 * Popup into those, then adds its pictures and routes the result to the message's own actions.
 * Each picture slot remembers the address it awaits, so that a late download cannot overwrite
 * newer content. Most parts of the layout are optional, and a missing one is passed over.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Services;

namespace Brantox.UI;

/// <summary>Fills a popup with a header, a message, a picture and a choice of buttons.</summary>
public sealed class DynamicDialog
{
    public readonly PopupDialog popupDialog;

    private readonly SceneObject? headerObj;
    private readonly Text? headerTxt;
    private readonly Text? messageText;
    private readonly ImageField messageImg;
    private readonly Option[] optionButtons;

    public DynamicDialog(Transform root)
    {
        popupDialog = root.Owner.Require<PopupDialog>();
        // Two layouts are accepted, with the dialog inside margins or directly under the root;
        // having neither is an error.
        SceneObject body = root.Owner.Find("Margins/Dialog") ?? root.Owner.Require<Transform>("Dialog").Owner;
        headerObj = body.Find("Header");
        headerTxt = headerObj?.GetComponentInChildren<Text>(includeInactive: true);
        messageText = body.Find("Content/Text")?.GetComponent<Text>();
        messageImg = new ImageField(body.Find("Content/ImageField"));
        Button[] buttons = body.Find("Options")?.GetComponentsInChildren<Button>(includeInactive: true) ?? [];
        // The order of the buttons in the hierarchy gives them their option index.
        optionButtons = [.. buttons.Select(button => new Option(button.Owner))];
    }

    /// <summary>
    /// Stays true during a closing animation, since the popup's object is switched off only at its
    /// end.
    /// </summary>
    public bool active => popupDialog.Exists() && popupDialog.Owner.ActiveSelf;

    public void Show(string? header, string? message, Action<int>? result, params string[] options) =>
        Show(header, message, null, false, result, options);

    public void Show(
        string? header,
        string? message,
        Sprite? image,
        bool sdf,
        Action<int>? result,
        params string[] options
    )
    {
        headerObj?.SetActive(!string.IsNullOrEmpty(header));
        headerTxt?.Value = header ?? "";
        messageText?.Value = message ?? "";
        messageImg.Set(image, 1f, sdf);
        // With three buttons and two labels, the third button is hidden; labels beyond the last
        // button are dropped.
        for (int i = 0; i < optionButtons.Length; i++)
            optionButtons[i].Offer(i < options.Length ? options[i] : null);
        popupDialog.Show(result);
    }

    public void Show(VorbexMessages.Popup popup) => Show(popup, null);

    public void Show(VorbexMessages.Popup popup, Action<int>? onClosedCallback)
    {
        VorbexMessages.Popup.ButtonInfo[] buttons = popup.buttons ?? [];
        string[] labels = [.. buttons.Select(button => Translation.Str(button.label))];
        // Must come before the pictures are set, because it clears the message's slot and those of
        // the options.
        Show(popup.GetHead(), popup.GetBody(), null, popup.icon.sdf, Closed, labels);

        if (string.IsNullOrEmpty(popup.icon.url))
            messageImg.Set(popup.icon.image, popup.icon.scale, popup.icon.sdf);
        else
            messageImg.Fetch(popup.icon.url, popup.icon.scale, popup.icon.sdf);
        // Zip stops at the shorter list, so entries without a button get no picture.
        foreach ((VorbexMessages.Popup.ButtonInfo button, Option option) in buttons.Zip(optionButtons))
        {
            // An option's picture comes only from an address; without one its slot stays hidden.
            if (button.hasImage && !string.IsNullOrEmpty(button.image.url))
                option.Picture.Fetch(button.image.url, 1f, button.image.sdf);
        }

        // The result is an index into the message's buttons. One outside them, such as the -1 of a
        // plain dismissal, or a button with no action, runs onAbort instead. onClose and the
        // caller's callback follow in either case.
        void Closed(int result)
        {
            (buttons.ElementAtOrDefault(result)?.action ?? popup.onAbort)?.Invoke();
            popup.onClose?.Invoke();
            onClosedCallback?.Invoke(result);
        }
    }

    public void Hide(int result) => popupDialog.DismissWithResult(result);

    /// <summary>A slot that shows either a plain or a distance-field picture, and hides when it has none.</summary>
    public sealed class ImageField
    {
        private readonly SceneObject? obj;
        private readonly Image? img;
        private readonly SdfImage? sdf;
        /// <summary>
        /// Null when no download is awaited.
        /// </summary>
        private string? awaitedUrl;

        public ImageField(SceneObject? slot)
        {
            obj = slot;
            img = slot?.Find("Image")?.GetComponent<Image>();
            sdf = slot?.Find("SDF")?.GetComponent<SdfImage>();
            Clear();
        }

        public void Clear() => Set(null, 1f, true);

        public void Set(Sprite? sprite, float scale, bool isSdf)
        {
            // Cancels interest in a pending download, even when the new picture is null. It comes
            // before the check for the slot, so it holds without one too.
            awaitedUrl = null;
            if (!obj.Exists())
                return;
            Fill(img, sprite, scale, shown: !isSdf);
            Fill(sdf, sprite, scale, shown: isSdf);
            obj.SetActive(sprite is not null);
        }

        /// <summary>A picture that arrives after the slot has gone on to another message is dropped.</summary>
        public void Fetch(string url, float scale, bool isSdf)
        {
            // The slot keeps its present look until the picture arrives.
            awaitedUrl = url;
            VorbexMessages.imageCache.FetchSprite(
                url,
                sprite =>
                {
                    // If the same address was asked for twice, the first arrival resets the
                    // awaited one, so the second does nothing.
                    if (awaitedUrl == url)
                        Set(sprite, scale, isSdf);
                }
            );
        }

        // The other image is switched off, or a picture left in it by an earlier message would show beside this one.
        private static void Fill(Image? image, Sprite? sprite, float scale, bool shown)
        {
            if (image is null)
                return;
            image.Transform.LocalScale = new Vector3(scale);
            // With no sprite the old one stays in the image, unseen because Set switches the whole
            // slot off.
            if (sprite is not null)
                (image.Sprite, image.Enabled) = (sprite, shown);
        }
    }

    private sealed class Option(SceneObject button)
    {
        private readonly Text? label = button.GetComponentInChildren<Text>(includeInactive: true);

        public ImageField Picture { get; } = new(button.Find("ImageField"));

        public void Offer(string? text)
        {
            if (text is not null)
                label?.Value = text;
            button.SetActive(text is not null);
            // Also drops a download that an earlier message began for this button.
            Picture.Clear();
        }
    }
}
