/*
 * Wraps one child of the "Banners" object as a button that BannerSystem moves into and out of
 * slots. BannerGroup reads active and eligible before it hands a banner over for a slot. Whether a
 * banner is in a slot is read from the parent of root, so there is no flag to keep in step when it
 * moves.
 */
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Animation;
using Brantox.Engine.Interface;
using Brantox.UI;

namespace Brantox.Economy;

public sealed partial class BannerSystem
{
    /// <summary>A button with one face while it is on offer and, perhaps, another once it has been taken up.</summary>
    public sealed class Banner
    {
        public readonly string ID;
        public readonly SceneObject root;

        private readonly Transform bannerRoot;
        private readonly Action? onClick;
        private readonly Func<Banner, bool>? eligibilityCheck;
        private readonly SceneObject onAppear;
        private readonly SceneObject? onConsume;
        private readonly Button button;

        internal Banner(string ID, Transform bannerRoot, Action? onClick, Func<Banner, bool>? eligibilityCheck)
        {
            (this.ID, this.bannerRoot, this.onClick, this.eligibilityCheck) = (
                ID,
                bannerRoot,
                onClick,
                eligibilityCheck
            );
            root = bannerRoot.Owner.Require<SceneObject>(ID);
            onAppear = root.Require<SceneObject>("OnAppear");
            // Found rather than required, since a banner may lack this face; Fill then does
            // nothing for it.
            onConsume = root.Find("OnConsume");
            button = root.Require<Button>();
            button.Clicked += OnClick;
        }

        /// <summary>
        /// Both the cloud switch, which is on by default, and the check must agree. With no check
        /// the call gives null, and null != false is true, so the banner counts as eligible.
        /// </summary>
        public bool eligible =>
            CloudSettings.GetBoolean("gameover-banner-" + ID.ToLowerInvariant(), true)
            && eligibilityCheck?.Invoke(this) != false;

        /// <summary>It is in a slot.</summary>
        public bool active => root.Transform.Parent != bannerRoot;

        /// <summary>A face is hidden for a null message, and keeps its text for an empty one.</summary>
        public void SetFillState(string? onAppearMessage, string? onConsumeMessage)
        {
            Fill(onAppear, onAppearMessage);
            Fill(onConsume, onConsumeMessage);
            // Follows the first message alone: with only the consumed face showing, the button is
            // dead and controller navigation leaves it out.
            button.Interactable = onAppearMessage is not null;
        }

        public void SetVisibleState(bool showOnAppear) =>
            SetFillState(showOnAppear ? "" : null, showOnAppear ? null : "");

        /// <summary>Plays its entrance again.</summary>
        public void Flash()
        {
            // The toggle below ends by showing the banner, which would bring up one that
            // RemoveBanner had hidden.
            if (!active)
                return;
            root.SetActive(false);
            root.SetActive(true);
        }

        public void OnClick()
        {
            onClick?.Invoke();
            root.GetComponent<Animator>()?.SetTrigger("Normal");
        }

        public void SetBannerColor(Color colour) => root.Require<Image>().Color = colour;

        public void SetButtonImage(Sprite sprite) => onAppear.Require<Image>("Button").Sprite = sprite;

        public void SetButtonIcon(Sprite sprite, Color colour)
        {
            SdfImage icon = onAppear.Require<SdfImage>("Button/Image");
            icon.SetActiveContent(sprite);
            icon.GetComponent<ImageColourCycle>()?.colorEnd = colour;
            onAppear.Require<Image>("Button").Color = colour;
        }

        private static void Fill(SceneObject? face, string? message)
        {
            // Null hides the face, "" shows it with its old text, and "Go" shows it reading "Go".
            face?.SetActive(message is not null);
            if (!string.IsNullOrEmpty(message))
                face?.Require<Text>("Text").Value = message;
        }
    }
}
