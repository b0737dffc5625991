using Brantox.Engine.Animation;
using Brantox.Engine.Interface;
using Brantox.Services;
using Brantox.UI;

namespace Brantox.Progression;

/// <summary>One row of the notification drawer. It is free while its object is inactive.</summary>
public sealed class NotificationStub : InterfaceComponent
{
    public const string AppearTrigger = "Appear";

    /// <summary>Starts the animation that ends by deactivating the row.</summary>
    public const string DismissTrigger = "Dismiss";

    private Sprite? defaultImageSprite;

    public event Action<NotificationStub>? onRemoved;
    public event Action<NotificationStub>? onSelected;

    public VorbexMessages.Notification? notification { get; private set; }

    private Image image => Require<Image>("Root/Image");

    private Image sdfImage => Require<Image>("Root/SDFImage");

    private Button stubButton => Require<Button>("Root");

    private Button dismissButton => Require<Button>("Root/Close");

    public void Show(VorbexMessages.Notification note)
    {
        notification = note;
        note.onRemove += OnNotificationRemoved;
        note.onUpdate += OnNotificationUpdated;
        defaultImageSprite ??= image.Sprite;
        OnNotificationUpdated();
        Owner.SetActive(true);

        // A trigger acts when it is set and is never held, so no earlier dismissal can be left to reset.
        Require<Animator>().SetTrigger(AppearTrigger);
    }

    /// <param name="removeNotification">Without it only the row goes, and the note stays in the registry.</param>
    public void Dismiss(bool removeNotification)
    {
        if (notification is not { persist: false } note)
            return;

        note.onDismiss?.Invoke();
        if (removeNotification)
            VorbexMessages.RemoveNotification(note);
        else
            note.OnRemove();
    }

    public void EnableInteraction(bool enable) => stubButton.Interactable = dismissButton.Interactable = enable;

    protected override void Wake()
    {
        stubButton.Clicked += OnSelected;
        dismissButton.Clicked += () => Dismiss(removeNotification: true);
    }

    protected override void OnEnable() => Translation.onUpdateTranslationTable += RefreshTranslations;

    // A row that is hidden with the drawer lets go of its note too, or removing that note would later free the row
    // from under another.
    protected override void OnDisable()
    {
        Translation.onUpdateTranslationTable -= RefreshTranslations;
        bool dismissed = notification is null;
        LetGo();
        if (!dismissed)
            return;

        image.Sprite = defaultImageSprite;
        sdfImage.Sprite = null;
        onRemoved?.Invoke(this);
    }

    private void LetGo()
    {
        notification?.onRemove -= OnNotificationRemoved;
        notification?.onUpdate -= OnNotificationUpdated;
        notification = null;
    }

    private void OnSelected()
    {
        onSelected?.Invoke(this);
        if (notification is not { } note)
            return;

        note.onTap?.Invoke();
        if (note.autoCancel)
            VorbexMessages.RemoveNotification(note);
    }

    private void OnNotificationUpdated()
    {
        VorbexMessages.Notification note = notification!;
        Image currentImage = note.icon.sdf ? sdfImage : image;
        currentImage.Color = note.icon.color;
        (image.Sprite, image.Enabled, sdfImage.Enabled) = (
            defaultImageSprite,
            string.IsNullOrEmpty(note.icon.url),
            false
        );
        dismissButton.Owner.SetActive(!note.persist);
        RefreshTranslations();
        if (note.icon.url is { Length: > 0 } address)
            VorbexMessages.imageCache.FetchSprite(address, ShowPicture);

        void ShowPicture(Sprite? picture)
        {
            if (notification == note && picture is not null)
                (currentImage.Sprite, currentImage.Enabled) = (picture, true);
        }
    }

    private void RefreshTranslations()
    {
        if (notification is null)
            return;

        Require<Text>("Root/Text").Value = notification.GetTitle();
        Require<InputPrompt>("Root/TapText").Show(notification.sub);
    }

    private void OnNotificationRemoved()
    {
        LetGo();
        Require<Animator>().SetTrigger(DismissTrigger);
    }
}
